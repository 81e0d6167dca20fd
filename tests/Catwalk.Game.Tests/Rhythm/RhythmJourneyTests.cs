/*
 * Plays whole journeys between the home, menu and play scenes and checks what survives them:
 * coins, prices, stars, best scores, the chosen song and the outfit. The first test is one long
 * chain in which each round builds on the save left by the one before, so its steps cannot be
 * reordered. The other two enter play from the result stage and from an outfit set up at home, and
 * check that the choice reaches the new scene. RhythmPilot does the steering, and Snapshot
 * captures the state of play for the pause check.
 */
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;
using static Catwalk.Game.Tests.Rhythm.RhythmGame;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>From home through the song menu into play and back, by touches, against the save.</summary>
public class RhythmJourneyTests
{
    private const int Song = 2;

    [Fact]
    public void Buy_play_win_pause_lose_and_go_home_with_the_save_intact()
    {
        // A folder of its own, so that the second driver at the end can read back what the first
        // one saved.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-rhythm-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = AtHome(folder, coins: 500, demoPlayed: false))
            {
                game.Click(RhythmButton);
                game.WaitForScene(GameScenes.LevelMenu);
                game.Advance(0.3f);
                Assert.Equal(500, MenuControl.Instance!.Coin);
                var price = game.Records()[Song].Pice;
                Assert.True(price is > 0 and <= 500);

                // A purchase with the save's coins; the song stays bought.
                game.Click(Cell(Song) + "btBuy");
                Assert.Equal(500 - price, game.Save!.coin);
                Assert.Equal(0, game.Records()[Song].Pice);
                Assert.True(game.Find(Cell(Song) + "btPlay").ActiveSelf);

                // The first game is the demo, whatever was chosen; its result is its own.
                game.Click(Cell(Song) + "btPlay");
                game.WaitForScene(GameScenes.GamePlay);
                var demo = GameControl.Instance!;
                Assert.True(demo.IsDemo);
                Assert.Equal(Song, DataManager.Instance.CurrentPFLevel);
                new RhythmPilot(game).PlayToEnd();
                Assert.Equal(demo.MaxScore, demo.Score);
                // The pilot misses nothing, so the demo reaches the full score, yet the chosen
                // song's record must stay at zero; the demo keeps its result under its own
                // preferences key.
                Assert.Equal(0, game.Records()[Song].BestScore);
                var demoRecord = LevelRecords.ReadDemo(game.Host.Preferences.GetString(GameControl.DemoRecordKey));
                Assert.Equal((3, demo.MaxScore), (demoRecord.Star, demoRecord.BestScore));
                Assert.False(game.Save!.tutorial.IsFirstPFPlay);
                game.WaitForEndPanel();

                // Again: the chosen song this time; two misses on purpose, a win with one star.
                game.Click(End + "btnAgain");
                game.Step();
                var play = GameControl.Instance!;
                Assert.False(play.IsDemo);
                Assert.Equal(Song, play.RecordIndex);
                // The numbers are indexes into ListInforClick, so 4 and 9 are the fifth and tenth
                // notes. Two of three lives go, leaving 1, and each missed note costs one point,
                // hence MaxScore - 2.
                new RhythmPilot(game, 4, 9).PlayToEnd();
                Assert.True(play.Life == 1, $"lives {play.Life}, score {play.Score} of {play.MaxScore}");
                Assert.Equal(play.MaxScore - 2, play.Score);
                Assert.True(game.Find(End + "goWinContent").ActiveSelf);
                game.WaitForEndPanel();
                Assert.Equal(1, play.endGameController!.starList.Count(s => s.ActiveSelf));
                var won = game.Records()[Song];
                Assert.Equal((1, play.MaxScore - 2), (won.Star, won.BestScore));

                // A replay: pause for five seconds (nothing moves), then lose on the third miss.
                game.Click(End + "btnAgain");
                game.Step();
                play = GameControl.Instance!;
                var pilot = new RhythmPilot(game, 6, 7, 8);
                // Pause with the first notes on the field, before any is reached.
                game.AdvanceUntil(() => play._Time >= play.ListInforClick[1]._idTime + 0.1f, 20f, "notes on the field");
                game.Click(Play + "Hud/btnPause");
                var frozen = Snapshot(play);
                game.Advance(5f);
                Assert.Equal(frozen, Snapshot(play));
                game.Click(Pause + "btnResume");
                pilot.PlayToEnd();
                Assert.Equal(0, play.Life);
                Assert.True(game.Find(End + "goLoseContent").ActiveSelf);
                var after = game.Records()[Song];
                // A lost round must not overwrite the better result: one star and MaxScore - 2
                // remain from the win.
                Assert.Equal((1, play.MaxScore - 2), (after.Star, after.BestScore));

                // Home: one of each manager, the save as it was.
                game.WaitForEndPanel();
                game.Click(End + "btnHome");
                game.WaitForScene(GameScenes.Home);
                game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenStart"), 5f, "home");
                // A manager duplicated by the scene changes would count 2, and a lost one 0.
                Assert.All(new[] { "DataManager", "AudioManager", "UIManager", "Master" }, m => Assert.Equal(1, game.ManagerCounts().GetValueOrDefault(m)));
                Assert.Equal(500 - price, game.Save!.coin);
                Assert.Equal((0, 1), (game.Records()[Song].Pice, game.Records()[Song].Star));
            }

            // A restart keeps the records.
            using (var again = GameDriver.StartAtMainScene(folder, options: new GameOptions { NoAds = true }))
            {
                again.Advance(0.5f);
                var kept = again.Records()[Song];
                Assert.Equal((0, 1), (kept.Pice, kept.Star));
                Assert.True(kept.BestScore > 0);
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Gathers what would change if the game ran on, with the notes' heights and scales summed into
    /// one number. Tuples compare by value and without tolerance, so even a small movement during
    /// the pause shows.
    /// </summary>
    private static (float, float, int, string, float, int) Snapshot(GameControl play) =>
        (play.Ball!.Y, play._Time, play.Score, play.musicTimeController!.txtTime!.Text,
         play.track!.GetComponentsInChildren<PoinControl>().Sum(n => n.SceneObject.LocalPosition.Y + n.SceneObject.LocalScale.X),
         PoolControl.Instance!.ActiveCount(PoolType.Break));

    [Fact]
    public void The_result_stage_opens_play_with_its_drawn_song_and_the_round_outfit()
    {
        using var game = Tests.DressUp.ResultGame.Start();
        game.Save!.tutorial.IsFirstPFPlay = false;
        var screen = Tests.DressUp.ResultGame.ShowResult(game);
        screen.OnBtnPulsefireClick();
        // Uses AdvanceUntil and not WaitForScene, whose extra step would run the play scene before
        // the drawn song is read from the handover.
        game.AdvanceUntil(() => game.Host.Scenes.Active.Name == GameScenes.GamePlay, 5f, "play");
        // What the result stage drew, as its managers handed it over.
        int drawn = SceneHandover.Find(game.Host)!.CurrentPFLevel;
        game.Step(2);
        Assert.Equal(drawn, GameControl.Instance!.RecordIndex);
        Assert.Equal(Tests.DressUp.ResultGame.Level, DataManager.Instance.CurrentLRLevel);
        Assert.Contains(DataManager.Instance.equipmentList, e => e.Type == EquipmentTypeEnum.Skirt && e.Index == 3);
        Assert.Equal(1, game.ManagerCounts().GetValueOrDefault("DataManager"));
    }

    [Fact]
    public void An_album_outfit_chosen_at_home_is_worn_by_the_dancing_character()
    {
        using var game = AtHome();
        var data = DataManager.Instance;
        var level = data.GetAsset<LevelAsset>()!.dataList[1];
        // As the album's choice does: the outfit, its level, a song.
        data.ResetEquipmentData();
        data.CurrentLRLevel = level.Index;
        data.currentSpecialType = level.SpecialType;
        foreach (var e in data.equipmentList) e.Index = e.Type == EquipmentTypeEnum.Face ? 0 : 2;
        var outfit = data.equipmentList.ConvertAll(e => (e.Type, e.Index));
        data.CurrentPFLevel = 1;
        data.Character = data.GetAsset<MusicLevelAsset>()!.dataList[1].character;
        game.Host.Scenes.LoadScene(GameScenes.GamePlay);
        game.Advance(0.5f);

        var fresh = DataManager.Instance;
        // A different instance shows that the outfit was carried into the new scene's manager and
        // not merely read back from the old one.
        Assert.NotSame(data, fresh);
        Assert.Equal(outfit, fresh.equipmentList.ConvertAll(e => (e.Type, e.Index)));
        Assert.Equal(1, GameControl.Instance!.RecordIndex);
        var dancer = game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<characters>()).Single().playerCharacter!;
        var type = fresh.GetCurrentCharacterType();
        int checkedSlots = 0;
        foreach (var (slot, index) in outfit)
        {
            var skin = dancer.GetAsset(slot)?.GetData(index, level.SpecialType)?.GetSkinName(type);
            // Slots without an asset, data or skin for this index and character type are skipped.
            // The count after the loop demands at least three real comparisons, so the test cannot
            // pass by skipping everything.
            if (skin == null) continue;
            Assert.Equal(skin, dancer.FindAttachment(slot)!.Skeleton!.InitialSkinName);
            checkedSlots++;
        }
        Assert.True(checkedSlots >= 3);
    }
}
