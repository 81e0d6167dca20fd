using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Album;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.Battle.BattleGame;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Battle;

/// <summary>A new player's road into battles, from a fresh data folder, by touches: three
/// makeovers open the mode, then battles are lost and replayed and won into the photo finish.</summary>
public class BattleCareerTests
{
    private const string HomeHud = "Canvas/Screens/ScreenStart/hud/";
    private const string Photo = "Canvas/Screens/ScreenSaveArchives/";
    private const string LoseHud = StageHud + "goLoseContent/";
    private const string Endgame = "Canvas/Screens/ScreenEndgameBattle";

    /// <summary>
    /// LEAD: set to true once the ranking table and the photo finish are merged. Until then the
    /// table stays empty (the stub generates no rivals) and the photo finish files no album entry.
    /// </summary>
    private static readonly bool RankingAndPhotoFinishMerged = false;

    [Fact]
    public void A_new_player_opens_battles_loses_replays_and_wins_into_the_photo_finish()
    {
        using var game = FirstMakeover(seed: 11);
        var save = game.Save!;

        Makeover(game, fromHome: false);
        Makeover(game, fromHome: true);
        Assert.False(DataManager.Instance.CanPlaySolo());
        Makeover(game, fromHome: true);
        Assert.Equal(3, save.dressUpGameCount);
        Assert.True(DataManager.Instance.CanPlaySolo());

        // Before any battle the ranking button warns instead of ranking.
        game.Click(HomeHud + "btnRanking");
        game.Advance(0.5f);
        Assert.Contains("PopupWarningRanking", game.OpenPopups);
        Assert.DoesNotContain("PopupRanking", game.OpenPopups);
        game.UI.HidePopup("PopupWarningRanking");
        game.Advance(0.5f);

        game.Click(HomeHud + "btnBattle");
        game.AdvanceUntil(() => game.Finder().isShowing, 10f, "the search");
        Assert.Equal(GameModeEnum.Solo, DataManager.Instance.currentGameMode);
        Search(game, changeTheme: true);

        bool lost = false, won = false;
        int games = 0, wins = 0, total = 0, best = 0, albumBefore = save.savedCharacterList.Count;
        for (int battle = 0; battle < 10 && !(lost && won); battle++)
        {
            if (battle > 0) Search(game, changeTheme: false);
            game.StartAndDress();
            var outfit = Outfit(DataManager.Instance.equipmentList);
            var stage = game.Battle();
            game.WaitForResult();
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
            Assert.Equal(1, quest.Process);
            if (RankingAndPhotoFinishMerged)
            {
                Assert.Equal(1000, save.rankData.RankList.Count);
                Assert.Equal(1, game.LogLines.Count(l => l.Message == "Init new rank data"));
            }

            if (!win)
            {
                lost = true;
                game.Advance(0.6f); // the loss panel grows
                game.Click(LoseHud + "btnReplay");
                game.AdvanceUntil(() => game.Finder().isShowing && !stage.isShowing, 10f, "the search again");
                continue;
            }
            won = true;
            game.AdvanceUntil(() => game.Screen<ScreenEndgameBattle>().isShowing, 10f, "the photo finish");
            Assert.False(stage.isShowing);
            Assert.Single(game.ShowingScreens);
            if (RankingAndPhotoFinishMerged)
            {
                Assert.Equal(albumBefore + 1, save.savedCharacterList.Count);
                Assert.Equal(outfit, Outfit(save.savedCharacterList[^1].equipmentList));
                Assert.Equal(outfit, Outfit(save.latestCharacterData.equipmentList));
            }
            albumBefore = save.savedCharacterList.Count;
            game.Advance(1f);
            game.Click(HomeButtonOf(game, Endgame));
            game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 10f, "home");
            game.Advance(0.5f);
            if (!lost)
            {
                game.Click(HomeHud + "btnBattle");
                game.AdvanceUntil(() => game.Finder().isShowing, 10f, "the next search");
            }
        }
        Assert.True(lost && won, "a loss and a win within ten battles");

        var unexpected = game.LogLines.Where(l => l.Level == LogLevel.Error && !Expected(l.Message)).Select(l => l.Message).ToList();
        Assert.Empty(unexpected);
    }

    /// <summary>The flips settle on an opponent who is not the player's face, a theme is marked,
    /// and (once) another theme is bought with a video.</summary>
    private static void Search(GameDriver game, bool changeTheme)
    {
        var finder = game.Finder();
        Assert.Equal(ScreenFindOpponent.SearchState.Searching, finder.State);
        Assert.DoesNotContain(finder.themeUIItemList, c => c.IsSelected); // the last battle's mark is gone
        game.WaitForTheme();
        Assert.InRange(finder.FlipCount, ScreenFindOpponent.MinFlips, ScreenFindOpponent.MaxFlipsExclusive - 1);
        Assert.NotEqual(game.Save!.avatarIndex, DataManager.Instance.opponentItemData!.AvatarIndex);
        var marked = Assert.Single(finder.themeUIItemList, c => c.IsSelected);
        Assert.Equal(marked.LevelItem!.Index, DataManager.Instance.CurrentLRLevel);
        if (!changeTheme) return;

        int other = finder.themeUIItemList.FindIndex(c => !c.IsSelected);
        game.SetNextAdOutcome(AdOutcome.Shown);
        game.Click(Themes + $"theme{other}/btnChangeTheme");
        game.AdvanceUntil(() => finder.themeUIItemList[other].IsSelected, 40f, "the theme bought with a video");
        game.AdvanceUntil(() => !game.OpenPopups.Any() && AdsManager.instance is { isAdsShowing: false }, 40f, "the video to close");
        game.Step(2);
        Assert.Single(finder.themeUIItemList, c => c.IsSelected);
        Assert.Equal(finder.themeUIItemList[other].LevelItem!.Index, DataManager.Instance.CurrentLRLevel);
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
        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 20f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the show");
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing || game.Screen<ScreenResult>().ButtonsShown
            || game.Popups["PopupRating"].IsOpen, 20f, "the end of the show");
        if (game.Popups["PopupRating"].IsOpen)
        {
            game.Advance(0.4f);
            game.Click("Canvas/Popups/PopupRating/board/stars/star4");
            game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing || game.Screen<ScreenResult>().ButtonsShown, 20f, "the end of the show");
        }
        if (!game.Screen<ScreenSaveArchives>().isShowing) game.Click("Canvas/Screens/ScreenResult/buttons/btnSave");
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 10f, "the photo screen");
        game.Advance(1.5f);
        if (game.Popups["PopupGetReward"].IsOpen)
        {
            game.Advance(2f);
            game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
        }
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the popups to close");
        game.Click(Photo + "buttons/btnHome");
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        game.Advance(0.5f);
    }

    /// <summary>The photo finish's home button, whichever of the usual names its layout gives it.</summary>
    private static string HomeButtonOf(GameDriver game, string screen)
    {
        var stack = new Stack<Catwalk.Engine.SceneObject>([game.Find(screen)]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.ActiveInHierarchy && o.Name is "btnHome" or "goBtnHome") return o.Path;
            foreach (var c in o.Children) stack.Push(c);
        }
        throw new Xunit.Sdk.XunitException($"No home button on {screen}");
    }

    /// <summary>Error lines the rules ask for, beside those of the makeover loop: the redraw of an
    /// opponent with the player's face and the table's generation.</summary>
    private static bool Expected(string message) =>
        message.StartsWith("Could not resolve all remote config dependencies", StringComparison.Ordinal)
        || message.Contains("getAdapterStatusMap", StringComparison.Ordinal)
        || message.StartsWith("Gain ", StringComparison.Ordinal)
        || message == "case same avatar"
        || message == "Init new rank data";

    private static List<(EquipmentTypeEnum, int)> Outfit(IEnumerable<AttachmentDataItem> list) =>
        list.Select(e => (e.Type, e.Index)).OrderBy(e => e.Type).ToList();
}
