namespace Catwalk.Engine.Tweening;

/// <summary>Moves one value from its start (read when the tween starts, or given) to an end value.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start;

    public ValueTween(TweenManager manager, Func<T>? getter, T from, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp)
        : base(manager, duration, Ease.OutQuad)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.end = end;
        start = from;
    }

    private protected override void Startup()
    {
        if (getter != null) start = getter();
    }

    private protected override void ApplyCycle(int cycle, double local, bool reversed)
    {
        float t = Duration > 0 ? (float)(local / Duration) : 1f;
        if (reversed) t = 1f - t;
        // The ends are set exactly: eased floats rarely land on them.
        setter(t >= 1f ? end : t <= 0f ? start : lerp(start, end, Easing.Evaluate(ease, t)));
    }
}
