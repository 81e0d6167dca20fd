using System.Numerics;
using Catwalk.Engine;
using Catwalk.Game.App;

namespace Catwalk.Game.Battle;

public partial class SpawnEmojiController
{
    public static readonly string[] EmojiSprites =
    [
        "emojis/emoji_love", "emojis/emoji_fire", "emojis/emoji_starstruck", "emojis/emoji_wow", "emojis/emoji_laugh",
        "emojis/emoji_kiss", "emojis/emoji_cool", "emojis/emoji_thumbs", "emojis/emoji_cat",
    ];

    private static readonly float[] TemplateScales = [0.7f, 0.6f, 0.8f];

    // Two lanes up the screen's edges, from above the pet and the tap hint to just under the live
    // counter, so the stream frames the model instead of covering her, her pet or the floor.
    // A start on one side only reaches an end on the same side often enough to read as two lanes;
    // crossings pass behind the model.
    private static readonly Vector2[] Starts = [new(440, -230), new(490, -170), new(-440, -230), new(-490, -170)];
    private static readonly Vector2[] Ends = [new(420, 420), new(480, 330), new(-420, 420), new(-480, 330)];

    /// <summary>Builds the emoji layer over the whole of <paramref name="parent"/>: hidden templates,
    /// start and end points and the layer the emojis fly in.</summary>
    public static SpawnEmojiController Build(SceneObject parent)
    {
        var root = UiBuild.Fill(parent, "SpawnEmoji");
        var controller = new SpawnEmojiController();

        var templates = root.CreateChild("templates");
        for (int i = 0; i < EmojiSprites.Length; i++)
        {
            var o = UiBuild.Rect(templates, "emoji" + i, UiBuild.Center, new Vector2(128, 128), Vector2.Zero);
            UiBuild.Image(o, EmojiSprites[i], Color.White, raycast: false);
            float scale = TemplateScales[i % TemplateScales.Length];
            o.LocalScale = new Vector3(scale);
            controller.emojiList.Add(o.AddComponent(new EmojiItem { cachedScale = scale, spriteId = EmojiSprites[i] }));
            o.SetActive(false);
        }

        for (int i = 0; i < Starts.Length; i++) controller.startPosList.Add(UiBuild.Rect(root, "start" + i, UiBuild.Center, Vector2.One, Starts[i]));
        for (int i = 0; i < Ends.Length; i++) controller.endPosList.Add(UiBuild.Rect(root, "end" + i, UiBuild.Center, Vector2.One, Ends[i]));
        controller.tfParent = UiBuild.Fill(root, "flying");
        return root.AddComponent(controller);
    }
}
