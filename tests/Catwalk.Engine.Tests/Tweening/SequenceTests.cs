/*
 * Checks how a tween sequence lays its children on one timeline and plays them through loops,
 * delays, nesting, completion and kills. Each test builds a sequence on a TestHost, advances it by
 * 1/60 s frames and compares the values with positions worked out from the timeline. A sequence
 * must be built before its first update, because later additions are refused. Children given to a
 * sequence are driven by it and no longer count as active tweens of their own.
 */
using System.Numerics;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Tweening;

namespace Catwalk.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Linear easing makes a halfway time give a halfway value, so the expected numbers below can
    /// be read straight off the timeline.
    /// </summary>
    private static Tween Linear(TestHost t, Func<float> get, Action<float> set, float end, float d) =>
        t.Host.Tweens.To(get, set, end, d).SetEase(Ease.Linear);

    [Fact]
    public void Timeline_places_appends_joins_inserts_intervals_and_callbacks()
    {
        using var t = new TestHost();
        var events = new List<string>();
        // Events are stamped with the frame number, so the list checks both their order and their
        // time: 0.75 s is frame 45.
        void Mark(string what) => events.Add($"{what}@{t.Host.Time.FrameCount}");
        float a = 0, b = 0, c = 0, d = 0;
        var seq = t.Host.Tweens.Sequence()
            .Append(Linear(t, () => a, x => a = x, 10f, 0.5f).OnStart(() => Mark("a")))   // 0 .. 0.5
            .Join(Linear(t, () => b, x => b = x, 10f, 0.25f).OnStart(() => Mark("b")))    // 0 .. 0.25
            .AppendInterval(0.25f)                                                         // 0.5 .. 0.75
            .AppendCallback(() => Mark("cb"))                                              // 0.75
            .Append(Linear(t, () => c, x => c = x, 10f, 0.5f).OnStart(() => Mark("c")))   // 0.75 .. 1.25
            .Insert(0.25f, Linear(t, () => d, x => d = x, 10f, 0.25f).OnStart(() => Mark("d"))) // 0.25 .. 0.5
            .InsertCallback(1.5f, () => Mark("end"))
            .PrependInterval(0.5f)                                                         // everything 0.5 later
            .OnComplete(() => Mark("done"));
        // The last item is the callback at 1.5, and the prepended interval moves it to 2.
        Assert.Equal(2f, seq.Duration);

        // At 0.75 s the unshifted timeline is at 0.25: a is halfway, b has just ended and d is
        // only about to start.
        t.Advance(0.75f);
        Assert.Equal(5f, a, 3);
        Assert.Equal(10f, b);
        Assert.Equal(0f, c);
        Assert.Equal(0f, d, 3);
        // Now the timeline is at 0.4, so a is 0.4 / 0.5 × 10 = 8 and d is (0.4 - 0.25) / 0.25 × 10
        // = 6.
        t.Advance(0.15f);
        Assert.Equal(8f, a, 3);
        Assert.Equal(6f, d, 3);
        // This brings the timeline to 1.0, which is 0.25 s into the half second of c.
        t.Advance(0.6f);
        Assert.Equal(5f, c, 3);
        t.Advance(0.5f);
        Assert.Equal((10f, 10f, 10f, 10f), (a, b, c, d));
        Assert.Equal(["a@30", "b@30", "d@45", "cb@75", "c@75", "end@120", "done@120"], events);
        Assert.False(seq.IsActive);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Chained_children_start_from_where_the_previous_one_ended()
    {
        using var t = new TestHost();
        var board = t.Scene.CreateObject("board");
        board.LocalScale = Vector3.Zero;
        bool done = false;
        // Both tweens are made while the scale is still zero, so the second must read its start
        // value when it begins, not when it is created.
        var seq = t.Host.Tweens.Sequence().Append(board.ScaleTo(1.1f, 0.2f)).Append(board.ScaleTo(1f, 0.1f))
            .SetTarget(board).OnComplete(() => done = true);
        Assert.Equal(1, t.Host.Tweens.ActiveCount); // the children run inside the sequence

        t.Advance(0.2f);
        Assert.Equal(1.1f, board.LocalScale.X, 4);
        t.Advance(0.1f);
        Assert.Equal(Vector3.One, board.LocalScale);
        Assert.True(done);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_runs_the_rest_of_its_timeline()
    {
        using var t = new TestHost();
        var board = t.Scene.CreateObject("board");
        var journal = new List<string>();
        t.Host.Tweens.Sequence()
            .Append(board.ScaleTo(1.1f, 0.1f).OnComplete(() => journal.Add("grown")))
            .AppendCallback(() => journal.Add("callback"))
            .Append(board.ScaleTo(0f, 0.2f).OnComplete(() => journal.Add("shrunk")))
            .SetTarget(board).OnComplete(() => journal.Add("hidden"));
        t.Advance(0.05f);
        // The count is 1 because the sequence is killed as a whole; its children also belong to
        // the board but are not counted separately.
        Assert.Equal(1, board.KillTweens(complete: true));
        Assert.Equal(Vector3.Zero, board.LocalScale);
        Assert.Equal(["grown", "callback", "shrunk", "hidden"], journal);
    }

    [Fact]
    public void One_long_frame_still_plays_the_children_in_order()
    {
        using var t = new TestHost();
        var board = t.Scene.CreateObject("board");
        var order = new List<string>();
        t.Host.Tweens.Sequence()
            .Append(board.ScaleTo(2f, 0.1f).OnComplete(() => order.Add($"grow {board.LocalScale.X}")))
            .AppendCallback(() => order.Add("middle"))
            .Append(board.ScaleTo(3f, 0.1f).OnStart(() => order.Add($"settle from {board.LocalScale.X}")));
        // A single 0.3 s frame is longer than the whole 0.2 s timeline, so each child must be
        // finished before the next one reads its start value.
        t.Host.Step(0.3f);
        Assert.Equal(["grow 2", "middle", "settle from 2"], order);
        Assert.Equal(3f, board.LocalScale.X);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_replay_callbacks()
    {
        using var t = new TestHost();
        float v = 0;
        int ticks = 0, completes = 0;
        t.Host.Tweens.Sequence()
            .AppendCallback(() => ticks++)
            .Append(Linear(t, () => v, x => v = x, 10f, 0.5f))
            .SetLoops(3).OnComplete(() => completes++);
        // 0.75 s is one full pass of 0.5 s plus half of the second, so the callback at time zero
        // has run twice.
        t.Advance(0.75f);
        Assert.Equal(5f, v, 3); // the second pass starts again from 0
        Assert.Equal(2, ticks);
        t.Advance(1f);
        Assert.Equal(10f, v);
        Assert.Equal(3, ticks);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Yoyo_sequence_plays_its_timeline_backwards_and_ends_at_the_start()
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("o");
        var marks = new List<int>();
        t.Host.Tweens.Sequence()
            .Append(o.LocalMoveXTo(10f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => marks.Add(t.Host.Time.FrameCount))
            .Append(o.LocalMoveYTo(10f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // One pass takes 1 s, so at 1.25 s the timeline has turned and is back at 0.75: x is still
        // at its end and y is halfway.
        t.Advance(1.25f);
        Assert.Equal(new Vector3(10f, 5f, 0f), o.LocalPosition, new ToleranceComparer(1e-3f));
        // At 1.75 s the timeline is back at 0.25, so y has been undone and x is halfway home.
        t.Advance(0.5f);
        Assert.Equal(new Vector3(5f, 0f, 0f), o.LocalPosition, new ToleranceComparer(1e-3f));
        t.Advance(0.25f);
        Assert.Equal(Vector3.Zero, o.LocalPosition);
        // The callback at 0.25 fires in both directions: at 0.25 s (frame 15) and on the way back
        // at 1.75 s (frame 105).
        Assert.Equal([15, 105], marks);
    }

    [Fact]
    public void Children_cannot_loop_forever()
    {
        using var t = new TestHost();
        float v = 0;
        var child = Linear(t, () => v, x => v = x, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        // An endless child would leave the sequence without a length, so it is cut to a single
        // pass of 0.5 s and a warning is logged.
        var seq = t.Host.Tweens.Sequence().Append(child);
        Assert.Equal(0.5f, seq.Duration);
        Assert.Contains(t.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("forever"));
        t.Advance(0.5f);
        Assert.Equal(1f, v);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Nested_sequences_delays_and_sequence_kills()
    {
        using var t = new TestHost();
        float a = 0, b = 0;
        var inner = t.Host.Tweens.Sequence()
            .Append(Linear(t, () => a, x => a = x, 10f, 0.5f))
            .Append(Linear(t, () => b, x => b = x, 10f, 0.5f).SetDelay(0.25f));
        // The delay of a child takes up room on the timeline: 0.5 + 0.25 + 0.5 = 1.25.
        Assert.Equal(1.25f, inner.Duration);
        var outer = t.Host.Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetDelay(0.25f);
        // The outer sequence's own delay is not part of its duration, which is 0.5 + 1.25.
        Assert.Equal(1.75f, outer.Duration);

        // The outer delay, the interval and half of the first child, in that order.
        t.Advance(0.25f + 0.5f + 0.25f);
        Assert.Equal(5f, a, 3);
        // The inner timeline is now at 1.0, and b began at 0.75, so b is halfway.
        t.Advance(0.5f + 0.25f);
        Assert.Equal(10f, a);
        Assert.Equal(5f, b, 3);
        // Killing the outer sequence also ends the nested one, so b must stay where it is.
        outer.Kill();
        Assert.False(inner.IsActive);
        t.Advance(1f);
        Assert.Equal(5f, b, 3);
    }

    [Fact]
    public void A_started_sequence_cannot_be_changed()
    {
        using var t = new TestHost();
        float v = 0;
        var seq = t.Host.Tweens.Sequence().AppendInterval(1f);
        // One frame is enough to start the sequence and close it to changes.
        t.Step();
        var late = Linear(t, () => v, x => v = x, 1f, 0.1f);
        seq.Append(late);
        Assert.Equal(1f, seq.Duration);
        Assert.Contains(t.Host.Log.Lines, l => l.Level == LogLevel.Warning);
        t.Advance(0.2f);
        Assert.Equal(1f, v); // still a free tween of its own
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        /// <summary>
        /// Equality within a tolerance gives no usable hash, so one constant keeps vectors that
        /// compare equal from having different hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
