namespace Catwalk.Engine.Particles;

/// <summary>Colour over a 0..1 range: colour and alpha interpolate separately between their own
/// stops, each held flat outside them. Immutable, so systems may share one.</summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] colorKeys;
    private readonly GradientAlphaKey[] alphaKeys;

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey> alphaKeys)
    {
        this.colorKeys = colorKeys.OrderBy(k => k.Time).ToArray();
        this.alphaKeys = alphaKeys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>From one colour (alpha included) at t = 0 to another at t = 1.</summary>
    public static Gradient Between(Color from, Color to) => new(
        [new GradientColorKey(0f, from), new GradientColorKey(1f, to)],
        [new GradientAlphaKey(0f, from.A), new GradientAlphaKey(1f, to.A)]);

    /// <summary>A colour that fades from opaque to clear.</summary>
    public static Gradient FadeOut(Color color) => Between(color with { A = 1f }, color with { A = 0f });

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>White and opaque where there are no stops.</summary>
    public Color Evaluate(float t)
    {
        var c = EvaluateColor(t);
        return c with { A = EvaluateAlpha(t) };
    }

    private Color EvaluateColor(float t)
    {
        if (colorKeys.Length == 0) return Color.White;
        if (t <= colorKeys[0].Time) return colorKeys[0].Color;
        for (int i = 1; i < colorKeys.Length; i++)
        {
            var b = colorKeys[i];
            if (t > b.Time) continue;
            var a = colorKeys[i - 1];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
        }
        return colorKeys[^1].Color;
    }

    private float EvaluateAlpha(float t)
    {
        if (alphaKeys.Length == 0) return 1f;
        if (t <= alphaKeys[0].Time) return alphaKeys[0].Alpha;
        for (int i = 1; i < alphaKeys.Length; i++)
        {
            var b = alphaKeys[i];
            if (t > b.Time) continue;
            var a = alphaKeys[i - 1];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Alpha : a.Alpha + (b.Alpha - a.Alpha) * ((t - a.Time) / span);
        }
        return alphaKeys[^1].Alpha;
    }
}
