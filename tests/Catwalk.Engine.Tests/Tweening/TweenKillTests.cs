/*
 * Checks every way a tween can end early: its own kill or completion, a kill by target, a kill of
 * everything, a destroyed target and a throwing callback. Most tests advance a TestHost part of
 * the way, end the tween, then advance again to show that nothing more happens. Counters and
 * journals record which callbacks ran, because a plain kill is silent while a completing kill sets
 * the final value and fires OnComplete. Kill calls on the manager return how many tweens they
 * ended.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Tweening;

namespace Catwalk.Engine.Tests.Tweening;

public class TweenKillTests
{
    [Fact]
    public void Kill_stops_where_it_is_and_fires_nothing()
    {
        using var t = new TestHost();
        float v = 0;
        int calls = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => calls++).OnComplete(() => calls += 100);
        t.Advance(0.5f);
        // The updates so far are dropped, so anything counted from here on was fired by the kill
        // or after it.
        calls = 0;
        tween.Kill();
        t.Advance(1f);
        Assert.Equal(5f, v, 3);
        Assert.Equal(0, calls);
        Assert.False(tween.IsActive);
    }

    // Kill with complete from 1.25 s into a linear 0 → 10 tween of 1 s cycles.
    [Theory]
    [InlineData(3, LoopType.Restart, 10f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(-1, LoopType.Yoyo, 0f)] // endless: the end of the cycle it is in, here the way back
    [InlineData(-1, LoopType.Restart, 10f)]
    public void Kill_with_complete_jumps_to_the_final_state_and_completes(int loops, LoopType type, float expected)
    {
        using var t = new TestHost();
        float v = 0;
        int completes = 0;
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear)
            .SetLoops(loops, type).OnComplete(() => completes++);
        // 1.25 s is a quarter into the second cycle. With a finite count, completing jumps to the
        // end of the last cycle, so two yoyo loops end at 0 and three end at 10.
        t.Advance(1.25f);
        tween.Kill(complete: true);
        Assert.Equal(expected, v);
        Assert.Equal(1, completes);
        // Three more seconds would outlast the cycles left in a finite tween, so this shows that
        // the kill really ended it.
        t.Advance(3f);
        Assert.Equal(expected, v);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_starts_it_first()
    {
        using var t = new TestHost();
        float v = 3f;
        var journal = new List<string>();
        var tween = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f).SetDelay(5f)
            .OnStart(() => journal.Add("start")).OnComplete(() => journal.Add("complete"));
        // One frame is far short of the 5 s delay, so OnStart has not run when Complete is called.
        t.Step();
        tween.Complete();
        Assert.Equal(10f, v);
        Assert.Equal(["start", "complete"], journal);
    }

    [Fact]
    public void Kill_by_target_reaches_every_tween_of_the_target_and_no_other()
    {
        using var t = new TestHost();
        var board = new object();
        var other = new object();
        float a = 0, b = 0, c = 0, d = 0;
        var tweens = t.Host.Tweens;
        tweens.To(() => a, x => a = x, 1f, 1f).SetTarget(board);
        tweens.To(() => b, x => b = x, 1f, 1f).SetTarget(board).SetDelay(0.5f);
        var seq = tweens.Sequence().SetTarget(other);
        // This child has the board as target but sits in a sequence that belongs to another
        // object, so the kill has to look inside sequences.
        var nested = tweens.To(() => c, x => c = x, 1f, 1f).SetTarget(board);
        var sibling = tweens.To(() => d, x => d = x, 1f, 1f);
        seq.Append(nested).Join(sibling);
        t.Step();
        Assert.True(tweens.IsTweening(board));

        // The three are the running tween, the one still in its delay and the nested child. The
        // sequence itself has another target and stays.
        Assert.Equal(3, tweens.Kill(board));
        Assert.False(tweens.IsTweening(board));
        Assert.False(nested.IsActive);
        Assert.True(seq.IsActive);

        // One frame has already moved c a little, so it is compared with its value at the kill
        // rather than with zero.
        float cAtKill = c;
        t.Advance(1f);
        Assert.Equal(cAtKill, c);
        Assert.Equal(1f, d); // the sequence plays on without the killed child
        Assert.Equal(0, tweens.Kill(board));
    }

    // Kills by target skip the scan when no listed tween can have the target; these are the ways
    // a tween comes to have (or stop having) one.
    [Theory]
    [InlineData("retargeted away", 0)]
    [InlineData("retargeted to it", 1)]
    [InlineData("equal, not the same object", 1)]
    [InlineData("ended, then a new one", 1)]
    [InlineData("inside a sequence", 1)]
    public void Kill_by_target_follows_how_the_target_was_given(string how, int expected)
    {
        using var t = new TestHost();
        // The number is boxed here, so the target is an object that can be equal to another box
        // without being the same one.
        object target = 42, other = "other";
        var tweens = t.Host.Tweens;
        Tween Make() => tweens.Float(0, 1, 1f, _ => { });
        switch (how)
        {
            case "retargeted away": Make().SetTarget(target).SetTarget(other); break;
            case "retargeted to it": Make().SetTarget(other).SetTarget(target); break;
            // This makes a second box holding 42, which matches only if targets are compared with
            // Equals.
            case "equal, not the same object": Make().SetTarget(40 + 2); break;
            case "ended, then a new one":
                Make().SetTarget(target);
                // 1.5 s outlasts the 1 s tween, so the target has no tween left before the new one
                // is made.
                t.Advance(1.5f);
                Make().SetTarget(target);
                break;
            case "inside a sequence":
                tweens.Sequence().Append(Make().SetTarget(target));
                // The step starts the sequence, so the child is found inside a running one.
                t.Step();
                break;
        }
        // The query and the kill must agree for each case, and after the kill the target must be
        // free.
        Assert.Equal(expected > 0, tweens.IsTweening(target));
        Assert.Equal(expected, tweens.Kill(target));
        Assert.False(tweens.IsTweening(target));
    }

    [Fact]
    public void Kill_by_target_with_complete_finishes_each_one()
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("o");
        int completes = 0;
        o.MoveXTo(5f, 1f).OnComplete(() => completes++);
        // Two yoyo loops end where they began, so completing must leave the scale at 1 and not at
        // 2.
        o.ScaleTo(2f, 1f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completes++);
        t.Step();
        Assert.Equal(2, o.KillTweens(complete: true));
        Assert.Equal(5f, o.LocalPosition.X);
        Assert.Equal(1f, o.LocalScale.X);
        Assert.Equal(2, completes);
        Assert.False(o.IsTweening());
    }

    [Fact]
    public void Destroying_the_target_stops_its_tweens_quietly()
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("o");
        var group = t.Scene.CreateObject("panel").AddComponent<Catwalk.Engine.Ui.CanvasGroup>();
        int calls = 0;
        o.MoveXTo(5f, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        group.FadeTo(0f, 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        // Only the child targets the object; the sequence has no target, so it outlives the
        // destruction and runs to its end.
        var seq = t.Host.Tweens.Sequence().Append(o.ScaleTo(3f, 1f).OnComplete(() => calls++));
        t.Advance(0.5f);

        t.Host.Destroy(o);
        // The fade targets the component, so destroying the scene object that holds it must stop
        // the fade as well.
        t.Host.Destroy(group.SceneObject);
        t.Step();
        // Updates from before the destruction were counted, so the count starts again here and
        // must stay at zero.
        calls = 0;
        t.Advance(1f);

        Assert.Equal(0, calls);
        Assert.Equal(0, t.Host.Tweens.ActiveCount);
        o.ScaleTo(2f, 1f).OnComplete(() => calls++);
        o.KillTweens(complete: true); // a dead object gets no completion either
        Assert.Equal(0, calls);
        Assert.False(seq.IsActive); // it ran to its end without touching the dead object
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Killing_a_tween_from_its_own_update_is_safe()
    {
        using var t = new TestHost();
        float v = 0, w = 0;
        int updates = 0;
        bool completed = false;
        // The variable is declared first because the callback refers to it; the callback runs only
        // on later frames, when it has been assigned.
        Tween? self = null;
        self = t.Host.Tweens.To(() => v, x => v = x, 10f, 1f)
            .OnUpdate(() => { if (++updates == 3) self!.Kill(); })
            .OnComplete(() => completed = true);
        // A second tween in the list shows that removing one during an update does not skip or
        // stop its neighbour.
        t.Host.Tweens.To(() => w, x => w = x, 10f, 1f);
        t.Advance(2f);
        Assert.Equal(3, updates);
        Assert.False(completed);
        Assert.Equal(10f, w);
    }

    [Fact]
    public void A_tween_made_in_another_tweens_callback_plays()
    {
        using var t = new TestHost();
        var o = t.Scene.CreateObject("o");
        bool settled = false;
        o.ScaleTo(1.2f, 0.1f).OnComplete(() => o.ScaleTo(1f, 0.1f).OnComplete(() => settled = true));
        // The follow-up tween is created in the frame that ends the first one, but has not moved
        // the scale yet.
        t.Advance(0.1f);
        Assert.Equal(1.2f, o.LocalScale.X);
        Assert.True(o.IsTweening());
        // The follow-up needs 0.1 s, so 0.2 s leaves room for whichever frame it starts in.
        t.Advance(0.2f);
        Assert.True(settled);
        Assert.Equal(1f, o.LocalScale.X);
    }

    [Fact]
    public void Kill_all_ends_everything_but_what_its_callbacks_start()
    {
        using var t = new TestHost();
        float a = 0, b = 0, c = 0;
        var tweens = t.Host.Tweens;
        tweens.To(() => a, x => a = x, 1f, 1f);
        tweens.To(() => b, x => b = x, 1f, 1f).OnComplete(() => tweens.To(() => c, x => c = x, 1f, 0.5f));
        tweens.DelayedCall(1f, () => a = 99f);
        t.Step();
        // The delayed call counts as a tween, and completing it runs its action, which is why a
        // ends at 99 and not at 1.
        Assert.Equal(3, tweens.KillAll(complete: true));
        Assert.Equal(99f, a);
        // The only one left is the tween that the callback of b started during the kill, and it
        // must play on normally.
        Assert.Equal(1, tweens.ActiveCount);
        t.Advance(0.5f);
        Assert.Equal(1f, c);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_tween()
    {
        using var t = new TestHost();
        float v = 0, w = 0;
        var bad = t.Host.Tweens.To(() => v, x => v = x, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        t.Host.Tweens.To(() => w, x => w = x, 1f, 1f);
        t.Advance(1f);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, w);
        // Exactly one error shows that the tween ended at its first throw, since another update
        // would have logged the message again.
        Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom"));
    }
}
