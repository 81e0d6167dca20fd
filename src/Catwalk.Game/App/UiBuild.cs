/*
 * Puts widgets together in code by adding child objects and components under a parent. Rect and
 * Fill create the child with its rectangle; Label and PillButton start from Rect, while Image and
 * Burst add a component to an object the caller already has. Anchors are fractions of the parent
 * from 0 to 1 with y growing upwards, so a widget hung from Top takes a negative y to move down
 * into its parent.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.App;

/// <summary>Small helpers the layout files use to put widgets on the 1080x1920 canvas.</summary>
public static class UiBuild
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A child with a rectangle anchored at one point of its parent.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<RectTransform>().Place(anchor, size, position);
        return o;
    }

    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    /// <summary>
    /// A null sprite id skips the lookup and leaves only the colour, which is how an invisible
    /// touch cover is made. Raycasts are on by default, so a decoration laid over a button has to
    /// pass false or it can take the touch.
    /// </summary>
    public static Image Image(SceneObject obj, string? spriteId, Color color, bool sliced = false, bool raycast = true)
    {
        var img = obj.AddComponent<Image>();
        img.Sprite = spriteId == null ? null : obj.Host.Sprites.Get(spriteId);
        img.Color = color;
        img.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        img.RaycastTarget = raycast;
        return img;
    }

    /// <summary>
    /// Makes its own child for the text and centres it; a caller that wants another alignment sets
    /// it on the returned label.
    /// </summary>
    public static Label Label(SceneObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 boxSize, Vector2 position, bool bold = true)
    {
        var o = Rect(parent, name, anchor, boxSize, position);
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Bold = bold;
        l.Alignment = TextAlign.Center;
        return l;
    }

    /// <summary>A pill button with a caption that breathes and reacts to the finger.</summary>
    public static Button PillButton(SceneObject parent, string name, string caption, string spriteId, Vector2 anchor, Vector2 size, Vector2 position, Action onClick)
    {
        var o = Rect(parent, name, anchor, size, position);
        Image(o, spriteId, Color.White, sliced: true);
        // The caption scales with the pill: 380 by 140 gives a font size of 50.4 (140 × 0.36) in a
        // box of 340 by 120, and a longer caption shrinks to fit.
        var label = Label(o, "txt", caption, size.Y * 0.36f, Color.White, Center, size - new Vector2(40, 20), new Vector2(0, 4));
        // Chosen by sprite id; an id that CaptionOutline doesn't list gets its deep pink.
        label.OutlineColor = UiKit.CaptionOutline(spriteId);
        label.OutlineWidth = 4;
        label.AutoShrink = true;
        var button = o.AddComponent<Button>();
        button.Clicked += onClick;
        o.AddComponent<ButtonEffect>();
        return button;
    }

    /// <summary>A one-shot burst of particles that waits to be played: the sparkle every touch,
    /// pick and camera flash uses.</summary>
    public static ParticleSystem Burst(SceneObject obj, int count, float duration, MinMax lifetime, MinMax speed, MinMax size, Color a, Color b)
    {
        var fx = obj.AddComponent<ParticleSystem>();
        fx.PlayOnAwake = false;
        fx.Looping = false;
        fx.Duration = duration;
        // With a rate of zero the particles come only from the burst at time 0, so one play emits
        // count of them.
        fx.EmissionRate = 0;
        fx.Bursts.Add(new ParticleBurst(0f, count));
        fx.StartLifetime = lifetime;
        fx.StartSpeed = speed;
        fx.StartSize = size;
        fx.StartColor = a;
        fx.StartColor2 = b;
        return fx;
    }
}
