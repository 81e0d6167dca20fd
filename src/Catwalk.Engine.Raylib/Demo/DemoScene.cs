/*
 * Builds a test picture out of DemoShape objects, laid out in rows under one root. Register hands
 * Build to the host's scene list as a callback. Build makes the sprites first, then places the
 * shapes through three helpers, of which Fill and Label both go through Shape and then set their
 * own properties. Pieces that move are handed to the DemoMotion on the root, which animates them
 * and updates the readout; the rest keep the values given here.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Raylib.Demo;

/// <summary>
/// A scene that exercises every kind of draw command — solid and textured quads under rotation,
/// flips and scale, nine-slices, the three fills, outlined and shadowed text, a clipped area —
/// and shows the input the window delivers. For checking the backend by eye.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    /// <summary>Far from the game's own build indices.</summary>
    public const int BuildIndex = 900;

    private static readonly Color Pink = Color.FromHex("#ff7eb6"), Lilac = Color.FromHex("#b57bff"),
        Sky = Color.FromHex("#7ecbff"), Mint = Color.FromHex("#7fe3c4"), Lemon = Color.FromHex("#ffe36e"),
        Peach = Color.FromHex("#ffb38a"), Plum = Color.FromHex("#4a2545");

    public static void Register(GameHost host) => host.Scenes.Register(new SceneDefinition(Name, BuildIndex, Build));

    private static void Build(Scene scene)
    {
        var (panel, disc, mark) = DemoArt.Create(scene.Host.Sprites);
        var root = scene.CreateObject("Demo");
        // Added before the shapes exist, so that each moving piece can be assigned to it as soon
        // as it is made.
        var motion = root.AddComponent<DemoMotion>();

        // Soft bands behind everything.
        var bands = new[] { Pink, Lilac, Sky, Mint, Lemon, Peach };
        // Six bands of 320 with centres from 800 down to -800 meet edge to edge and cover 960 to
        // -960, a height of 1920.
        for (int i = 0; i < bands.Length; i++)
            Shape(root, $"band{i}", new Vector2(0, 800 - i * 320), new Vector2(1080, 320), bands[i] with { A = 0.25f });

        Label(root, "title", new Vector2(0, 840), "Catwalk ★ demo", 96, bold: true, Color.White, outline: 6);

        Shape(root, "pink", new Vector2(-360, 620), new Vector2(180, 180), Pink);
        motion.Spinner = Shape(root, "lilac", new Vector2(-100, 620), new Vector2(180, 100), Lilac).SceneObject;
        var tall = Shape(root, "sky", new Vector2(140, 620), new Vector2(100, 180), Sky);
        // Uneven scale on an unrotated quad: 100 by 180 should show as 150 by 144.
        tall.SceneObject.LocalScale = new Vector3(1.5f, 0.8f, 1);
        Shape(root, "half", new Vector2(380, 620), new Vector2(180, 180), Mint with { A = 0.5f });

        // The panel sprite has borders of 40 on each side, so this size leaves a middle of 440 by
        // 140 to stretch.
        var big = Shape(root, "panel.big", new Vector2(-220, 360), new Vector2(520, 220), Color.White, panel, DrawKind.NineSlice);
        Label(big.SceneObject, "panel.text", Vector2.Zero, "Nine-slice\npanel", 44, bold: false, Plum);
        Shape(root, "panel.small", new Vector2(200, 360), new Vector2(200, 120), Pink, panel, DrawKind.NineSlice);
        // Smaller than two borders together, 50 against 80, so it shows what the backend does when
        // the corners do not fit.
        Shape(root, "panel.tiny", new Vector2(400, 360), new Vector2(50, 50), Color.White, panel, DrawKind.NineSlice);

        Shape(root, "disc", new Vector2(-400, 90), new Vector2(200, 200), Color.White, disc);
        motion.Radial = Fill(root, "radial", new Vector2(-160, 90), new Vector2(200, 200), disc, FillMethod.Radial360, 0);
        // No sprite and not square, so the sweep is also tried on a flat, wide shape. DemoMotion
        // runs this one anticlockwise, unlike the disc beside it.
        motion.RadialWide = Fill(root, "radial.wide", new Vector2(110, 90), new Vector2(260, 140), null, FillMethod.Radial360, 2);
        motion.RadialWide.Color = Peach;
        motion.Horizontal = Fill(root, "fill.h", new Vector2(360, 150), new Vector2(240, 50), null, FillMethod.Horizontal, 0);
        motion.Horizontal.Color = Pink;
        motion.Vertical = Fill(root, "fill.v", new Vector2(360, 40), new Vector2(60, 120), disc, FillMethod.Vertical, 0);

        Shape(root, "mark", new Vector2(-380, -150), new Vector2(140, 140), Color.White, mark);
        // The same mark again, mirrored by a negative scale on x, then on y, then turned. A
        // backend that ignores the sign of the scale would draw the first two like the plain mark.
        Shape(root, "mark.flipped", new Vector2(-180, -150), new Vector2(140, 140), Color.White, mark)
            .SceneObject.LocalScale = new Vector3(-1, 1, 1);
        Shape(root, "mark.upside", new Vector2(20, -150), new Vector2(140, 140), Color.White, mark)
            .SceneObject.LocalScale = new Vector3(1, -1, 1);
        Shape(root, "mark.turned", new Vector2(220, -150), new Vector2(140, 140), Color.White, mark)
            .SceneObject.LocalRotation = 30;
        var turnedText = Label(root, "text.turned", new Vector2(420, -150), "turned", 40, bold: true, Plum);
        turnedText.SceneObject.LocalRotation = -20;

        // A still row: a third of a turn from each origin (bottom, right, top, left), clockwise then not.
        for (int i = 0; i < 8; i++)
        {
            // The remainder repeats the four origins for both directions: i = 5 sits at x = 180
            // with origin 1, anticlockwise, in Sky.
            var f = Fill(root, $"radial.{i}", new Vector2(-420 + i * 120, -280), new Vector2(90, 56), null, FillMethod.Radial360, i % 4);
            f.FillAmount = 1f / 3f;
            f.FillClockwise = i < 4;
            f.Color = i < 4 ? Lilac : Sky;
        }

        var clip = root.CreateChild("clip");
        clip.LocalPosition = new Vector3(0, -470, 0);
        // The clip covers x from -430 to 430 and y from -620 to -320 in the root's space.
        clip.AddComponent<DemoClip>().Size = new Vector2(860, 300);
        // Larger than the clip on all sides, so its visible edge is the clip's edge and not its
        // own.
        Shape(clip, "clip.back", Vector2.Zero, new Vector2(1000, 420), Plum with { A = 0.15f });
        // A child of the clip, not the clip itself, is what moves: the contents slide while the
        // clipping rectangle stays still.
        var scroller = clip.CreateChild("scroller");
        motion.Scroller = scroller;
        // Stripes are 360 tall in a box of 300 and their centres run from -600 to 590, so they are
        // cut at the top and bottom and at the sides too.
        for (int i = 0; i < 8; i++)
            Shape(scroller, $"stripe{i}", new Vector2(-600 + i * 170, 0), new Vector2(120, 360), bands[i % bands.Length]).SceneObject.LocalRotation = 15;
        Label(scroller, "clip.text", Vector2.Zero, "clipped to the box", 64, bold: true, Color.White, outline: 4);

        // Starts empty because DemoMotion writes the text on every update.
        motion.Readout = Label(root, "readout", new Vector2(0, -790), "", 36, bold: false, Plum);
        motion.Pointer = Shape(root, "pointer", Vector2.Zero, new Vector2(36, 36), Plum, disc);
    }

    /// <summary>
    /// The position is relative to the parent, so shapes under the scroller or the big panel move
    /// with it. Without a sprite the shape is left to its colour alone.
    /// </summary>
    private static DemoShape Shape(SceneObject parent, string name, Vector2 at, Vector2 size, Color color,
        Sprite? sprite = null, DrawKind kind = DrawKind.Sprite)
    {
        var o = parent.CreateChild(name);
        o.LocalPosition = new Vector3(at, 0);
        var s = o.AddComponent<DemoShape>();
        s.Size = size;
        s.Color = color;
        s.Sprite = sprite;
        s.Kind = kind;
        return s;
    }

    private static DemoShape Fill(SceneObject parent, string name, Vector2 at, Vector2 size, Sprite? sprite, FillMethod method, int origin)
    {
        // White leaves a sprite's own colours as they are; callers without a sprite set a colour
        // afterwards. The fill amount is also left to the caller or to DemoMotion.
        var s = Shape(parent, name, at, size, Color.White, sprite, DrawKind.Filled);
        s.FillMethod = method;
        s.FillOrigin = origin;
        return s;
    }

    private static DemoShape Label(SceneObject parent, string name, Vector2 at, string text, float size, bool bold, Color color, float outline = 0)
    {
        var s = Shape(parent, name, at, Vector2.Zero, color, kind: DrawKind.Text);
        s.Text = text;
        s.FontSize = size;
        s.Bold = bold;
        // A positive outline also turns on the shadow, so the two are always tried together; with
        // 0 neither is set.
        if (outline > 0)
        {
            s.OutlineColor = Plum;
            s.OutlineWidth = outline;
            s.ShadowColor = Plum with { A = 0.5f };
            s.ShadowOffset = new Vector2(5, -7);
        }
        return s;
    }
}
