/*
 * Covers the tween shortcuts on UI components: fades, colour blends, fill amounts, number counters
 * and slider values. Each test puts a component on a scene object, starts a tween through its
 * extension method and advances the host, then reads the property that the tween drives. The
 * tweens are set to linear where a midway value is checked, so the expected number is simply the
 * share of time passed.
 */
using System.Globalization;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Tweening;

public class UiTweenExtensionTests
{
    [Fact]
    public void Graphic_fades_keep_the_colour_and_colour_tweens_blend_it()
    {
        using var t = new TestHost();
        var image = t.Scene.CreateObject("flash").AddComponent<Image>();
        var label = t.Scene.CreateObject("title").AddComponent<Label>();
        image.Color = new Color(1f, 0.5f, 0f, 1f);
        label.Color = Color.Black;
        var fade = image.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        label.ColorTo(Color.White, 0.5f).SetEase(Ease.Linear);
        Assert.Same(image, fade.Target);

        // Halfway, alpha has gone from 1 to 0.5 and the label's black from 0 to 0.5 in each colour
        // channel.
        t.Advance(0.25f);
        Assert.Equal(0.5f, image.Color.A, 3);
        Assert.Equal(0.5f, label.Color.G, 3);
        t.Advance(0.25f);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), image.Color);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void Fill_tween_aims_at_the_clamped_amount()
    {
        using var t = new TestHost();
        var bar = t.Scene.CreateObject("bar").AddComponent<Image>();
        bar.FillAmount = 0f;
        // The target 1.5 is cut to 1 before the tween starts, so the bar fills over the whole
        // second; aiming at 1.5 would have it full after two thirds.
        bar.FillTo(1.5f, 1f).SetEase(Ease.Linear);
        t.Advance(0.5f);
        Assert.Equal(0.5f, bar.FillAmount, 3); // not already 0.75 of the way to 1.5
        t.Advance(0.5f);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void Counter_rounds_every_update()
    {
        using var t = new TestHost();
        var label = t.Scene.CreateObject("coins").AddComponent<Label>();
        label.CountTo(0, 3, 1f).SetEase(Ease.Linear);
        t.Advance(0.4f);
        Assert.Equal("1", label.Text); // 1.2
        t.Advance(0.2f);
        Assert.Equal("2", label.Text); // 1.8: rounded, not cut
        t.Advance(0.4f);
        Assert.Equal("3", label.Text);
    }

    [Fact]
    public void Counter_formats_with_the_current_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is needed to change the separator. The
        // apostrophe tells the current culture's output apart from the invariant comma.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = "'";
        try
        {
            CultureInfo.CurrentCulture = culture;
            using var t = new TestHost();
            var label = t.Scene.CreateObject("score").AddComponent<Label>();
            label.CountTo(0, 12500, 1f, "{0:#,0} pts");
            var texts = new List<string>();
            for (int i = 0; i < 60; i++)
            {
                t.Step();
                texts.Add(label.Text);
            }
            Assert.Equal("12'500 pts", texts[^1]);
            // Intermediate texts must be whole, correctly grouped numbers as well; those under
            // 1000 have no separator.
            Assert.All(texts, s => Assert.Matches(@"^\d{1,3}('\d{3})* pts$", s));
        }
        finally
        {
            // Restored even when an assertion fails, or later tests on this context would format
            // with the apostrophe.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Slider_value_tween_notifies_listeners()
    {
        using var t = new TestHost();
        var slider = t.Scene.CreateObject("progress").AddComponent<Slider>();
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        var tween = slider.ValueTo(0.8f, 0.5f);
        Assert.Same(slider, tween.Target);
        t.Advance(0.5f);
        Assert.Equal(0.8f, slider.Value);
        // Half a second is 30 frames, and the value changes on each one, so listeners hear 30
        // changes with the last landing on 0.8.
        Assert.Equal(30, seen.Count);
    }
}
