namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>
/// Gives fully transparent texels the colour of their visible neighbours. Straight-alpha art
/// stores black under alpha 0, and bilinear filtering would blend that black into every soft
/// edge as a dark fringe; with the neighbours' colour there, edges fade cleanly.
/// </summary>
internal static class AlphaBleed
{
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                int i = (row + x) * 4;
                if (rgba[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, weight = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if ((uint)ny >= (uint)height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if ((uint)nx >= (uint)width) continue;
                        int j = (ny * width + nx) * 4;
                        int a = rgba[j + 3];
                        if (a == 0) continue;
                        r += rgba[j] * a;
                        g += rgba[j + 1] * a;
                        b += rgba[j + 2] * a;
                        weight += a;
                    }
                }
                if (weight == 0) continue;
                rgba[i] = (byte)(r / weight);
                rgba[i + 1] = (byte)(g / weight);
                rgba[i + 2] = (byte)(b / weight);
            }
        }
    }
}
