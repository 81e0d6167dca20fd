/*
 * Plays the cosplay list, its rounds and the result screen through clicks, with a few direct
 * handler calls for taps that must have no effect or be refused. Each test builds its own game
 * with CosplayGame.AtHome, opens the list, and then checks the screens together with the save data
 * behind them. The helpers need their order: OpenList starts from the home screen, PlayRound from
 * an open list, and WaitForButtons from the result that PlayRound ends on. The first test also
 * starts a second game on the same data folder, to show that unlocks and best scores are saved.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.Cosplay.CosplayGame;

namespace Catwalk.Game.Tests.Cosplay;

/// <summary>The cosplay list and rounds played by touches, from a fresh data folder and after a restart.</summary>
public class CosplayRoundTests
{
    [Fact]
    public void A_new_player_unlocks_a_sample_plays_it_and_keeps_the_best_match_across_a_restart()
    {
        // A unique folder keeps saves of other runs out. It is shared by the two games of this
        // test and removed in the finally block, even when a check fails.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-cosplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            int price;
            // The block disposes the first game before the second opens the same folder.
            using (var game = AtHome(folder, coins: 0))
            {
                var samples = DataManager.Instance.GetAsset<CosplayAsset>()!.dataList;
                price = samples[2].Price;
                // Gives exactly the price of the third sample, so the purchase below must bring
                // the balance to 0.
                game.Save!.coin = price;
                game.OpenList();

                // Fresh cells: the two first samples and every free one open at 0/6, the others locked as authored.
                for (int i = 0; i < samples.Count; i++)
                {
                    var cell = game.Cell(i);
                    bool open = samples[i].LockType == UnlockTypeEnum.None;
                    Assert.Equal(open, cell.goDoneProcess!.ActiveSelf);
                    Assert.Equal(samples[i].LockType == UnlockTypeEnum.Coin, cell.goLockByCoin!.ActiveSelf);
                    Assert.Equal(samples[i].LockType == UnlockTypeEnum.Ads, cell.goLockByAds!.ActiveSelf);
                    if (open) Assert.Equal("0/6", cell.txtDoneProcess!.Text);
                }
                // Free samples get a save entry once the list has been opened, while locked ones
                // have none until they are unlocked.
                Assert.Equal(samples.Count(s => s.LockType == UnlockTypeEnum.None), game.Save.cosplayData.Data.Count);
                Assert.Equal(price.ToString(), game.Cell(2).txtCoinPrice!.Text);

                // A locked sample cannot be started.
                game.CosplayList().OnBtnCosplayClick(game.Cell(2));
                // Gives a wrongly started round time to appear before its absence is checked.
                game.Advance(0.5f);
                Assert.False(game.InGame().isShowing);

                // The exact price unlocks it; a repeat tap charges nothing.
                game.Click(Cells + "2/goLockByCoin");
                Assert.Equal(0, game.Save.coin);
                Assert.Equal("0/6", game.Cell(2).txtDoneProcess!.Text);
                Assert.False(game.Cell(2).goLockByCoin!.ActiveSelf);
                // The balance is now 0, so a second charge would show up as a negative balance or
                // as the shortage popup.
                game.CosplayList().OnUnlockByCoinClick(game.Cell(2));
                Assert.Equal(0, game.Save.coin);
                Assert.False(game.Popup<PopupNotEnoughCoin>().IsOpen);
                Assert.Single(game.Save.cosplayData.Data, d => d.Index == samples[2].Index);

                // Too few coins: the shortage popup, nothing spent, still locked.
                game.CosplayList().OnUnlockByCoinClick(game.Cell(4));
                game.Advance(PopupGame.Settle);
                Assert.True(game.Popup<PopupNotEnoughCoin>().IsOpen);
                Assert.True(game.Cell(4).goLockByCoin!.ActiveSelf);
                Assert.DoesNotContain(game.Save.cosplayData.Data, d => d.Index == samples[4].Index);
                game.Click("Canvas/Popups/PopupNotEnoughCoin/board/btnClose"); // drawn above the list
                game.AdvanceUntil(() => !game.Popup<PopupNotEnoughCoin>().IsOpen, 5f, "the shortage popup to close");

                // Five of six: 83%, the third emoji, continue and the firework; the best is kept.
                game.Save.coin = 100000;
                // Missing only the shoe leaves 5 of 6 slots, 83.3%, shown as 83%.
                game.PlayRound(2, EquipmentTypeEnum.Shoe);
                // PlayRound returns as soon as the result screen shows, before the bar has filled.
                // This check has to come before WaitForButtons.
                Assert.Equal("0%", game.CosplayResult().txtProcess!.Text);
                game.WaitForButtons();
                var result = game.CosplayResult();
                Assert.Equal("83%", result.txtProcess!.Text);
                Assert.Equal(1f, result.emojiList[2].LocalScale.X, 3);
                Assert.True(result.goBtnContinue!.ActiveSelf);
                Assert.False(result.goBtnTryAgain!.ActiveSelf);
                Assert.True(result.fxFirework!.SceneObject.ActiveSelf);
                Assert.Equal(5, game.Save.cosplayData.Data.First(d => d.Index == samples[2].Index).CorrectPart);
                Assert.Equal(1, game.Save.questData.QuestList.First(q => q.Type == QuestType.CosplayGame).Process);

                game.Click(ResultScreen + "buttons/btnContinue");
                // Counted after the first tap, so an equal number afterwards shows that the second
                // tap was not answered.
                int clicks = game.Clicks();
                game.CosplayResult().OnBtnContinueClick(); // a second tap, as a double click lands, answers nothing
                Assert.Equal(clicks, game.Clicks());
                game.AdvanceUntil(() => game.CosplayList().IsOpen, 5f, "the list again");
                Assert.Equal("5/6", game.Cell(2).txtDoneProcess!.Text);
                Assert.Equal(5f / 6f, game.Cell(2).imgDoneProcess!.FillAmount, 3);

                // A later round with four leaves the best at five and offers a retry.
                game.PlayRound(2, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Hair);
                game.WaitForButtons();
                Assert.Equal("66%", game.CosplayResult().txtProcess!.Text);
                Assert.True(game.CosplayResult().goBtnTryAgain!.ActiveSelf);
                // The weaker round must not overwrite the stored five.
                Assert.Equal(5, game.Save.cosplayData.Data.First(d => d.Index == samples[2].Index).CorrectPart);
                game.Click(ResultScreen + "buttons/btnHome");
                game.AdvanceUntil(() => game.Screen<Catwalk.Game.Home.ScreenStart>().isShowing, 5f, "home");
            }

            using (var again = GameDriver.StartAtMainScene(folder))
            {
                again.Advance(0.5f);
                var entry = again.Save!.cosplayData.Data.First(d => d.Index == 2);
                Assert.Equal(5, entry.CorrectPart);
                // Puts the restarted game on the home screen by hand, because OpenList clicks a
                // button there: the first makeover flag is cleared and the round's screen is
                // swapped for the start screen.
                again.Save.tutorial.IsFirstMakeoverPlay = false;
                again.UI.HideScreen("ScreenInGame");
                again.UI.ShowScreen("ScreenStart");
                again.Step();
                again.OpenList();
                // The label must come from the loaded save, as no round has been played since the
                // restart.
                Assert.Equal("5/6", again.Cell(2).txtDoneProcess!.Text);
                Assert.False(again.Cell(2).goLockByCoin!.ActiveSelf);
            }
        }
        finally
        {
            // The folder may not exist if the game failed to start, and deleting it then would
            // throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Save_goes_home_saying_the_look_is_in_the_album_and_a_repeat_says_it_already_is()
    {
        using var game = AtHome(coins: 0);
        string Toasts() => string.Join("\n", game.LogLines.Where(l => l.Message.StartsWith("Toast: ", StringComparison.Ordinal)).Select(l => l.Message));
        int? level = null;
        // The expected album size is 1 in both passes: the first save adds the look and the second
        // must find it there.
        foreach (var (expected, albumSize) in new[] { (Catwalk.Game.Cosplay.ScreenCosplayResult.SavedMessage, 1), (Catwalk.Game.Cosplay.ScreenCosplayResult.AlreadySavedMessage, 1) })
        {
            game.OpenList();
            game.PlayRound(0);
            game.WaitForButtons();
            // the same outfit on the same stage the second time
            level ??= DataManager.Instance.CurrentLRLevel;
            // The first pass stores its own level in the variable, so this changes nothing then.
            // In the second pass it puts the first level back, because a look on another stage
            // would not be the same album entry.
            DataManager.Instance.CurrentLRLevel = level.Value;
            // Counted just before saving, so toasts from the round itself do not matter and the
            // save must add exactly one.
            int toasts = game.LogLines.Count(l => l.Message.StartsWith("Toast: ", StringComparison.Ordinal));
            game.Click(ResultScreen + "buttons/btnSave");
            game.AdvanceUntil(() => game.Screen<Catwalk.Game.Home.ScreenStart>().isShowing, 5f, "home");
            Assert.Equal(toasts + 1, game.LogLines.Count(l => l.Message.StartsWith("Toast: ", StringComparison.Ordinal)));
            Assert.EndsWith(expected, Toasts());
            Assert.Equal(albumSize, game.Save!.savedCharacterList.Count);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_lock_opens_only_when_the_video_is_watched(bool watched)
    {
        using var game = AtHome();
        // AtHome already makes videos count as earned, so only the unwatched case has to change
        // that.
        if (!watched) game.VideosUnavailable();
        game.OpenList();
        int cell = DataManager.Instance.GetAsset<CosplayAsset>()!.dataList.FindIndex(s => s.LockType == UnlockTypeEnum.Ads);
        // The save is keyed by the sample's own index, which need not be its position in the list.
        int index = game.Cell(cell).GetIndex();
        game.Click(Cells + cell + "/goLockByAds");
        game.Advance(0.5f);
        Assert.Equal(watched, game.Save!.cosplayData.Data.Exists(d => d.Index == index));
        Assert.Equal(!watched, game.Cell(cell).goLockByAds!.ActiveSelf);
        if (watched) Assert.Equal("0/6", game.Cell(cell).txtDoneProcess!.Text);
        // The player starts with 0 coins, and the video must neither cost nor pay any.
        Assert.Equal(0, game.Save.coin);
    }
}
