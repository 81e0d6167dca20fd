/*
 * Turns the rectangle and tint handed over by the base class into at most one draw command per
 * emit. The base class calls in only while the combined alpha is above zero, and Type then selects
 * a nine-slice, filled or plain sprite command. Touch areas are listed by the base class from the
 * full rectangle, so neither aspect fitting nor an empty fill shrinks them.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>A sprite (or, without one, a solid colour) over the object's rectangle.</summary>
public class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fraction shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN is caught first because Math.Clamp would pass it through, and it would then slip
        // past the zero check in EmitGraphic.
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the sprite at its own proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's reference size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.Size = Sprite.Size;
    }

    protected override void EmitGraphic(DrawContext context, RectF rect, Color color)
    {
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite.Size);
        switch (Type)
        {
            // Without a sprite or with an all-zero border, a sliced image falls to the default
            // case and is stretched whole, still ignoring PreserveAspect.
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                context.Add(new DrawCommand
                {
                    Kind = DrawKind.NineSlice, Sprite = Sprite, Rect = rect, Transform = context.ToCanvas,
                    Color = color, Clip = context.Clip,
                });
                break;
            case ImageType.Filled:
                if (fillAmount <= 0f) return;
                context.Add(new DrawCommand
                {
                    Kind = DrawKind.Filled, Sprite = Sprite, Rect = rect, Transform = context.ToCanvas,
                    Color = color, Clip = context.Clip, FillMethod = FillMethod, FillAmount = fillAmount,
                    FillOrigin = FillOrigin, FillClockwise = FillClockwise,
                });
                break;
            default:
                context.Add(new DrawCommand
                {
                    Kind = DrawKind.Sprite, Sprite = Sprite, Rect = rect, Transform = context.ToCanvas,
                    Color = color, Clip = context.Clip,
                });
                break;
        }
    }

    private static RectF FitAspect(RectF rect, Vector2 size)
    {
        // Guards the divisions below; a degenerate size leaves the rectangle as it was.
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        // The smaller ratio keeps both sides inside: a 100x50 sprite in a 200x200 box gives min(2,
        // 4) = 2, so 200x100, centred.
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        float w = size.X * scale, h = size.Y * scale;
        var c = rect.Center;
        return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
    }
}
