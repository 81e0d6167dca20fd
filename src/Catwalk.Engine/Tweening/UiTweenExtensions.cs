using System.Globalization;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tweening;

/// <summary>One-line tweens on widgets; each tween's target is the widget component.</summary>
public static class UiTweenExtensions
{
    /// <summary>Fades an image or a label (any graphic) to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.Host.Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, duration)
            .SetTarget(graphic);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        graphic.Host.Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    /// <summary>Tweens the fill amount towards <paramref name="amount"/> clamped to 0..1.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Host.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, Math.Clamp(amount, 0f, 1f), duration)
            .SetTarget(image);

    /// <summary>Counts the label's text in whole numbers from <paramref name="from"/> to <paramref name="to"/>,
    /// each written through the composite <paramref name="format"/> (e.g. "{0:#,0}") in the current culture.</summary>
    public static Tween CountTo(this Label label, int from, int to, float duration, string format = "{0}")
    {
        ArgumentNullException.ThrowIfNull(format);
        bool written = false;
        int shown = 0;
        return label.Host.Tweens.Float(from, to, duration, v =>
        {
            int n = (int)Math.Round((double)v, MidpointRounding.AwayFromZero);
            // Rewriting an unchanged number would only make garbage.
            if (written && n == shown) return;
            written = true;
            shown = n;
            label.Text = string.Format(CultureInfo.CurrentCulture, format, n);
        }).SetTarget(label);
    }

    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        slider.Host.Tweens.To(() => slider.Value, v => slider.Value = v, value, duration).SetTarget(slider);
}
