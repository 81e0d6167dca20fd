/*
 * Puts play into awkward states, such as a song index out of range, an empty chart, repeated
 * starts and endings, or misses at the very end, and checks that a round still runs and finishes
 * properly. Where a whole round is needed the pilot plays it, and the log lines serve as counters
 * for starts and wins. The last two tests watch the dancers' timer and the pet instead of the
 * notes.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;
using static Catwalk.Game.Tests.Rhythm.RhythmGame;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>Play never strands the player, starts its song once and ends once.</summary>
public class RhythmPlayFaultTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_bad_song_index_plays_the_first_song(int index)
    {
        using var game = AtHome();
        var play = game.IntoPlay(index);
        game.Step();
        // Both -1 and 99 fall back to record 0, and the log must hold an error saying so.
        Assert.Equal(0, play.RecordIndex);
        Assert.Equal(DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList[0].ListTime.Count, play.MaxScore);
        Assert.True(game.Logged("Music level asset out of range!", LogLevel.Error));
    }

    [Fact]
    public void A_chart_without_notes_shows_the_end_panel_with_a_way_home_and_records_nothing()
    {
        using var game = AtHome();
        var records = game.Save!.inforLevel;
        DataManager.Instance.CurrentPFLevel = 1;
        game.Host.Scenes.LoadScene(GameScenes.GamePlay);
        var song = DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList[1];
        // Both the note list and its text source are emptied before any frame of play runs, so
        // play finds no notes in either.
        song.ListTime.Clear();
        song.txtInfor = new TextResource("empty", "{\"Items\":[]}");
        game.Advance(ReadyWait);
        game.WaitForEndPanel();
        Assert.True(GameControl.Instance!.isEndGame);
        // Compares the whole serialized record text, so a change to any song's record would show.
        Assert.Equal(records, game.Save!.inforLevel);
        game.Click(End + "btnHome");
        game.WaitForScene(GameScenes.Home);
    }

    private const float ReadyWait = 2f;

    [Fact]
    public void The_song_starts_once_and_the_game_ends_once()
    {
        using var game = AtHome();
        var play = game.IntoPlay(1);
        // Two more requests to start, on top of the one play makes itself; the single TimeDelay
        // line below shows that they had no effect.
        play.OnBtnPlayClick();
        play.StartPlayDemo();
        new RhythmPilot(game).PlayToEnd();
        game.WaitForEndPanel();
        var record = game.Records()[1];
        // Makes the finished round look lost before ending it again: a second ending would log
        // another win or overwrite the three stars.
        play.Score = 0;
        play.Life = 0;
        play.EndGame();
        play.OneHit();
        Assert.Equal(1, game.LogLines.Count(l => l.Message.StartsWith("TimeDelay ... ")));
        Assert.Equal(1, game.LogLines.Count(l => l.Message == "Win!!!!"));
        Assert.Equal((3, record.BestScore), (game.Records()[1].Star, game.Records()[1].BestScore));
        Assert.Equal(play.MaxScore, record.BestScore);
    }

    [Fact]
    public void Notes_missed_after_the_last_one_is_placed_cost_nothing()
    {
        using var game = AtHome();
        var play = game.IntoPlay(3);
        int last = play.ListInforClick.Count - 1;
        new RhythmPilot(game, last, last - 1).PlayToEnd();
        // Two misses earlier in a song would leave one life; here all three remain, though both
        // points are still lost.
        Assert.Equal(3, play.Life);
        Assert.Equal(play.MaxScore - 2, play.Score);
        Assert.True(game.Find(End + "goWinContent").ActiveSelf);
    }

    [Fact]
    public void The_dancers_change_dance_first_after_five_seconds_then_every_seven_to_nine()
    {
        using var game = AtHome();
        game.IntoPlay(0);
        var dancers = game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<characters>()).Single();
        Assert.NotNull(dancers.playerCharacter);
        Assert.NotNull(dancers.randomCharacter);
        Assert.False(dancers.petController!.petSprite!.SceneObject.ActiveSelf);
        // The checks at 4.9 s and about 5.1 s stand on either side of the first change at 5 s.
        game.Advance(4.9f);
        Assert.Equal(0, dancers.DanceChanges);
        game.Advance(0.2f);
        Assert.Equal(1, dancers.DanceChanges);
        Assert.InRange(dancers.waitTime, 7f, 9f);
        // About 0.1 s of the new wait has already passed, so this stops some 0.2 s short of it and
        // the next advance ends 0.2 s beyond. With a wait of 8 s, the checks fall near 7.8 s and
        // 8.2 s.
        game.Advance(dancers.waitTime - 0.3f);
        Assert.Equal(1, dancers.DanceChanges);
        game.Advance(0.4f);
        Assert.Equal(2, dancers.DanceChanges);
    }

    [Fact]
    public void The_chosen_pet_stands_beside_the_dancers()
    {
        using var game = AtHome();
        // Set before the load, so the choice also has to reach the new scene's DataManager.
        DataManager.Instance.petIndex = DataManager.Instance.GetAsset<PetAsset>()!.dataList[0].index;
        game.IntoPlay(0);
        game.Step();
        var dancers = game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<characters>()).Single();
        Assert.True(dancers.petController!.petSprite!.SceneObject.ActiveSelf);
    }
}
