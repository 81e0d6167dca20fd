/*
 * Plays song 1 through with the pilot missing notes 3 and 7, and checks that each miss costs one
 * point and one of the three lives.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

public class RhythmProbeTests
{
    [Fact]
    public void Probe()
    {
        using var game = GameDriver.StartAtMainScene();
        game.Advance(1);
        game.Save!.tutorial.IsFirstPFPlay = false;
        DataManager.Instance.CurrentPFLevel = 1;
        game.Host.Scenes.LoadScene(GameScenes.GamePlay);
        game.Step();
        var play = GameControl.Instance!;
        new RhythmPilot(game, 3, 7).PlayToEnd();
        Assert.Equal(play.MaxScore - 2, play.Score);
        Assert.Equal(1, play.Life);
    }
}
