using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>A hit's score pop and aiming-mark jump: one component started again, drawn frame for
/// frame as the tween sequences they replace, and a pooled object still goes back after 3.5 s.</summary>
public class HitEffectTests
{
    // The old way: a sequence of two scale tweens, made on each hit.
    private static void TweenPop(SceneObject o, float peak, float up, float down, Ease ease)
    {
        o.KillTweens();
        o.LocalScale = Vector3.One;
        var seq = o.Host.Tweens.Sequence();
        seq.Append(o.ScaleTo(peak, up).SetEase(ease));
        seq.Append(o.ScaleTo(1f, down).SetEase(ease));
        seq.SetTarget(o);
    }

    [Fact]
    public void The_score_pop_and_the_mark_jump_scale_as_their_tween_sequences_did_even_when_a_hit_comes_mid_pop()
    {
        using var game = RhythmGame.AtHome();
        var play = game.IntoPlay(0);
        game.AdvanceUntil(() => play.TrackRunning && play.goScorePanel!.ActiveInHierarchy && play.Ball!.SceneObject.ActiveInHierarchy, 10f, "the play");
        var score = play.tmpScore!.SceneObject;
        var mark = play.Ball!.crosshair!;
        var scoreTwin = score.Parent!.CreateChild("twin");
        var markTwin = mark.Parent!.CreateChild("markTwin");

        void Hit()
        {
            play.AddEFBonues(play.Ball!.SceneObject);
            play.Ball!.Pulse();
            TweenPop(scoreTwin, GameControl.ScorePop, 0.1f, 0.4f, Ease.OutQuad);
            TweenPop(markTwin, BallControl.PulseScale, BallControl.PulseUp, BallControl.PulseDown, Ease.Linear);
        }

        Hit();
        for (int frame = 0; frame < 50; frame++)
        {
            if (frame == 4) Hit(); // mid-pop: both start again from one
            game.Step();
            Assert.Equal(scoreTwin.LocalScale.X, score.LocalScale.X, 3);
            Assert.Equal(markTwin.LocalScale.X, mark.LocalScale.X, 3);
        }
        Assert.Equal(Vector3.One, score.LocalScale);
        Assert.Equal(Vector3.One, mark.LocalScale);
    }

    [Fact]
    public void A_hit_burst_goes_back_to_its_pool_after_three_and_a_half_seconds_of_game_time_and_a_pause_holds_it()
    {
        using var game = RhythmGame.AtHome();
        var play = game.IntoPlay(0);
        game.Advance(0.5f);
        var burst = PoolControl.Instance!.Spawn(PoolType.EFMusic)!;

        game.Advance(AutoHidePool.LifeSeconds - 0.2f);
        Assert.True(burst.ActiveSelf);
        game.Host.Time.TimeScale = 0f;
        game.Advance(2f);
        Assert.True(burst.ActiveSelf);
        game.Host.Time.TimeScale = 1f;
        game.Advance(0.3f);
        Assert.False(burst.ActiveSelf);
        Assert.Same(burst, PoolControl.Instance!.Spawn(PoolType.EFMusic)); // reused, not made again
    }
}
