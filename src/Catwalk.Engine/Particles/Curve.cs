namespace Catwalk.Engine.Particles;

/// <summary>A piecewise-linear curve through keyframes, held flat before the first and after
/// the last. Immutable, so systems may share one.</summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>From one value at t = 0 to another at t = 1.</summary>
    public static Curve Linear(float from, float to) => new(new CurveKey(0f, from), new CurveKey(1f, to));

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>1 when there are no keys.</summary>
    public float Evaluate(float t)
    {
        if (keys.Length == 0) return 1f;
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t > b.Time) continue;
            var a = keys[i - 1];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
