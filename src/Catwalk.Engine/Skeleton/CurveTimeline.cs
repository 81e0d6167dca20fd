namespace Catwalk.Engine.Skeletal;

/// <summary>
/// A timeline of numbers whose keys ease into the next one: linear, stepped (hold until the next
/// key) or a cubic Bézier over (time fraction, value fraction), sampled into short segments.
/// </summary>
public abstract class CurveTimeline : Timeline
{
    /// <summary>Straight pieces a Bézier is cut into; plenty for keys a few frames apart.</summary>
    public const int BezierSegments = 16;

    private const byte Linear = 0, Stepped = 1, Bezier = 2;

    private readonly byte[] curveTypes;
    private float[]? bezierPoints; // per key: BezierSegments (x, y) points, the last being (1, 1)

    private protected CurveTimeline(float[] times) : base(times) => curveTypes = new byte[times.Length];

    internal void SetStepped(int key) => curveTypes[key] = Stepped;

    internal void SetBezier(int key, float cx1, float cy1, float cx2, float cy2)
    {
        curveTypes[key] = Bezier;
        bezierPoints ??= new float[times.Length * BezierSegments * 2];
        int o = key * BezierSegments * 2;
        for (int i = 1; i <= BezierSegments; i++)
        {
            float t = (float)i / BezierSegments, u = 1 - t;
            float a = 3 * u * u * t, b = 3 * u * t * t, c = t * t * t;
            bezierPoints[o++] = a * cx1 + b * cx2 + c;
            bezierPoints[o++] = a * cy1 + b * cy2 + c;
        }
    }

    /// <summary>How far from this key's value to the next one's, given how far in time (0..1).</summary>
    public float GetCurvePercent(int key, float percent)
    {
        percent = Math.Clamp(percent, 0f, 1f);
        switch (curveTypes[key])
        {
            case Stepped: return 0;
            case Bezier:
                var pts = bezierPoints!;
                int o = key * BezierSegments * 2;
                float px = 0, py = 0;
                for (int i = 0; i < BezierSegments; i++, o += 2)
                {
                    float x = pts[o];
                    if (x >= percent)
                    {
                        float y = pts[o + 1];
                        return x <= px ? y : py + (y - py) * (percent - px) / (x - px);
                    }
                    px = x;
                    py = pts[o + 1];
                }
                return 1;
            default: return percent;
        }
    }

    /// <summary>Fraction between key and key + 1 at the time; 0 on the last key.</summary>
    private protected float PercentAt(int key, float time)
    {
        if (key >= times.Length - 1) return 0;
        float t0 = times[key];
        return GetCurvePercent(key, (time - t0) / (times[key + 1] - t0));
    }

    private protected static float Lerp(float[] values, int stride, int component, int key, float percent)
    {
        float v0 = values[key * stride + component];
        if (percent == 0) return v0;
        return v0 + (values[(key + 1) * stride + component] - v0) * percent;
    }
}
