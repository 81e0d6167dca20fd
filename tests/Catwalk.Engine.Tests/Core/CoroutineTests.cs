/*
 * Checks when coroutines resume and what ends them, and how the two clocks advance. Sequences are
 * started on an empty component, and t.Step runs the frames that move them on. The expected frame
 * numbers rest on 60 frames to a second.
 */
using System.Collections;
using Catwalk.Engine.Timing;

namespace Catwalk.Engine.Tests.Core;

public class CoroutineTests
{
    private sealed class Runner : ViewComponent { }

    /// <summary>
    /// The caller owns the host and must dispose it, which the tests do with "using var _ = t".
    /// </summary>
    private static (TestHost, Runner) Make()
    {
        var t = new TestHost();
        var r = t.Scene.CreateObject("runner").AddComponent<Runner>();
        return (t, r);
    }

    [Fact]
    public void Waits_for_frames_game_seconds_real_seconds_and_conditions()
    {
        var (t, r) = Make();
        using var _ = t;
        // Holds the name of the step reached and the frame number at which it was reached.
        var log = new List<(string, int)>();
        bool flag = false;
        IEnumerator Seq()
        {
            log.Add(("start", t.Host.Time.FrameCount));
            yield return null;
            log.Add(("frame", t.Host.Time.FrameCount));
            yield return new WaitForSeconds(0.5f);
            log.Add(("game", t.Host.Time.FrameCount));
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add(("real", t.Host.Time.FrameCount));
            yield return new WaitUntil(() => flag);
            log.Add(("until", t.Host.Time.FrameCount));
        }
        // StartCoroutine runs the sequence up to its first yield at once, so "start" is logged at
        // frame 0.
        r.StartCoroutine(Seq());
        Assert.Equal([("start", 0)], log);
        t.Step(1);
        Assert.Equal(("frame", 1), log[^1]);
        t.Host.Time.TimeScale = 0.5f; // game seconds now pass at half speed
        // At half speed 0.5 game seconds take 60 frames. Counting from frame 1, the wait is still
        // on at frame 60 and ends at 61.
        t.Step(59);
        Assert.Equal(2, log.Count);
        t.Step(1);
        Assert.Equal(("game", 61), log[^1]);
        // Real seconds ignore the time scale, so 0.5 s is 30 frames: 61 + 30 = 91.
        t.Step(30);
        Assert.Equal(("real", 91), log[^1]);
        // The condition stays false up to frame 96 and is seen as true in the next one, 97.
        t.Step(5);
        flag = true;
        t.Step();
        Assert.Equal(("until", 97), log[^1]);
    }

    [Fact]
    public void Stopping_by_handle_or_deactivating_the_owner_ends_the_sequence()
    {
        var (t, r) = Make();
        using var _ = t;
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var a = r.StartCoroutine(Forever());
        t.Step(3);
        r.StopCoroutine(a);
        t.Step(3);
        // One tick at the start and one for each of three frames; the frames after the stop add
        // none.
        Assert.Equal(4, ticks);
        Assert.False(a.IsRunning);
        var b = r.StartCoroutine(Forever());
        r.SceneObject.SetActive(false);
        t.Step(3);
        Assert.False(b.IsRunning);
        // The second sequence ticked once when started, and its owner was switched off before any
        // frame could add more.
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void Nested_sequences_run_to_completion_before_the_outer_one_resumes()
    {
        var (t, r) = Make();
        using var _ = t;
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
        // Covers both ways to nest: yielding a bare enumerator and yielding a coroutine that was
        // already started.
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); yield return r.StartCoroutine(Inner()); log.Add("end"); }
        r.StartCoroutine(Outer());
        t.Step(4);
        Assert.Equal(["inner1", "inner2", "outer", "inner1", "inner2", "end"], log);
    }

    [Fact]
    public void Clock_scales_game_time_but_not_unscaled_time()
    {
        using var t = new TestHost();
        t.Host.Time.TimeScale = 0;
        t.Step(60);
        // Sixty frames at scale 0 leave game time at 0, while unscaled time reaches 1 s and the
        // frames still count.
        Assert.Equal(0f, t.Host.Time.Time);
        Assert.Equal(1f, t.Host.Time.UnscaledTime, 3);
        Assert.Equal(60, t.Host.Time.FrameCount);
        t.Host.Time.TimeScale = 2;
        t.Step(30);
        // Thirty frames are 0.5 s, doubled by the scale to 1 s.
        Assert.Equal(1f, t.Host.Time.Time, 3);
    }
}
