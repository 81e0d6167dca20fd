using System.Collections;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;

namespace Catwalk.Engine.Tests.Timing;

/// <summary>A game left running for days: at 10^7 s a float clock no longer moves by a frame, so
/// waits never end and tweens never finish. The clocks keep frame precision.</summary>
public class LongRunClockTests
{
    private sealed class Runner : ViewComponent { }

    [Theory]
    [InlineData(0)]
    [InlineData(524_288)] // where a float stops taking 60 Hz frames
    [InlineData(1e7)]
    [InlineData(1e9)]
    public void Frames_waits_tweens_and_sequences_keep_time_after_a_long_run(double start)
    {
        using var t = new TestHost();
        t.Host.Time.SkipAhead(start);
        var runner = t.Scene.CreateObject("runner").AddComponent<Runner>();
        int? gameWait = null, realWait = null;
        IEnumerator Waits()
        {
            yield return new WaitForSeconds(0.5f);
            gameWait = t.Host.Time.FrameCount;
            yield return new WaitForSecondsRealtime(0.5f);
            realWait = t.Host.Time.FrameCount;
        }
        runner.StartCoroutine(Waits());
        float value = 0;
        bool sequenceDone = false;
        t.Host.Tweens.To(() => value, x => value = x, 10f, 1f).SetEase(Ease.Linear);
        t.Host.Tweens.Sequence().AppendInterval(0.75f).AppendCallback(() => sequenceDone = true);

        double before = t.Host.Time.Time;
        t.Step(30);
        Assert.Equal(0.5, t.Host.Time.Time - before, 1e-4);
        Assert.Equal(5f, value, 0.05f);
        t.Step(31);

        Assert.Equal(30, gameWait);
        Assert.Equal(60, realWait);
        Assert.Equal(10f, value);
        Assert.True(sequenceDone);
        Assert.Equal(start + 61 / 60.0, t.Host.Time.UnscaledTime, 1e-3);
    }
}
