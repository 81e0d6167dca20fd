/*
 * Create computes each pixel from its coordinates alone and writes it opaque, in RGBA byte order,
 * so any requested size works without a source image.
 */
namespace Catwalk.Engine.Art;

/// <summary>The picture drawn for art that is missing or broken: a magenta and white checker with
/// a dark cross and frame, impossible to mistake for real art.</summary>
internal static class PlaceholderArt
{
    public const float DefaultSize = 128;

    public static ArtBitmap Create(int width, int height)
    {
        // At least 4 pixels a side keeps the divisions by width - 1 and height - 1 below from
        // dividing by zero.
        width = Math.Max(width, 4);
        height = Math.Max(height, 4);
        var b = new ArtBitmap(width, height);
        // A 128 x 128 picture gets 16-pixel cells and lines about 5.3 thick.
        int cell = Math.Max(4, Math.Min(width, height) / 8);
        float thickness = Math.Max(1.5f, Math.Min(width, height) / 24f);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
                float u = (float)x / (width - 1), v = (float)y / (height - 1);
                // As u and v run 0 to 1, the cross joins the corners even when the picture isn't
                // square.
                float diag1 = MathF.Abs(u - v) * Math.Min(width, height);
                float diag2 = MathF.Abs(u + v - 1) * Math.Min(width, height);
                bool frame = x < thickness || y < thickness || x >= width - thickness || y >= height - thickness;
                bool cross = diag1 < thickness || diag2 < thickness;
                var (r, g, bl) = frame || cross ? (40, 10, 40) : magenta ? (255, 0, 255) : (255, 255, 255);
                int i = (y * width + x) * 4;
                b.Pixels[i] = (byte)r;
                b.Pixels[i + 1] = (byte)g;
                b.Pixels[i + 2] = (byte)bl;
                b.Pixels[i + 3] = 255;
            }
        }
        return b;
    }
}
