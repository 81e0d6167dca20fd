using System.Numerics;
using Catwalk.Engine.Raylib.Text;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>
/// Draws text commands glyph by glyph through the command's matrix. Pen positions come from the
/// layout font (the same advances the engine measured with); glyph images come from the atlas
/// closest above the on-screen size. Shadow and outline alphas follow the fill's alpha, so a
/// fading text fades whole.
/// </summary>
internal sealed class TextDrawer
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>A thin outline (a pixel or so on screen) looks the same from four diagonal copies at half the cost.</summary>
    private static readonly Vector2[] ThinOutlineDirections =
    {
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private const float ThinOutlinePixels = 1.5f;

    private readonly FontSet fonts;
    private readonly QuadWriter quads;

    public TextDrawer(FontSet fonts, QuadWriter quads)
    {
        this.fonts = fonts;
        this.quads = quads;
    }

    public void Draw(in DrawCommand cmd, in Matrix3x2 m)
    {
        var lines = cmd.Lines;
        if (lines == null || lines.Length == 0 || cmd.FontSize <= 0) return;
        float fill = cmd.Color.A;
        if (fill <= 0f) return;
        // On-screen glyph height decides the atlas.
        float pixels = cmd.FontSize * new Vector2(m.M21, m.M22).Length();
        if (pixels < 0.5f) return;
        var atlas = fonts.ForPixelSize(cmd.Bold, pixels);
        var layout = fonts.Layout(cmd.Bold);
        quads.SetTexture(atlas.TextureId);

        if (cmd.ShadowColor.A > 0f && cmd.ShadowOffset != Vector2.Zero)
            DrawLines(cmd, m, atlas, layout, cmd.ShadowOffset, Rgba.From(cmd.ShadowColor, fill));
        if (cmd.OutlineWidth > 0f && cmd.OutlineColor.A > 0f)
        {
            var oc = Rgba.From(cmd.OutlineColor, fill);
            float onScreen = cmd.OutlineWidth * pixels / cmd.FontSize;
            var directions = onScreen <= ThinOutlinePixels ? ThinOutlineDirections : OutlineDirections;
            // Diagonal copies reach sqrt(2) times as far along each axis; scale them back to the width.
            float reach = onScreen <= ThinOutlinePixels ? cmd.OutlineWidth * 1.4142f : cmd.OutlineWidth;
            foreach (var d in directions) DrawLines(cmd, m, atlas, layout, d * reach, oc);
        }
        DrawLines(cmd, m, atlas, layout, Vector2.Zero, Rgba.From(cmd.Color));
    }

    private void DrawLines(in DrawCommand cmd, in Matrix3x2 m, LoadedFont atlas, LoadedFont layout, Vector2 offset, in Rgba c)
    {
        float size = cmd.FontSize;
        float toLocal = size / atlas.BaseSize;     // atlas pixels → local units
        float penScale = size / layout.BaseSize;   // layout advances → local units
        float pad = atlas.GlyphPadding;
        float tw = atlas.TextureWidth, th = atlas.TextureHeight;
        // The glyph box is one font size tall; centre it in the line pitch.
        float lead = (FontSet.LineSpacing - 1f) / 2f * size;
        var solid = atlas.SolidTexel();
        foreach (var line in cmd.Lines!)
        {
            var s = line.Text.AsSpan();
            float pen = line.X + offset.X;
            float top = line.Y + offset.Y - lead;
            for (int i = 0; i < s.Length; i++)
            {
                int cp = FontSet.NextCodepoint(s, ref i);
                if (!atlas.Has(cp) && !char.IsWhiteSpace((char)cp) && solid is { } t)
                {
                    float advance = layout.Advance(cp) * penScale;
                    MissingGlyphBox(m, pen, top, advance, size, t, c);
                    pen += advance;
                    continue;
                }
                int g = atlas.GlyphIndex(cp);
                var rec = atlas.Rec(g);
                if (cp != ' ' && rec.Width > 0 && rec.Height > 0)
                {
                    var info = atlas.Glyph(g);
                    float x0 = pen + (info.OffsetX - pad) * toLocal;
                    float y1 = top - (info.OffsetY - pad) * toLocal;
                    float x1 = x0 + (rec.Width + 2 * pad) * toLocal;
                    float y0 = y1 - (rec.Height + 2 * pad) * toLocal;
                    quads.Quad(m, x0, y0, x1, y1,
                        (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th, c);
                }
                pen += layout.Advance(cp) * penScale;
            }
        }
    }

    /// <summary>The outline of a box in the character's cell: a character the font lacks (a name
    /// typed in another script) shows as a box rather than as nothing.</summary>
    private void MissingGlyphBox(in Matrix3x2 m, float pen, float top, float advance, float size, Vector2 texel, in Rgba c)
    {
        float x0 = pen + advance * 0.12f, x1 = pen + advance * 0.88f;
        float yTop = top - size * 0.22f, yBottom = top - size * 0.84f;
        float w = MathF.Max(1f, size * 0.07f);
        float u = texel.X, v = texel.Y;
        quads.Quad(m, x0, yTop - w, x1, yTop, u, v, u, v, c);
        quads.Quad(m, x0, yBottom, x1, yBottom + w, u, v, u, v, c);
        quads.Quad(m, x0, yBottom, x0 + w, yTop, u, v, u, v, c);
        quads.Quad(m, x1 - w, yBottom, x1, yTop, u, v, u, v, c);
    }
}
