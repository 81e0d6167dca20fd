/*
 * Checks SkeletonJson.Load from both sides: broken documents must fail with a message that leads
 * to the faulty element, and relaxed hand-written JSON must load. The broken cases are pairs of
 * document and expected text fed to a single theory, and many are built from the shared Bones and
 * Slots fragments, so that they differ from a valid rig by one fault.
 */
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

public class SkeletonJsonTests
{
    /// <summary>
    /// A fragment without outer braces, to be inserted into a larger object. The documents using it
    /// are $$ raw strings, where {{Bones}} is replaced and single braces stay plain JSON.
    /// </summary>
    private const string Bones = """
        "bones": [ { "name": "root" }, { "name": "upper", "parent": "root" } ]
        """;
    /// <summary>
    /// Holds the skins as well as the slots, because the slot's attachment must exist in some skin.
    /// One broken case replaces the exact text "fist": {} in it, so reformatting that part would
    /// leave the document valid and fail the test.
    /// </summary>
    private const string Slots = """
        "slots": [ { "name": "hand", "bone": "upper", "attachment": "hand" } ],
        "skins": { "default": { "hand": { "hand": { "width": 4, "height": 4 }, "fist": {} } } }
        """;

    /// <summary>
    /// Positions in messages count from zero: the second rotate key is "key 1". The cases pin these
    /// rules: a parent comes before its child, key times strictly increase, cx1 and cx2 lie in 0 to
    /// 1, so a curve starting with 2 fails, and a slot stays inside the draw order, so with one
    /// slot offset 1 already leaves it. The last document names a rig instead of listing bones and
    /// must fail for that rig, not for having no bones.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { "{ \"bones\": [ ", "rigs/broken.json: not valid JSON" },
        { "[]", "rigs/broken.json: must hold a JSON object" },
        { "{ \"bone\": [] }", "rigs/broken.json: unknown field 'bone'" },
        { "{ \"bones\": [] }", "rigs/broken.json: has no bones" },
        { """{ "bones": [ { "name": "root" }, { "name": "arm_l", "parent": "torso" }, { "name": "torso" } ] }""",
            "rigs/broken.json: bone 'arm_l': parent 'torso' is not defined before it" },
        { """{ "bones": [ { "name": "root" }, { "name": "root" } ] }""", "bone 'root': is defined twice" },
        { """{ "bones": [ { "parent": "root" } ] }""", "bone #0: 'name' is missing" },
        { """{ "bones": [ { "name": "root", "rotaton": 5 } ] }""", "bone 'root': unknown field 'rotaton'" },
        { """{ "bones": [ { "name": "root", "x": "12" } ] }""", "bone 'root': 'x' must be a number, not \"12\"" },
        { $$"""{ {{Bones}}, "slots": [ { "name": "hand", "bone": "lower" } ] }""", "slot 'hand': bone 'lower' is not defined" },
        { $$"""{ {{Bones}}, "slots": [ { "name": "hand", "bone": "upper", "color": "red" } ] }""",
            "slot 'hand': 'color' must be \"#rrggbb\" or \"#rrggbbaa\"" },
        { $$"""{ {{Bones}}, "slots": [ { "name": "hand", "bone": "upper", "attachment": "hnd" } ] }""",
            "slot 'hand': attachment 'hnd' is in no skin" },
        { $$"""{ {{Bones}}, "skins": { "red": { "foot": { } } } }""", "skin 'red', slot 'foot': is not defined" },
        { $$"""{ {{Bones}}, {{Slots.Replace("\"fist\": {}", "\"fist\": { \"height\": -1 }")}} }""",
            "skin 'default', slot 'hand', attachment 'fist': 'width' and 'height' must not be negative" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "wave": { "bones": { "lower": { } } } } }""",
            "animation 'wave', bone 'lower': is not defined" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "wave": { "bones": { "upper": { "rotate": [] } } } } }""",
            "animation 'wave', bone 'upper': 'rotate' has no keys" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "wave": { "bones": { "upper": { "rotate": [ { "time": 0.5 }, { "time": 0.5 } ] } } } } }""",
            "animation 'wave', bone 'upper', rotate key 1: time 0.5 is not after the previous key (0.5)" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "wave": { "bones": { "upper": { "rotate": [ { "curve": "bouncy" }, { "time": 1 } ] } } } } }""",
            "animation 'wave', bone 'upper', rotate key 0: curve must be \"linear\", \"stepped\" or [cx1, cy1, cx2, cy2], not \"bouncy\"" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "wave": { "bones": { "upper": { "scale": [ { "curve": [2, 0, 0.5, 1] }, { "time": 1 } ] } } } } }""",
            "animation 'wave', bone 'upper', scale key 0: curve: cx1 and cx2 must lie between 0 and 1" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "wave": { "bones": { "upper": { "translate": [ { "angle": 3 } ] } } } } }""",
            "animation 'wave', bone 'upper', translate key 0: unknown field 'angle'" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "grab": { "slots": { "hand": { "attachment": [ { "name": "fst" } ] } } } } }""",
            "animation 'grab', slot 'hand', attachment key 0: attachment 'fst' is in no skin" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "grab": { "slots": { "hand": { "attachment": [ { "time": 0 } ] } } } } }""",
            "animation 'grab', slot 'hand', attachment key 0: 'name' is missing" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "swap": { "drawOrder": [ { "offsets": [ { "slot": "hand", "offset": 1 } ] } ] } } }""",
            "animation 'swap': drawOrder key 0: slot 'hand' moved outside the draw order" },
        { $$"""{ {{Bones}}, {{Slots}}, "animations": { "swap": { "drawOrder": [ { "offsets": [ { "slot": "hand", "offset": 0.5 } ] } ] } } }""",
            "animation 'swap', drawOrder key 0, offset 0: 'offset' must be a whole number" },
        { """{ "rig": "humanoid.json", "slots": [] }""", "rigs/broken.json: rig 'humanoid.json': cannot be loaded" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void Faults_name_the_file_and_the_element(string json, string expected)
    {
        // Throws accepts this exact exception type only, so even a JSON syntax error must arrive
        // as a SkeletonDataException.
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Load(json, "rigs/broken.json"));
        Assert.Contains(expected, e.Message);
        // Some expected texts leave out the path, so the prefix is checked here for every case.
        Assert.StartsWith("rigs/broken.json: ", e.Message);
    }

    [Fact]
    public void Hand_written_files_may_carry_comments_trailing_commas_and_an_image_prefix()
    {
        // Trailing commas appear inside an object, after an array item and before the final brace,
        // and a comment stands among the fields.
        var json = """
        {
          // a one-slot skeleton
          "skeleton": { "name": "hat", "images": "velmora/" },
          "bones": [ { "name": "root", }, ],
          "slots": [ { "name": "hat", "bone": "root", "attachment": "hat_1" } ],
          "skins": { "default": { "hat": { "hat_1": {} } } },
        }
        """;
        var data = SkeletonJson.Load(json, "rigs/hat.json");
        Assert.Equal("hat", data.Name);
        // The attachment is empty and names no image, so its id is the prefix plus its own name:
        // "velmora/" + "hat_1".
        Assert.Equal("velmora/hat_1", new Skeleton(data).Slots[0].Attachment!.ImageId);
    }
}
