using System.Numerics;

namespace Catwalk.Engine.Tweening;

/// <summary>
/// Kicks a vector towards start + punch and lets it wobble back: vibrato + 1 half-waves whose
/// amplitude holds until the first peak, then shrinks linearly to nothing, so the tween always
/// ends on the start value. Swings to the far side are scaled by the elasticity (0..1).
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int halfWaves;
    private readonly float elasticity;
    private Vector3 start;

    public PunchTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch,
        float duration, int vibrato, float elasticity)
        : base(manager, duration, Ease.Linear)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        halfWaves = Math.Max(0, vibrato) + 1;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void Startup() => start = getter();

    private protected override void ApplyCycle(int cycle, double local, bool reversed)
    {
        float t = Duration > 0 ? (float)(local / Duration) : 1f;
        if (reversed) t = 1f - t;
        if (t <= 0f || t >= 1f)
        {
            setter(start);
            return;
        }
        setter(start + punch * Offset(Easing.Evaluate(ease, t)));
    }

    /// <summary>Fraction of the punch applied at eased progress <paramref name="e"/>.</summary>
    private float Offset(float e)
    {
        float firstPeak = 0.5f / halfWaves;
        float amplitude = e <= firstPeak ? 1f : Math.Max(0f, (1f - e) / (1f - firstPeak));
        float wave = MathF.Sin(MathF.PI * halfWaves * e);
        return amplitude * (wave >= 0f ? wave : wave * elasticity);
    }
}
