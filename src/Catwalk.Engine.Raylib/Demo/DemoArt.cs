using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Raylib.Demo;

/// <summary>A small texture page drawn in code: a rounded panel for nine-slicing, a shaded disc
/// and a lopsided "Γ" mark whose flips and turns are easy to read in a screenshot.</summary>
internal static class DemoArt
{
    private const int PageSize = 256;
    private const int Cell = 128;

    public static (Sprite Panel, Sprite Disc, Sprite Mark) Create(SpriteLibrary library)
    {
        var pixels = new byte[PageSize * PageSize * 4];
        var cream = Color.FromHex("#fff6fb");
        var plum = Color.FromHex("#4a2545");
        var pink = Color.FromHex("#ff7eb6");
        var lemon = Color.FromHex("#ffe36e");
        var mint = Color.FromHex("#7fe3c4");

        Paint(pixels, 0, 0, p =>
        {
            float d = RoundedBox(p, new Vector2(58, 58), 34);
            var fill = p.Y < -40 ? Color.White : cream; // a light top edge
            return Layer(d, fill, plum, 6);
        });
        Paint(pixels, Cell, 0, p =>
        {
            float d = p.Length() - 58;
            var fill = Color.Lerp(lemon, pink, Math.Clamp((p + new Vector2(30, 30)).Length() / 110f, 0, 1));
            return Layer(d, fill, plum, 5);
        });
        Paint(pixels, 0, Cell, p =>
        {
            // A bar down the left side and one across the top.
            float d = MathF.Min(Box(p - new Vector2(-36, 0), new Vector2(16, 54)), Box(p - new Vector2(0, -38), new Vector2(52, 16)));
            return Layer(d - 4, mint, plum, 5);
        });

        var page = new TexturePage(9001, PageSize, PageSize, pixels);
        library.AddPage(page);
        var panel = new Sprite("demo/panel", Cell, Cell, page, new RectF(0, 0, Cell, Cell)) { Border = new Vector4(40, 40, 40, 40) };
        var disc = new Sprite("demo/disc", Cell, Cell, page, new RectF(Cell, 0, Cell, Cell));
        var mark = new Sprite("demo/mark", Cell, Cell, page, new RectF(0, Cell, Cell, Cell));
        foreach (var s in new[] { panel, disc, mark }) library.Register(s);
        return (panel, disc, mark);
    }

    /// <summary>Fills one cell; the shader gets the pixel centre relative to the cell centre, y down.</summary>
    private static void Paint(byte[] pixels, int x0, int y0, Func<Vector2, Color> shader)
    {
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
            {
                var c = shader(new Vector2(x + 0.5f - Cell / 2f, y + 0.5f - Cell / 2f));
                int i = ((y0 + y) * PageSize + x0 + x) * 4;
                pixels[i] = (byte)(c.R * 255);
                pixels[i + 1] = (byte)(c.G * 255);
                pixels[i + 2] = (byte)(c.B * 255);
                pixels[i + 3] = (byte)(c.A * 255);
            }
    }

    /// <summary>Fill inside, an outline band at the edge, smooth over one pixel.</summary>
    private static Color Layer(float distance, Color fill, Color outline, float width)
    {
        float inside = Math.Clamp(0.5f - distance, 0, 1);
        float inFill = Math.Clamp(0.5f - (distance + width), 0, 1);
        var c = Color.Lerp(outline, fill, inFill);
        return c with { A = inside };
    }

    private static float Box(Vector2 p, Vector2 half)
    {
        var q = Vector2.Abs(p) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius) => Box(p, half - new Vector2(radius)) - radius;
}
