/*
 * Computes the curves directly from t, without state; Evaluate hands the longer piecewise ones to
 * OutBounce and InOutBack. Input is used as given, without a clamp, and an unknown Ease value
 * falls back to linear.
 */
namespace Catwalk.Engine.Tweening;

/// <summary>The easing curves: progress t in 0..1 mapped to a value fraction (back eases overshoot).</summary>
public static class Easing
{
    public const float BackOvershoot = 1.70158f;
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// BounceN is BounceD squared (2.75 * 2.75 = 7.5625), which makes the first arc reach 1 at t =
    /// 1 / BounceD.
    /// </summary>
    private const float BounceN = 7.5625f;
    private const float BounceD = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                float q = 2f - 2f * t;
                return 1f - q * q / 2f;
            // Dips below 0 before rising: t = 0.5 gives 0.25 * (1.35079 - 1.70158), about -0.088.
            // OutBack mirrors it, giving about 1.088 there.
            case Ease.InBack:
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                float u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            case Ease.InOutSine:
                return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                float c = t - 1f;
                return 1f + c * c * c;
            case Ease.InOutCubic:
                if (t < 0.5f) return 4f * t * t * t;
                float k = 2f - 2f * t;
                return 1f - k * k * k / 2f;
            case Ease.InOutBack:
                return InOutBack(t);
            default:
                return t;
        }
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceD) return BounceN * t * t;
        if (t < 2f / BounceD)
        {
            // Later arcs are the same parabola centred on their low point: here 0.75 at t = 1.5 /
            // BounceD, back to 1 at both edges.
            float a = t - 1.5f / BounceD;
            return BounceN * a * a + 0.75f;
        }
        if (t < 2.5f / BounceD)
        {
            float b = t - 2.25f / BounceD;
            return BounceN * b * b + 0.9375f;
        }
        float c = t - 2.625f / BounceD;
        return BounceN * c * c + 0.984375f;
    }

    private static float InOutBack(float t)
    {
        const float s = InOutBackOvershoot;
        // Both halves meet at 0.5 when t = 0.5; t = 0.25 gives about -0.1 and t = 0.75 about 1.1.
        if (t < 0.5f)
        {
            float a = 2f * t;
            return a * a * ((s + 1f) * a - s) / 2f;
        }
        float b = 2f * t - 2f;
        return (b * b * ((s + 1f) * b + s) + 2f) / 2f;
    }
}
