namespace Catwalk.Engine.Art;

/// <summary>Skia renders premultiplied; the backends blend straight alpha. These turn one into the
/// other and keep filtered edges from going dark.</summary>
internal static class StraightAlpha
{
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            if (a == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            int half = a / 2;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }
    }

    /// <summary>Gives fully transparent pixels next to drawn ones the colour of their neighbours, so
    /// bilinear filtering at an edge fades the edge colour out instead of blending towards black.</summary>
    public static void Bleed(byte[] rgba, int width, int height, int passes = 2)
    {
        var source = new byte[rgba.Length];
        for (int pass = 0; pass < passes; pass++)
        {
            Buffer.BlockCopy(rgba, 0, source, 0, rgba.Length);
            bool changed = false;
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width + x) * 4;
                    if (source[i + 3] != 0 || (source[i] | source[i + 1] | source[i + 2]) != 0) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        if (ny < 0 || ny >= height) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            if ((dx | dy) == 0 || nx < 0 || nx >= width) continue;
                            int j = (ny * width + nx) * 4;
                            if (source[j + 3] == 0 && (source[j] | source[j + 1] | source[j + 2]) == 0) continue;
                            r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
                        }
                    }
                    if (n == 0) continue;
                    rgba[i] = (byte)(r / n);
                    rgba[i + 1] = (byte)(g / n);
                    rgba[i + 2] = (byte)(b / n);
                    changed = true;
                }
            }
            if (!changed) break;
        }
    }
}
