/*
 * Checks how keys, a dragged finger, Back, Escape and lost focus act on the game. Each test starts
 * song 1 from home, waits for the phase it needs (lead-in, track running or song started) and then
 * feeds input through the driver or its host. The pause tests look at both IsPaused and the time
 * scale, which must agree.
 */
using System.Numerics;
using Catwalk.Engine.Input;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;
using static Catwalk.Game.Tests.Rhythm.RhythmGame;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>The finger, the keys and the pause on the desktop.</summary>
public class RhythmInputTests
{
    private static (GameDriver Game, GameControl Play) Running()
    {
        var game = AtHome();
        var play = game.IntoPlay(1);
        game.AdvanceUntil(() => play.TrackRunning, 10f, "the track");
        return (game, play);
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.A, -1)]
    public void Arrow_keys_and_A_D_steer_within_the_lane(Key key, int direction)
    {
        var (game, play) = Running();
        using var _ = game;
        game.KeyDown(key);
        game.Advance(0.1f);
        // Multiplying by the direction lets one range serve both sides: a tenth of a second moves
        // the ball 1.2 to 1.8 units. The further second is long enough to reach the lane's edge,
        // where the ball must stop exactly.
        Assert.InRange(play.Ball!.X * direction, 1.2f, 1.8f);
        game.Advance(1f);
        game.KeyUp(key);
        Assert.Equal(direction * KeySave.BallXRight, play.Ball.X);
    }

    [Fact]
    public void The_finger_drags_the_shooter_but_not_while_paused()
    {
        var (game, play) = Running();
        using var _ = game;
        game.Drag(Play + "Field/playArea", new Vector2(-192, 0));
        // 192 pixels to the left make 3 units, so 64 pixels count as one. The 260-pixel drag
        // during the pause would shift the ball by about 4 units if it were heeded.
        Assert.Equal(-3f, play.Ball!.X, 2);
        game.AdvanceUntil(() => play.SongStarted, 3f, "the song");
        game.Back();
        Assert.True(play.IsPaused);
        game.Host.Input.PointerDown(new Vector2(540, 1500));
        game.Host.Input.PointerMove(new Vector2(800, 1500));
        game.Step();
        game.Host.Input.PointerUp(new Vector2(800, 1500));
        game.Step();
        Assert.Equal(-3f, play.Ball.X, 2);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("escape")]
    [InlineData("focus")]
    public void Escape_and_losing_focus_pause_and_escape_resumes(string how)
    {
        using var game = AtHome();
        var play = game.IntoPlay(1);
        game.AdvanceUntil(() => play.SongStarted, 10f, "the song");
        switch (how)
        {
            case "back": game.Back(); break;
            case "escape": game.PressKey(Engine.Input.Key.Escape); break;
            // Focus is given back at once, yet the game must stay paused until the player resumes.
            default: game.Host.SetPaused(true); game.Step(); game.Host.SetPaused(false); break;
        }
        Assert.True(play.IsPaused);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(game.Find(Pause + "btnResume").ActiveInHierarchy);
        // Back and Escape arrive in the same frame and must count as one press; if each toggled
        // the pause, the second would undo the first.
        game.Host.Input.Back();
        game.Host.Input.KeyDown(Engine.Input.Key.Escape);
        game.Host.Input.KeyUp(Engine.Input.Key.Escape);
        game.Step();
        Assert.False(play.IsPaused);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData(0.5f)] // "Ready"
    [InlineData(2.5f)] // "Go"
    [InlineData(-1f)]  // the shooter runs, the song has not started
    public void Losing_focus_in_the_lead_in_holds_it_until_resumed(float at)
    {
        using var game = AtHome();
        var play = game.IntoPlay(1);
        // A negative value means waiting for the track instead of a fixed time.
        if (at < 0) game.AdvanceUntil(() => play.TrackRunning, 10f, "the track");
        else game.Advance(at);
        Assert.False(play.SongStarted);
        float playTime = play._Time;

        game.Host.SetPaused(true);
        game.Step();
        game.Host.SetPaused(false);
        game.Advance(5f);

        Assert.True(play.IsPaused);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.False(play.SongStarted);
        Assert.Equal(playTime, play._Time);
        game.Click(Pause + "btnResume");
        game.AdvanceUntil(() => play.SongStarted, 6f, "the song after resuming");
    }
}
