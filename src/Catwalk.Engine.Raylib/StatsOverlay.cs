using System.Globalization;
using System.Numerics;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Raylib.Rendering;
using Catwalk.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib;

/// <summary>Frame rate, frame work time, draw calls and textures, over the canvas's top-left.</summary>
internal sealed class StatsOverlay
{
    private const int TextSize = 16;
    private readonly FontSet fonts;
    private readonly List<float> frameTimes = new();
    private float shownWork;
    private float shownMax;
    private float windowMax;
    private int sinceRefresh;

    public StatsOverlay(FontSet fonts) => this.fonts = fonts;

    /// <param name="workSeconds">Time spent on input, the game step and drawing this frame.</param>
    public void Draw(DrawListRenderer renderer, float workSeconds)
    {
        frameTimes.Add(workSeconds);
        windowMax = MathF.Max(windowMax, workSeconds);
        // Refresh the figures twice a second so they can be read.
        if (++sinceRefresh >= 30)
        {
            shownWork = Average(frameTimes, 30);
            shownMax = windowMax;
            windowMax = 0;
            sinceRefresh = 0;
        }
        var inv = CultureInfo.InvariantCulture;
        string text = string.Format(inv, "FPS {0}  work {1:0.00} ms (max {2:0.00})\ndraw calls {3}  quads {4}\ntextures {5}  font atlases {6}",
            RL.GetFPS(), shownWork * 1000, shownMax * 1000, renderer.DrawCalls, renderer.Quads, renderer.TextureCount, fonts.LoadedCount);
        var font = fonts.ForPixelSize(false, TextSize);
        RL.DrawRectangle(4, 4, 300, 3 * (TextSize + 4) + 8, new Raylib_cs.Color(0, 0, 0, 160));
        int y = 8;
        foreach (var line in text.Split('\n'))
        {
            RL.DrawTextEx(font.Font, line, new Vector2(10, y), TextSize, 0, new Raylib_cs.Color(255, 255, 255, 255));
            y += TextSize + 4;
        }
    }

    /// <summary>Logs the run's frame work times, for measuring a scene.</summary>
    public void Report(Log log)
    {
        if (frameTimes.Count < 2) return;
        // The first frames pay for loading; leave them out.
        var t = frameTimes.Skip(Math.Min(10, frameTimes.Count / 2)).Order().ToArray();
        float P(double q) => t[(int)Math.Min(t.Length - 1, q * t.Length)] * 1000;
        log.Info(string.Format(CultureInfo.InvariantCulture,
            "Frame work over {0} frames: mean {1:0.000} ms, median {2:0.000}, p95 {3:0.000}, max {4:0.000}; first frame {5:0.0} ms",
            t.Length, t.Average() * 1000, P(0.5), P(0.95), P(1), frameTimes[0] * 1000));
    }

    private static float Average(List<float> values, int last)
    {
        int n = Math.Min(last, values.Count);
        float sum = 0;
        for (int i = values.Count - n; i < values.Count; i++) sum += values[i];
        return n > 0 ? sum / n : 0;
    }
}
