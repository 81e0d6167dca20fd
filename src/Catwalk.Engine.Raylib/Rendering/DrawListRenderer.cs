using System.Numerics;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Raylib.Text;
using Catwalk.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>Draws the engine's draw list into the window through the canvas viewport.</summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly QuadWriter quads = new();
    private readonly TextureCache textures = new();
    private readonly TextDrawer text;
    /// <summary>
    /// Scratch list that RadialFan.Build refills for each radial fill, saving an allocation per
    /// command.
    /// </summary>
    private readonly List<Vector2> fan = new();
    /// <summary>
    /// The scissor last applied, kept so that consecutive commands with the same clip stay in one
    /// batch.
    /// </summary>
    private RectF scissor;
    private CanvasViewport viewport;

    public DrawListRenderer(FontSet fonts) => text = new TextDrawer(fonts, quads);

    public int DrawCalls => quads.DrawCalls;
    public int Quads => quads.Quads;
    public int TextureCount => textures.Count;

    /// <summary>Draws every command in order; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, CanvasViewport viewport)
    {
        this.viewport = viewport;
        quads.BeginFrame();
        textures.BeginFrame();
        // Flipped sprites turn their quads around; draw both faces.
        Rlgl.DisableBackfaceCulling();
        scissor = new RectF(-1, -1, -1, -1);
        var toWindow = viewport.CanvasToWindowMatrix;
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            var clip = viewport.ScissorFor(cmd.Clip);
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            SetScissor(clip);
            var m = cmd.Transform * toWindow;
            // Something scaled to nothing (a view about to grow in) covers no pixel: it must not
            // make its page or font atlas load either.
            if (m.GetDeterminant() == 0f)
            {
                if (cmd.Sprite?.Page is { } page) textures.Soon(page);
                continue;
            }
            switch (cmd.Kind)
            {
                case DrawKind.Sprite: DrawSprite(cmd, m); break;
                case DrawKind.NineSlice: DrawNineSlice(cmd, m); break;
                case DrawKind.Filled: DrawFilled(cmd, m); break;
                case DrawKind.Text: text.Draw(cmd, m); break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        RL.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
    }

    private void SetScissor(RectF r)
    {
        if (r == scissor) return;
        scissor = r;
        // Changing the scissor flushes the batch; the next quad starts a new draw call.
        RL.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        quads.BatchBroken();
    }

    /// <summary>Binds the sprite's page (or the white texel) and gives its region's texel corners.</summary>
    private bool Bind(Sprite? sprite, out float u0, out float v0, out float u1, out float v1)
    {
        u0 = 0; v0 = 0; u1 = 1; v1 = 1;
        // Id 0 makes the writer use the white texel, so a command without a sprite page comes out
        // as solid colour.
        uint id = sprite?.Page != null ? textures.Get(sprite.Page) : 0;
        quads.SetTexture(id);
        if (id == 0) return false;
        var page = sprite!.Page!;
        var src = sprite.Source;
        // A source without area leaves the corners at 0 and 1, which selects the whole page.
        if (src.Width > 0 && src.Height > 0)
        {
            u0 = src.X / page.Width;
            v0 = src.Y / page.Height;
            u1 = src.XMax / page.Width;
            v1 = src.YMax / page.Height;
        }
        return true;
    }

    private void DrawSprite(in DrawCommand cmd, in Matrix3x2 m)
    {
        Bind(cmd.Sprite, out float u0, out float v0, out float u1, out float v1);
        var r = cmd.Rect;
        quads.Quad(m, r.XMin, r.YMin, r.XMax, r.YMax, u0, v0, u1, v1, Rgba.From(cmd.Color));
    }

    private void DrawNineSlice(in DrawCommand cmd, in Matrix3x2 m)
    {
        var sprite = cmd.Sprite;
        // Without borders there is nothing to slice, and a sprite without size would put a zero
        // divisor in the texture steps below.
        if (sprite == null || sprite.Border == Vector4.Zero || sprite.Width <= 0 || sprite.Height <= 0)
        {
            DrawSprite(cmd, m);
            return;
        }
        bool textured = Bind(sprite, out float u0, out float v0, out float u1, out float v1);
        var r = cmd.Rect;
        var b = sprite.Border; // left, bottom, right, top in reference pixels
        // A panel smaller than its two borders shrinks them evenly rather than overlapping.
        float sx = b.X + b.Z > r.Width && b.X + b.Z > 0 ? r.Width / (b.X + b.Z) : 1f;
        // With bottom and top borders of 30 each and a height of 40, the factor is 40 / 60, so
        // each border takes 20 and the middle row vanishes.
        float sy = b.Y + b.W > r.Height && b.Y + b.W > 0 ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + b.X * sx, r.XMax - b.Z * sx, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMax, r.YMax - b.W * sy, r.YMin + b.Y * sy, r.YMin }; // top to bottom
        // Texture-space borders: the same fraction of the region as the border is of the sprite.
        float du = textured ? (u1 - u0) / sprite.Width : 0, dv = textured ? (v1 - v0) / sprite.Height : 0;
        // These cuts ignore the shrink factors, so a squeezed panel still shows its whole corner
        // art, scaled down. For a 100 wide sprite with side borders of 20 and u from 0 to 0.5, du
        // is 0.005 and the cuts fall at 0.1 and 0.4.
        Span<float> us = stackalloc float[] { u0, u0 + b.X * du, u1 - b.Z * du, u1 };
        Span<float> vs = stackalloc float[] { v0, v0 + b.W * dv, v1 - b.Y * dv, v1 };
        var c = Rgba.From(cmd.Color);
        for (int row = 0; row < 3; row++)
        {
            if (ys[row] - ys[row + 1] <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0) continue;
                quads.Quad(m, xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], c);
            }
        }
    }

    private void DrawFilled(in DrawCommand cmd, in Matrix3x2 m)
    {
        float amount = Math.Clamp(cmd.FillAmount, 0f, 1f);
        if (amount <= 0f) return;
        Bind(cmd.Sprite, out float u0, out float v0, out float u1, out float v1);
        var r = cmd.Rect;
        var c = Rgba.From(cmd.Color);
        switch (cmd.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture are cut by the same fraction, so the art is revealed
                // rather than squashed. A width of 200 at 0.25 draws 50 units with a quarter of
                // the u range, from the right edge when the origin is 1, else from the left.
                float w = r.Width * amount, du = (u1 - u0) * amount;
                if (cmd.FillOrigin == 1) quads.Quad(m, r.XMax - w, r.YMin, r.XMax, r.YMax, u1 - du, v0, u1, v1, c);
                else quads.Quad(m, r.XMin, r.YMin, r.XMin + w, r.YMax, u0, v0, u0 + du, v1, c);
                break;
            }
            case FillMethod.Vertical:
            {
                // Local y goes up while v goes down, so a fill from the bottom takes the last dv
                // of the region, and origin 1, from the top, takes the first.
                float h = r.Height * amount, dv = (v1 - v0) * amount;
                if (cmd.FillOrigin == 1) quads.Quad(m, r.XMin, r.YMax - h, r.XMax, r.YMax, u0, v0, u1, v0 + dv, c);
                else quads.Quad(m, r.XMin, r.YMin, r.XMax, r.YMin + h, u0, v1 - dv, u1, v1, c);
                break;
            }
            default:
                // A full radial fill covers the whole rectangle, so one quad replaces the fan.
                if (amount >= 1f) quads.Quad(m, r.XMin, r.YMin, r.XMax, r.YMax, u0, v0, u1, v1, c);
                else DrawRadial(cmd, m, amount, r, new Vector4(u0, v0, u1, v1), c);
                break;
        }
    }

    private void DrawRadial(in DrawCommand cmd, in Matrix3x2 m, float amount, RectF r, Vector4 uv, in Rgba c)
    {
        RadialFan.Build(cmd.FillOrigin, cmd.FillClockwise, amount, fan);
        var centre = r.Center;
        // Fan points are read as offsets in half-sizes from the centre: (1, 1) lands on the top
        // right corner and on texel corner (u1, v0).
        var half = r.Size / 2;
        Vector2 Local(Vector2 p) => centre + p * half;
        // Local y up runs from the region's bottom texel row (v1) to its top (v0).
        Vector2 Uv(Vector2 p) => new(uv.X + (p.X + 1) / 2 * (uv.Z - uv.X), uv.W + (p.Y + 1) / 2 * (uv.Y - uv.W));
        var mid = Vector2.Zero;
        // Each neighbouring pair of points forms a triangle with the centre, so five points give
        // four triangles and fewer than two give none.
        for (int i = 0; i + 1 < fan.Count; i++)
            quads.Triangle(m, Local(mid), Uv(mid), Local(fan[i]), Uv(fan[i]), Local(fan[i + 1]), Uv(fan[i + 1]), c);
    }

    /// <summary>
    /// Releases only the texture cache; the fonts stay with the caller. The platform calls this
    /// before closing the window.
    /// </summary>
    public void Dispose() => textures.Dispose();
}
