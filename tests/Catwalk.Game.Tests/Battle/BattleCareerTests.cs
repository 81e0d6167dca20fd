/*
 * Plays one long save from the first makeover to the ranking table; the order matters, since each
 * stage needs what the one before left in the shared folder. Career opens the battle mode, then
 * repeats search, dressing and result until it has seen both a loss and a win, and compares its
 * own tally with the save. Ranking reopens the folder twice, 40 minutes and then 5 hours 40
 * minutes after CareerStart, to check rewards and the growth of rivals. Makeover ends on the home
 * screen, and Search ends on the search screen with a theme marked.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Album;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.Battle.BattleGame;
using static Catwalk.Game.Tests.DressUp.DressUpGame;
using Catwalk.Game.Battle.Ranking;
using Catwalk.Game.Tests.Battle.Ranking;

namespace Catwalk.Game.Tests.Battle;

/// <summary>A new player's road into battles, from a fresh data folder, by touches: three
/// makeovers open the mode, then battles are lost and replayed and won into the photo finish.</summary>
public class BattleCareerTests
{
    private const string HomeHud = "Canvas/Screens/ScreenStart/hud/";
    private const string Photo = "Canvas/Screens/ScreenSaveArchives/";
    private const string LoseHud = StageHud + "goLoseContent/";
    private const string Endgame = "Canvas/Screens/ScreenEndgameBattle";

    [Fact]
    public void A_new_player_opens_battles_loses_replays_and_wins_into_the_photo_finish_then_climbs_the_ranking()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-career-" + Guid.NewGuid().ToString("N"));
        try
        {
            Career(folder);
            Ranking(folder);
        }
        finally
        {
            // An exception thrown here would replace that of a failed assertion, so a folder that
            // cannot be deleted is left behind.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A fixed local time makes the hours between the runs exact, and the growth of the rivals is
    /// checked against those hours.
    /// </summary>
    private static readonly DateTime CareerStart = new(2030, 1, 1, 12, 0, 0);

    private static void Career(string folder)
    {
        using var game = FirstMakeover(seed: 11, folder: folder, localNow: CareerStart);
        var save = game.Save!;

        // FirstMakeover leaves the game in a makeover already, so this one is not started from the
        // home button.
        Makeover(game, fromHome: false);
        Makeover(game, fromHome: true);
        // Two makeovers are not enough; the mode opens with the third, when dressUpGameCount is 3.
        Assert.False(DataManager.Instance.CanPlaySolo());
        Makeover(game, fromHome: true);
        Assert.Equal(3, save.dressUpGameCount);
        Assert.True(DataManager.Instance.CanPlaySolo());

        // Before any battle the ranking button warns instead of ranking.
        game.Click(HomeHud + "btnRanking");
        game.Advance(0.5f);
        Assert.Contains("PopupWarningRanking", game.OpenPopups);
        Assert.DoesNotContain("PopupRanking", game.OpenPopups);
        // The popup has to be gone before the next click, because the driver refuses a touch on a
        // button that is covered.
        game.UI.HidePopup("PopupWarningRanking");
        game.Advance(0.5f);

        game.Click(HomeHud + "btnBattle");
        game.AdvanceUntil(() => game.Finder().isShowing, 10f, "the search");
        Assert.Equal(GameModeEnum.Solo, DataManager.Instance.currentGameMode);
        Search(game, changeTheme: true);

        bool lost = false, won = false;
        // The test keeps these tallies itself, from the scores on the stage, and compares them
        // with the totals in the save after each battle.
        int games = 0, wins = 0, total = 0, best = 0, albumBefore = save.savedCharacterList.Count;
        // Ends as soon as a loss and a win have both been seen, in either order, and gives up
        // after ten battles.
        for (int battle = 0; battle < 10 && !(lost && won); battle++)
        {
            // The first search is done before the loop. Later rounds start on the search screen
            // too, reached by the replay button after a loss or from home after a win.
            if (battle > 0) Search(game, changeTheme: false);
            game.StartAndDress();
            // Noted before the result, so that after a win the same items can be looked for in the
            // album and in latestCharacterData.
            var outfit = Outfit(DataManager.Instance.equipmentList);
            var stage = game.Battle();
            game.WaitForResult();
            // Equal scores would count as a win here, but the check below demands that the two
            // scores differ.
            bool win = stage.playerScore >= stage.opponentScore;
            games++;
            if (win) wins++;
            total += stage.playerScore;
            best = Math.Max(best, stage.playerScore);
            Assert.Equal(games, save.totalGame);
            Assert.Equal(wins, save.totalWin);
            Assert.Equal(total, save.totalScore);
            Assert.Equal(best, save.highestScore);
            Assert.InRange(stage.playerScore, BattleScoreRule.MinBattleScore, BattleScoreRule.MaxBattleScore);
            Assert.NotEqual(stage.playerScore, stage.opponentScore);
            var quest = save.questData.QuestList.First(q => q.Type == QuestType.BattleGame);
            // The quest stands at 1 after the first battle and must still do so after later ones.
            Assert.Equal(1, quest.Process);
            Assert.Equal(1000, save.rankData.RankList.Count);
            // The table of 1000 is made once and then kept, so its log line must not come again
            // with the second battle.
            Assert.Equal(1, game.LogLines.Count(l => l.Message == "Init new rank data"));

            if (!win)
            {
                lost = true;
                game.Advance(0.6f); // the loss panel grows
                game.Click(LoseHud + "btnReplay");
                // Both conditions are needed: the search must have come up and the old stage must
                // be gone before the next round begins.
                game.AdvanceUntil(() => game.Finder().isShowing && !stage.isShowing, 10f, "the search again");
                continue;
            }
            won = true;
            game.AdvanceUntil(() => game.Screen<ScreenEndgameBattle>().isShowing, 10f, "the photo finish");
            Assert.False(stage.isShowing);
            Assert.Single(game.ShowingScreens);
            Assert.Equal(albumBefore + 1, save.savedCharacterList.Count);
            Assert.Equal(outfit, Outfit(save.savedCharacterList[^1].equipmentList));
            Assert.Equal(outfit, Outfit(save.latestCharacterData.equipmentList));
            // Moved on so that a second win before the first loss is again measured as one new
            // album entry.
            albumBefore = save.savedCharacterList.Count;
            game.Advance(1f);
            game.Click(HomeButtonOf(game, Endgame));
            game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 10f, "home");
            game.Advance(0.5f);
            // Without a loss so far another battle is needed, so the search is opened from home;
            // otherwise the loop ends here.
            if (!lost)
            {
                game.Click(HomeHud + "btnBattle");
                game.AdvanceUntil(() => game.Finder().isShowing, 10f, "the next search");
            }
        }
        Assert.True(lost && won, "a loss and a win within ten battles");

        // The log of the whole run is searched, so an error from an early makeover also fails the
        // test at this point.
        var unexpected = game.LogLines.Where(l => l.Level == LogLevel.Error && !Expected(l.Message)).Select(l => l.Message).ToList();
        Assert.Empty(unexpected);
    }

    /// <summary>The table the career made: the player's row among five rivals above and below, the
    /// podium, a reward claimed once and still claimed after a restart, and rivals that grow with the hours.</summary>
    private static void Ranking(string folder)
    {
        // Less than an hour after the career: nobody has grown yet.
        var clock = CareerStart.AddMinutes(40);
        int place;
        using (var game = GameDriver.StartAtMainScene(folder, localNow: clock))
        {
            game.Advance(0.5f);
            var save = game.Save!;
            Assert.Equal(1000, save.rankData.RankList.Count);
            // Many more won battles than a test can play lift the player past the first reward's place.
            DataManager.Instance.GetData<DataUser>()!.AddBattleScore(700);
            game.Click(HomeHud + "btnRanking");
            // The board must be at full scale, as a popup ignores clicks until it has settled.
            game.AdvanceUntil(() => game.Popups["PopupRanking"].IsOpen && game.Popups["PopupRanking"].board!.LocalScale.X == 1f, 5f, "the ranking");
            var popup = game.Popup<PopupRanking>();
            // The place counts from zero, so the row's text and the message below add one: place
            // 41 is shown as #42.
            place = save.rankData.SortByBattleScoreAndGetRank(save.totalScore);
            var rows = popup.rankUIItemController!.rankUIItemList.Where(r => r.SceneObject.ActiveSelf).ToList();
            // Five rivals above, the player and five below make eleven rows, which puts the player
            // at index 5. The score added above must therefore leave at least five rivals ahead.
            Assert.Equal(11, rows.Count);
            Assert.True(rows[5].isPlayer);
            Assert.Equal("#" + (place + 1), rows[5].txtRankNumber!.Text);
            // Rivals above must be strictly better, while those below may be level with the
            // player: on equal scores the player stands first.
            Assert.All(rows.Take(5), r => Assert.True(r.data!.BattleScore > save.totalScore));
            Assert.All(rows.Skip(6), r => Assert.True(r.data!.BattleScore <= save.totalScore));
            Assert.Equal(new[] { 0, 1, 2 }, popup.rankUIItemController.topRankUIItemList.Select(c => c.data!.CurrentRank));

            Assert.True(popup.rewardUIItemController!.rewardItemList[0].CanClaim, $"the first reward at place {place + 1}");
            int coins = save.coin, items = save.unlockedEquipment.Count;
            game.Click(RankingGame.RewardCard(0));
            // A second tap that lands before the gift box covers the cell.
            popup.OnRewardItemClick(popup.rewardUIItemController.rewardItemList[0]);
            game.Advance(1f);
            // The click and the direct call together must pay once; a second payment would show as
            // twice RewardCoins and two new items.
            Assert.Equal(coins + PopupRanking.RewardCoins, save.coin);
            Assert.Equal(items + 1, save.unlockedEquipment.Count);
            Assert.True(save.rankRewardData.RewardList[0].Claimed);
        }

        using (var game = GameDriver.StartAtMainScene(folder, localNow: clock.AddHours(5)))
        {
            game.Advance(0.5f);
            var save = game.Save!;
            Assert.True(save.rankRewardData.RewardList[0].Claimed);
            // The scores are copied by rival before the ranking opens, because the list is
            // compared with them after it has grown and been sorted. ToDictionary also throws if
            // two rivals share an Index.
            var before = save.rankData.RankList.ToDictionary(r => r.Index, r => r.BattleScore);
            game.UI.ShowPopup<PopupRanking>();
            game.Advance(0.5f);
            var after = save.rankData.RankList;
            Assert.Equal(1000, after.Count);
            // Both sides are put in order, so this compares which rivals there are and not where
            // they now stand.
            Assert.Equal(before.Keys.Order(), after.Select(r => r.Index).Order());
            Assert.Contains(after, r => r.BattleScore > before[r.Index]);
            // Five hours allow a growth of at most 5 * 200 - 1 = 999 points, and no rival may lose
            // any.
            Assert.All(after, r => Assert.InRange(r.BattleScore - before[r.Index], 0, 5 * 200 - 1));
            // Each entry is paired with the one after it; equal neighbours are allowed.
            Assert.True(after.Zip(after.Skip(1)).All(p => p.First.BattleScore >= p.Second.BattleScore), "sorted best first");
            int coins = save.coin;
            game.Click(RankingGame.RewardCard(0));
            game.Advance(1f);
            // The reward was claimed in the earlier run, so clicking its card after the restart
            // must pay nothing.
            Assert.Equal(coins, save.coin);
        }
    }

    /// <summary>The flips settle on an opponent who is not the player's face, a theme is marked,
    /// and (once) another theme is bought with a video.</summary>
    private static void Search(GameDriver game, bool changeTheme)
    {
        var finder = game.Finder();
        Assert.Equal(ScreenFindOpponent.SearchState.Searching, finder.State);
        Assert.DoesNotContain(finder.themeUIItemList, c => c.IsSelected); // the last battle's mark is gone
        game.WaitForTheme();
        // InRange includes both ends, so one is taken from the exclusive maximum.
        Assert.InRange(finder.FlipCount, ScreenFindOpponent.MinFlips, ScreenFindOpponent.MaxFlipsExclusive - 1);
        Assert.NotEqual(game.Save!.avatarIndex, DataManager.Instance.opponentItemData!.AvatarIndex);
        // Assert.Single demands exactly one marked theme and also returns it; its level must be
        // the one DataManager holds.
        var marked = Assert.Single(finder.themeUIItemList, c => c.IsSelected);
        Assert.Equal(marked.LevelItem!.Index, DataManager.Instance.CurrentLRLevel);
        if (!changeTheme) return;

        // Takes the first theme without a mark; its position in the list is also the number in its
        // object's name.
        int other = finder.themeUIItemList.FindIndex(c => !c.IsSelected);
        // Set before the click, since the click is what asks for the video.
        game.SetNextAdOutcome(AdOutcome.Shown);
        game.Click(Themes + $"theme{other}/btnChangeTheme");
        game.AdvanceUntil(() => finder.themeUIItemList[other].IsSelected, 40f, "the theme bought with a video");
        // The theme can be marked while the video is still up, so the test waits until no popup is
        // open and no advertisement shows. A null AdsManager does not match the pattern, so the
        // wait would go on.
        game.AdvanceUntil(() => !game.OpenPopups.Any() && AdsManager.instance is { isAdsShowing: false }, 40f, "the video to close");
        game.Step(2);
        Assert.Single(finder.themeUIItemList, c => c.IsSelected);
        Assert.Equal(finder.themeUIItemList[other].LevelItem!.Index, DataManager.Instance.CurrentLRLevel);
        // The change button is offered on the other themes and hidden on the one now marked.
        Assert.All(finder.themeUIItemList.Where((_, i) => i != other), c => Assert.True(c.goBtnChangeTheme!.ActiveSelf));
        Assert.False(finder.themeUIItemList[other].goBtnChangeTheme!.ActiveSelf);
    }

    /// <summary>One makeover by the left cards, the show run out, the photo screen, home.</summary>
    private static void Makeover(GameDriver game, bool fromHome)
    {
        if (fromHome)
        {
            game.Click(HomeHud + "btnDressUp");
            game.AdvanceUntil(() => game.InGame().isShowing, 10f, "a makeover");
        }
        // The slots come one after another; the cover coming up tells that the left card was
        // taken, and only then does the loop turn to the next slot.
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 20f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the show");
        // The show leads either straight to the photo screen or first to the rating popup, so the
        // wait accepts both and the popup is answered if it is there.
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing || game.Popups["PopupRating"].IsOpen, 20f, "the end of the show");
        if (game.Popups["PopupRating"].IsOpen)
        {
            // The rating popup ignores taps for a moment after it settles.
            game.Advance(1f);
            game.Click("Canvas/Popups/PopupRating/board/stars/star4");
        }
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 20f, "the photo screen");
        game.Advance(1.5f);
        // The reward popup does not have to appear, so it is looked for after a pause and not
        // waited for.
        if (game.Popups["PopupGetReward"].IsOpen)
        {
            game.Advance(2f);
            game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
        }
        // A popup left open would cover the photo screen's home button.
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the popups to close");
        game.Click(Photo + "buttons/btnHome");
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        game.Advance(0.5f);
    }

    /// <summary>The photo finish's home button, whichever of the usual names its layout gives it.</summary>
    private static string HomeButtonOf(GameDriver game, string screen)
    {
        // Walks the screen's objects with a stack, children after their parent, and returns the
        // path of the first match.
        var stack = new Stack<Catwalk.Engine.SceneObject>([game.Find(screen)]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            // The "or" belongs to the name pattern, so the object must be active for either name.
            if (o.ActiveInHierarchy && o.Name is "btnHome" or "goBtnHome") return o.Path;
            foreach (var c in o.Children) stack.Push(c);
        }
        // Throwing here names the screen in the failure, where a null path would only fail later
        // in the click.
        throw new Xunit.Sdk.XunitException($"No home button on {screen}");
    }

    /// <summary>The one error line a run may show: a remote settings service that cannot start.</summary>
    private static bool Expected(string message) =>
        message.StartsWith("Could not resolve all remote config dependencies", StringComparison.Ordinal);

    /// <summary>
    /// Sorted by slot type, so two lists with the same items in a different order compare as equal.
    /// </summary>
    private static List<(EquipmentTypeEnum, int)> Outfit(IEnumerable<AttachmentDataItem> list) =>
        list.Select(e => (e.Type, e.Index)).OrderBy(e => e.Type).ToList();
}
