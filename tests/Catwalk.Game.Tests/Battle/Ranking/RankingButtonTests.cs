/*
 * Drives the buttons that lead into, out of and on from the two ranking boards: PopupRanking for a
 * player with a place, PopupWarningRanking for one without. Each test starts a game at home,
 * shapes the save, clicks, and advances time by PopupGame.Settle so the change finishes before the
 * open popups and showing screens are read. The save must be shaped before the click or popup
 * opening that depends on it.
 */
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Battle.Ranking;

public class RankingButtonTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_battle_button_opens_the_search_when_battles_are_open_and_says_what_opens_them_otherwise(bool ranked, bool open)
    {
        using var game = PopupGame.AtHome();
        game.Save!.dressUpGameCount = open ? DataManager.Instance.ModeBattleRequire : 0;
        // With the ad unlock off, dressUpGameCount alone decides whether battles are open: at
        // ModeBattleRequire they are, at 0 they are not.
        game.Save.isUnlockBattleByAds = false;
        game.Save.tutorial.IsDoneSelectBattleTutorial = false;
        string board;
        if (ranked)
        {
            game.PlaceAt(400);
            game.OpenRanking();
            board = RankingGame.Ranking;
        }
        else
        {
            game.Open<PopupWarningRanking>();
            board = RankingGame.Warning;
        }

        game.Click(board + "btnBattle");
        game.Advance(PopupGame.Settle);

        Assert.DoesNotContain(ranked ? "PopupRanking" : "PopupWarningRanking", game.OpenPopups);
        Assert.Equal(open, game.Screen<ScreenFindOpponent>().isShowing);
        Assert.Equal(!open, game.Screen<Catwalk.Game.Home.ScreenStart>().isShowing);
        Assert.Equal(!open, game.OpenPopups.Contains("PopupNotEnoughCondition"));
        Assert.Equal(open, game.Save.tutorial.IsDoneSelectBattleTutorial);
        if (open) Assert.Equal(GameModeEnum.Solo, DataManager.Instance.currentGameMode);
    }

    [Theory]
    [InlineData("PopupRanking", "btnClose")]
    [InlineData("PopupWarningRanking", "btnExit")]
    public void Close_waits_for_the_board_to_settle_and_then_acts_once(string popupName, string button)
    {
        using var game = PopupGame.AtHome();
        game.PlaceAt(400);
        var popup = game.UI.ShowPopup(popupName)!;
        string path = PopupGame.Popups + popupName + "/board/" + button;
        int clicks = game.Clicks();
        // At 0.15 seconds the board has not settled yet, so this press must be dropped without
        // even a counted click.
        game.Advance(0.15f);
        game.Click(path);
        Assert.Equal(clicks, game.Clicks());

        game.Advance(PopupGame.Settle);
        game.Click(path);
        game.Click(path);
        Assert.Equal(clicks + 1, game.Clicks());
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
        Assert.Contains("ScreenStart", game.ShowingScreens);
    }

    [Theory]
    [InlineData(0, false, "PopupWarningRanking")]
    [InlineData(1, false, "PopupWarningRanking")]
    [InlineData(1, true, "PopupRanking")]
    public void The_home_ranking_button_opens_the_ranking_only_once_the_player_has_a_place(int battles, bool table, string expected)
    {
        using var game = PopupGame.AtHome();
        if (table) game.PlaceAt(300);
        // Set after PlaceAt, which writes totalGame itself. The (1, false) case shows that a
        // battle played is not enough without a table.
        game.Save!.totalGame = battles;
        game.Screen<Catwalk.Game.Home.ScreenStart>().OnBtnRankingClick();
        game.Advance(PopupGame.Settle);
        // Only popup names containing Ranking are compared, so others open at home do not matter.
        Assert.Equal(new[] { expected }, game.OpenPopups.Where(p => p.Contains("Ranking", StringComparison.Ordinal)));
    }
}
