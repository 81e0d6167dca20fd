/*
 * Supplies a small arm rig as JSON, with a loader and a helper that turns the visible slots into
 * one comparable string. The animation state tests load it and compare bones with numbers worked
 * out from its keys, so changing a key time or angle here changes their expected results.
 */
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

/// <summary>A three-bone arm (root → upper → lower) with three slots, two skins and a few animations.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// "wave" lasts 0.5 s, its last key time, and "nod" 1 s. The red and blue skins define just the
    /// arm and "gloves" just the hand. In "swap", offset 2 moves "back" from the first to the last
    /// of three places. The arm colour is full red with alpha 0x80, 128/255 or about 0.5.
    /// </summary>
    public const string Json = """
    {
      "skeleton": { "name": "arm" },
      "bones": [
        { "name": "root" },
        { "name": "upper", "parent": "root", "x": 100, "length": 100 },
        { "name": "lower", "parent": "upper", "x": 50, "length": 50 }
      ],
      "slots": [
        { "name": "back", "bone": "root", "attachment": "back" },
        { "name": "arm", "bone": "upper", "attachment": "arm", "color": "#ff000080" },
        { "name": "hand", "bone": "lower", "attachment": "hand" }
      ],
      "skins": {
        "default": {
          "back": { "back": {} },
          "arm": { "arm": { "image": "arm_plain", "x": 25, "width": 50, "height": 10 } },
          "hand": {
            "hand": { "x": 5, "rotation": 90, "width": 20, "height": 10 },
            "fist": { "width": 12, "height": 12 }
          }
        },
        "red": { "arm": { "arm": { "image": "arm_red", "x": 25, "width": 50, "height": 10 } } },
        "blue": { "arm": { "arm": { "image": "arm_blue", "x": 25, "width": 50, "height": 10 } } },
        "gloves": { "hand": { "hand": { "image": "glove", "width": 20, "height": 10 } } }
      },
      "animations": {
        "wave": {
          "bones": {
            "upper": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 40 } ] },
            "lower": { "rotate": [ { "time": 0, "angle": 10 } ] }
          }
        },
        "point": {
          "bones": { "lower": { "rotate": [ { "time": 0, "angle": -30 } ], "scale": [ { "time": 0, "x": 2, "y": 0.5 } ] } }
        },
        "nod": {
          "bones": { "root": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 10, "y": -20 } ] } }
        },
        "grab": {
          "slots": {
            "hand": { "attachment": [ { "time": 0.25, "name": "fist" }, { "time": 0.5, "name": "hand" }, { "time": 0.75, "name": null } ] }
          }
        },
        "swap": {
          "drawOrder": [ { "time": 0, "offsets": [ { "slot": "back", "offset": 2 } ] }, { "time": 1 } ]
        }
      }
    }
    """;

    /// <summary>
    /// The path is only a label, used as the prefix of load errors; the data comes from the
    /// constant above.
    /// </summary>
    public static SkeletonData Load() => SkeletonJson.Load(Json, "rigs/arm.json");

    /// <summary>Image ids of the slots that show something, in draw order.</summary>
    public static string Shown(Skeleton s) =>
        string.Join(" ", s.DrawOrder.Where(x => x.Attachment != null).Select(x => x.Attachment!.ImageId));
}
