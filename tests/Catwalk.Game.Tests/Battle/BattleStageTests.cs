/*
 * Drives whole battles through the game and checks how the stage scores them, what reaches the
 * save, and what leaving, a popup or an ad does to the running sequence. Player starts a game on
 * home, ShowStage puts the stage up directly, and WaitForResult advances until the stage sets
 * isDone, failing after 40 seconds. The tests then read the stage's own fields beside the save's
 * totals. Time passes only while a test steps or advances the driver, so the lengths passed to
 * Advance decide which phase of a battle is reached.
 */
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Battle;
using Catwalk.Game.Hosting;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using static Catwalk.Game.Tests.Battle.BattleGame;

namespace Catwalk.Game.Tests.Battle;

/// <summary>The battle stage: its score rule, what it records, and what leaving or a popup stops.</summary>
public class BattleStageTests
{
    private const string Confirm = "Canvas/Popups/PopupBackToHome/board/btnConfirm";

    [Fact]
    public void Scores_stay_in_their_ranges_never_tie_and_the_stands_keep_their_scale()
    {
        // One game and one save serve all the battles, so the running sums below must match the
        // save after each round and not just at the end.
        using var game = Player(seed: 4);
        var save = game.Save!;
        int total = 0, wins = 0;
        const int Battles = 12;
        for (int i = 0; i < Battles; i++)
        {
            // The level runs through 0 to 6 and then 0 to 4 again, so the ranges are checked at
            // seven levels.
            var stage = game.ShowStage(level: i % 7);
            game.WaitForResult();
            Assert.InRange(stage.playerScore, 48, 60);
            // The opponent's floor is one below the player's because a tie costs the opponent a
            // point: 48 against 48 becomes 48 against 47.
            Assert.InRange(stage.opponentScore, 47, 60);
            Assert.NotEqual(stage.playerScore, stage.opponentScore);
            bool win = stage.playerScore > stage.opponentScore;
            total += stage.playerScore;
            if (win) wins++;
            Assert.Equal(i + 1, save.totalGame);
            Assert.Equal(wins, save.totalWin);
            Assert.Equal(total, save.totalScore);
            Assert.InRange(save.highestScore, 48, 60);

            float rest = stage.cachedCharacterScale;
            var (winner, loser) = win ? (stage.playerCharacterHolder!, stage.opponentCharacterHolder!) : (stage.opponentCharacterHolder!, stage.playerCharacterHolder!);
            Assert.Equal(rest * ScreenInGameSolo.WinnerScale, winner.LocalScale.X, 3);
            Assert.Equal(rest * ScreenInGameSolo.LoserScale, loser.LocalScale.X, 3);
            // The scale checks above read X alone and would accept a negative rest scale. This one
            // also rules out a mirrored or collapsed loser, in both X and Y.
            Assert.True(loser.LocalScale.X > 0 && loser.LocalScale.Y > 0);
            Assert.Equal(stage.middleCharacterPos!.WorldPosition, winner.WorldPosition);
            // The loser steps up and outward from its rest, away from the figure in the middle.
            var loserRest = win ? stage.cachedOpponentPos : stage.cachedPlayerPos;
            Assert.Equal(loserRest.Y + ScreenInGameSolo.LoserRise, loser.WorldPosition.Y, 2);
            // The sign turns the sidestep away from the winner: a loser resting at X -3 with the
            // winner at 0 gives -1, so it must stand LoserAside further left.
            Assert.Equal(loserRest.X + Math.Sign(loserRest.X - winner.WorldPosition.X) * ScreenInGameSolo.LoserAside, loser.WorldPosition.X, 2);
        }
        // Every opponent drawn had every item the reveals point at.
        Assert.DoesNotContain(game.LogLines, l => l.Level == Catwalk.Engine.Diagnostics.LogLevel.Error
            && !l.Message.StartsWith("Could not resolve all remote config", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(24, 30, 26, 28, 27)] // 54 against 54: one point less
    [InlineData(24, 24, 24, 24, 23)]
    [InlineData(30, 28, 29, 30, 30)] // 58 against 59: as drawn
    [InlineData(30, 30, 30, 29, 29)] // 60 against 59: as drawn
    public void The_opponent_gives_way_only_where_the_totals_would_tie(int player, int a, int opponent, int b, int expected)
    {
        // (player, a) are the player's score and last increase, (opponent, b) the opponent's.
        Assert.Equal(expected, BattleScoreRule.AvoidTie(player, a, opponent, b));
    }

    [Fact]
    public void The_countdown_reads_three_to_zero_a_second_apart_and_the_opponent_follows_a_second_later()
    {
        using var game = Player();
        var stage = game.ShowStage();
        var seen = new List<(string Text, float At)>();
        float t = 0;
        // The limit lies just past the expected 4 seconds. If the opponent never appears, t ends
        // near 4.2 and the check on t fails, so the loop can't hang.
        while (t < 4.2f)
        {
            // A reading is stored only when the text changes, with the time it was first seen. It
            // is taken before the step, so the opening text is stamped 0.
            if (stage.goTimeRemain!.ActiveSelf && (seen.Count == 0 || seen[^1].Text != stage.txtTime!.Text)) seen.Add((stage.txtTime!.Text, t));
            game.Step();
            t += 1 / 60f;
            if (stage.OpponentCharacter is { IsDestroyed: false } o && o.SceneObject.ActiveSelf) break;
        }
        Assert.Equal(["0:03", "0:02", "0:01", "0:00"], seen.Select(s => s.Text));
        // Rounding to one decimal absorbs a frame or so of drift, since t is summed by hand in
        // sixtieths of a second.
        for (int i = 1; i < seen.Count; i++) Assert.Equal(1f, seen[i].At - seen[i - 1].At, 1);
        Assert.Equal(4f, t, 1);
        Assert.False(stage.goTimeRemain!.ActiveSelf);
    }

    [Theory]
    [InlineData(1.5f)]  // the countdown
    [InlineData(7f)]    // the first reveal
    [InlineData(13f)]   // the second reveal
    public void Leaving_before_the_result_records_nothing(float leaveAt)
    {
        using var game = Player();
        var save = game.Save!;
        var stage = game.ShowStage();
        game.Advance(leaveAt);
        game.Click(StageHud + "btnHome");
        game.Advance(0.5f);
        Assert.Contains("PopupBackToHome", game.OpenPopups);
        game.Click(Confirm);
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 20f, "home");
        // This wait is as long as WaitForResult allows a whole battle, so any part of the sequence
        // still running after the exit would have time to finish and write to the save.
        game.Advance(40f);

        Assert.False(stage.isShowing);
        Assert.False(stage.isDone);
        Assert.Equal(0, save.totalGame);
        Assert.Equal(0, save.totalScore);
        Assert.Equal(0, save.highestScore);
        Assert.DoesNotContain(save.questData.QuestList, q => q.Type == QuestType.BattleGame && q.Process > 0);
        Assert.False(game.Logged("Init new rank data"));
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
    }

    [Fact]
    public void A_popup_over_the_stage_holds_the_battle_until_it_closes()
    {
        using var game = Player();
        var save = game.Save!;
        var stage = game.ShowStage();
        game.Advance(8f);
        game.Click(StageHud + "btnSetting");
        // Forty seconds would be enough to finish an unheld battle, so an untouched save shows
        // that the popup stopped the sequence and not that the wait was short.
        game.Advance(40f);
        Assert.Equal(0, save.totalGame);
        Assert.False(stage.isDone);

        game.Click("Canvas/Popups/PopupSetting/board/btnClose");
        game.WaitForResult();
        Assert.Equal(1, save.totalGame);
        // This is the save's first battle, so the total must equal this one score. A result
        // recorded twice would break it.
        Assert.Equal(stage.playerScore, save.totalScore);
    }

    [Fact]
    public void An_advertisement_over_the_stage_holds_the_battle_until_it_closes()
    {
        // With AutoClose off the ad stays up until its button is clicked, which keeps the hold
        // under the test's control.
        using var game = Player(options: new GameOptions { HouseAds = new HouseAdSettings { AutoClose = false } });
        var save = game.Save!;
        var stage = game.ShowStage();
        game.Advance(8f);
        var ads = AdsManager.instance!;
        ads.SetDone();
        ads.ShowAdUnit(null, "test", ignore_ads_interval: true);
        game.Advance(40f);
        Assert.True(ads.isAdsShowing);
        Assert.Equal(0, save.totalGame);
        Assert.False(stage.isDone);

        // The close button is not assumed to be there from the start, so the click waits until it
        // is active in the hierarchy.
        game.AdvanceUntil(() => game.Find("HouseAds/Interstitial/board/btnClose").ActiveInHierarchy, 10f, "the ad's close button");
        game.Click("HouseAds/Interstitial/board/btnClose");
        game.WaitForResult();
        Assert.Equal(1, save.totalGame);
    }

    [Fact]
    public void Home_after_a_loss_asks_nothing_and_a_win_hands_over_once_to_the_photo_finish()
    {
        using var game = Player(seed: 2);
        bool sawLoss = false, sawWin = false;
        // Runs until both outcomes have been seen, for at most 12 battles.
        for (int i = 0; i < 12 && !(sawLoss && sawWin); i++)
        {
            var stage = game.ShowStage();
            game.WaitForResult();
            if (stage.playerScore < stage.opponentScore)
            {
                sawLoss = true;
                game.Advance(0.6f);
                game.Click(StageHud + "btnHome");
                game.Step(2);
                // Calling the handler directly gets the second tap through whether or not the
                // button could still be clicked.
                stage.OnBtnHomeClick(); // a second tap
                Assert.DoesNotContain("PopupBackToHome", game.OpenPopups);
                game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 20f, "home");
                Assert.Equal(["ScreenStart"], game.ShowingScreens);
                continue;
            }
            sawWin = true;
            game.AdvanceUntil(() => game.Screen<ScreenEndgameBattle>().isShowing, 6f, "the photo finish");
            // The extra seconds give a repeated hand-over or a leftover stage time to show up in
            // the list of screens.
            game.Advance(5f);
            Assert.Equal(["ScreenEndgameBattle"], game.ShowingScreens);
        }
        // Without this, a run of only wins or only losses would pass with one branch never
        // exercised.
        Assert.True(sawLoss && sawWin);
    }
}
