/*
 * Checks how tweens turn time into values: easing, delays, loops, callbacks, pausing, time scale
 * and delayed calls. A test creates a TestHost, starts a tween whose setter writes to a local,
 * moves the clock with Step (frames) or Advance (seconds), and then reads the local and the
 * tween's state. A default frame is 1/60 s, so Step(30) is half a second. Values on the way are
 * compared to three decimals, while landing values such as 10f are compared exactly, since a tween
 * must end on its target and not merely near it.
 */
using Catwalk.Engine.Tweening;

namespace Catwalk.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void Linear_tween_follows_the_clock_and_ends_exactly()
    {
        using var t = new TestHost();
        float v = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear);
        Assert.Equal(1f, tween.Duration);

        t.Step(30);
        Assert.Equal(5f, v, 3);
        Assert.Equal(0.5f, tween.Elapsed, 3);
        Assert.True(tween.IsPlaying);

        t.Step(30);
        // No tolerance here: the last update has to deliver 10 itself, not a sum of frame steps
        // that comes close.
        Assert.Equal(10f, v);
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        using var t = new TestHost();
        float v = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        t.Step(30);
        // OutQuad at half time is 1 - 0.5² = 0.75, so 7.5; a linear tween would stand at 5.
        Assert.Equal(7.5f, v, 3);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        using var t = new TestHost();
        float v = 0;
        t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        t.Advance(0.25f);
        Assert.Equal(0f, v);
        v = 6f; // moved by someone else while the tween waits
        // The first 0.25 s uses up the delay and the other 0.5 s is half the tween: 6 + (10 - 6) *
        // 0.5 = 8. A start value captured at creation would give 5.
        t.Advance(0.25f + 0.5f);
        Assert.Equal(8f, v, 3);
    }

    // Value of a linear 0 → 10 tween of 1 s cycles at 1.25 s, and where it ends.
    [Theory]
    [InlineData(1, LoopType.Restart, float.NaN, 10f)]
    [InlineData(3, LoopType.Restart, 2.5f, 10f)]
    [InlineData(2, LoopType.Yoyo, 7.5f, 0f)]
    [InlineData(3, LoopType.Yoyo, 7.5f, 10f)]
    public void Loops_play_whole_cycles(int loops, LoopType type, float at1_25, float end)
    {
        using var t = new TestHost();
        float v = 0;
        int completes = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear)
            .SetLoops(loops, type).OnComplete(() => completes++);

        // A quarter into the second cycle, Restart stands at 2.5 and Yoyo, on its way back, at
        // 7.5. With one loop the tween is already over, so NaN marks that there is no midway value
        // to check.
        t.Advance(1.25f);
        if (!float.IsNaN(at1_25)) Assert.Equal(at1_25, v, 3);

        // For one loop this time is negative and the tween has already ended, hence the guard on
        // the next check.
        t.Advance(loops - 1.25f - TestHost.Frame); // one frame short of the last cycle's end
        if (loops > 1) Assert.True(tween.IsActive);
        // The second step runs past the end, so a completion raised twice would show up in the
        // count.
        t.Step(2);
        Assert.Equal(end, v);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Yoyo_backward_half_replays_the_ease_in_reverse()
    {
        using var t = new TestHost();
        float v = 0;
        t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetLoops(2, LoopType.Yoyo);
        // OutQuad(0.75) is 0.9375, so 9.375 is expected. Easing the way back afresh would give 10
        // - 4.375 = 5.625 instead.
        t.Advance(1.25f);
        // A quarter into the way back stands where the way out stood at three quarters.
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, 0.75f), v, 3);
    }

    [Fact]
    public void Delay_runs_once_and_callbacks_fire_in_order()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        float v = 0;
        int updates = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .SetLoops(2)
            .OnStart(() => journal.Add($"start {t.Host.Time.FrameCount}"))
            .OnUpdate(() => updates++)
            .OnComplete(() => journal.Add($"complete {t.Host.Time.FrameCount}"));

        // This is 29 frames, one short of the delay's end, so neither the start nor an update may
        // have been reported.
        t.Advance(0.5f - TestHost.Frame);
        Assert.Empty(journal);
        Assert.Equal(0, updates);
        t.Advance(1.25f + TestHost.Frame);
        Assert.Equal(2.5f, v, 3); // second cycle, no second delay
        t.Advance(0.75f);
        Assert.Equal(["start 30", "complete 150"], journal);
        // Updates run on frames 30 to 150 with both ends counted, which makes 121. The frame that
        // ends the delay therefore updates too, although no tween time has passed yet.
        Assert.Equal(121, updates);
        // Elapsed covers the two cycles of 1 s and leaves out the 0.5 s delay.
        Assert.Equal(2f, tween.Elapsed, 3);
    }

    [Fact]
    public void Endless_tween_never_completes()
    {
        using var t = new TestHost();
        float v = 0;
        bool completed = false;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 1f, 0.1f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completed = true);
        // Thirty seconds is 300 cycles of 0.1 s, and -1 must still read back as -1 rather than
        // count down.
        t.Advance(30f);
        Assert.False(completed);
        Assert.True(tween.IsActive);
        Assert.Equal(-1, tween.Loops);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutSine)]
    public void One_long_frame_lands_exactly_on_the_end(Ease ease)
    {
        using var t = new TestHost();
        float v = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 0.3f, 0.1f).SetEase(ease);
        // A single frame of 0.25 s overshoots the 0.1 s tween. Both value and Elapsed must stop at
        // the end, also for curves that overshoot or bounce on the way.
        t.Host.Step(0.25f);
        Assert.Equal(0.3f, v);
        Assert.Equal(0.1f, tween.Elapsed);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 5f)]
    [InlineData(false, 2f, 10f)]
    [InlineData(true, 2f, 5f)]
    public void Scaled_tweens_follow_the_time_scale_and_unscaled_ones_ignore_it(bool unscaled, float scale, float after)
    {
        using var t = new TestHost();
        t.Host.Time.TimeScale = scale;
        float v = 0;
        t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);
        // At scale 2, half a real second is a full game second, so the scaled tween is done at 10
        // while the unscaled one is at 5. At scale 0 the scaled one does not move.
        t.Advance(0.5f);
        Assert.Equal(after, v, 3);
    }

    [Fact]
    public void Paused_tween_holds_and_resumes_where_it_was()
    {
        using var t = new TestHost();
        float v = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear);
        t.Advance(0.5f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        // The two paused seconds are longer than the whole tween, so any time leaking in would
        // finish it.
        t.Advance(2f);
        Assert.Equal(5f, v, 3);
        tween.Play();
        t.Advance(0.5f);
        Assert.Equal(10f, v);
    }

    [Fact]
    public void Float_tween_runs_between_fixed_values()
    {
        using var t = new TestHost();
        var seen = new List<float>();
        t.Host.Tweens.Float(4f, 2f, 0.05f, seen.Add).SetEase(Ease.Linear);
        // 0.05 s is three frames; the fourth step shows that the setter is not called after the
        // end. The first value is a third of the way from 4 to 2, about 3.333.
        t.Step(4);
        Assert.Equal(3, seen.Count);
        Assert.Equal(4f - 2f / 3f, seen[0], 3);
        Assert.Equal(2f, seen[^1]);
    }

    [Fact]
    public void Delayed_calls_run_once_on_their_clock()
    {
        using var t = new TestHost();
        t.Host.Time.TimeScale = 0.5f;
        var fired = new List<string>();
        t.Host.Tweens.DelayedCall(1f, () => fired.Add("real"));
        t.Host.Tweens.DelayedCall(1f, () => fired.Add("game"), ignoreTimeScale: false);

        t.Advance(1f - TestHost.Frame);
        Assert.Empty(fired);
        t.Step();
        Assert.Equal(["real"], fired);
        // At scale 0.5 the game clock has only reached 0.5 s when "real" fires after one real
        // second, so "game" needs another real second.
        t.Advance(1f);
        Assert.Equal(["real", "game"], fired);
        t.Advance(3f);
        Assert.Equal(2, fired.Count);
    }
}
