/*
 * Tests the search that comes before a battle: drawing an opponent, the timing of the flips, and
 * picking a theme. The draw and the flip wait are static methods called directly, the draw with a
 * small roster built by hand. The theme tests run the real screen, opening it with OpenSearch and
 * waiting until its State reaches ThemeChosen, the point from which Start works.
 */
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using static Catwalk.Game.Tests.Battle.BattleGame;

namespace Catwalk.Game.Tests.Battle;

public class OpponentSearchTests
{
    [Theory]
    [InlineData(new[] { 4, 9 }, 4, 9)]
    [InlineData(new[] { 4 }, 4, 4)]           // no other face: the search still ends
    [InlineData(new[] { 4, 4, 4, 6 }, 4, 6)]  // the redraw is bounded, then takes the other face
    public void The_opponent_has_another_face_than_the_player_whenever_the_roster_has_one(int[] avatars, int player, int expected)
    {
        using var game = Player();
        var roster = new OpponentAsset();
        roster.RankDataList.Add(new RankItemData { Index = 0, Name = "Mia" });
        foreach (var a in avatars) roster.AvatarList.Add(new AvatarItemData { index = a, sprite = "avatars/avatar_1" });
        // Draws are random, so each roster is tried 20 times. The log list is new each time, which
        // makes the MaxOpponentDraws limit apply to a single draw.
        for (int i = 0; i < 20; i++)
        {
            var logged = new List<string>();
            var drawn = ScreenFindOpponent.DrawOpponent(roster, player, logged.Add);
            Assert.Equal(expected, drawn.AvatarIndex);
            Assert.Equal("Mia", drawn.Name);
            Assert.All(logged, l => Assert.Equal("case same avatar", l));
            Assert.True(logged.Count <= ScreenFindOpponent.MaxOpponentDraws);
        }
    }

    [Fact]
    public void The_flips_slow_down_from_a_hundredth_of_a_second()
    {
        Assert.Equal(0.01f, ScreenFindOpponent.FlipWait(0), 5);
        // Each flip waits 0.016 seconds longer than the one before, so flip 23 waits 0.01 + 0.368
        // = 0.378 seconds.
        Assert.Equal(0.01f + 0.016f * 23, ScreenFindOpponent.FlipWait(23), 5);
    }

    [Fact]
    public void The_theme_stands_while_the_search_runs_and_the_round_opens_five_seconds_after_start()
    {
        using var game = GameDriver.StartAtMainScene(options: new GameOptions { NoAds = true });
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstMakeoverPlay = false;
        game.OpenSearch();
        var finder = game.Finder();
        // The handlers are called directly while the search is still running; neither may select a
        // theme or move the state on.
        finder.OnBtnChangeThemeClick(finder.themeUIItemList[2]);
        finder.OnBtnStartClick();
        Assert.DoesNotContain(finder.themeUIItemList, c => c.IsSelected);
        Assert.Equal(ScreenFindOpponent.SearchState.Searching, finder.State);

        game.WaitForTheme();
        Assert.Single(finder.themeUIItemList, c => c.IsSelected);
        game.Click(Start);
        finder.OnBtnStartClick(); // a second tap
        float t = 0;
        while (!game.Screen<ScreenInGame>().isShowing && t < 10f)
        {
            game.Step();
            t += 1 / 60f;
        }
        // If the round never opens, the loop stops at 10 seconds and this check fails.
        Assert.Equal(4.8f, t, 1);
        Assert.Equal(["ScreenInGame"], game.ShowingScreens);
    }

    [Fact]
    public void With_one_theme_the_pick_always_takes_it()
    {
        using var game = Player();
        var levels = DataManager.Instance.GetAsset<LevelAsset>()!.dataList;
        levels.RemoveRange(1, levels.Count - 1);
        var finder = game.Finder();
        // Rebuilds the cells from the shortened level list; it must come after the removal, or
        // cells for the removed themes would stay in play.
        finder.LoadThemeData();
        for (int i = 0; i < 3; i++)
        {
            game.OpenSearch();
            game.WaitForTheme();
            Assert.True(finder.themeUIItemList[0].IsSelected);
            Assert.Single(finder.themeUIItemList, c => c.SceneObject.ActiveSelf);
            // The level takes the theme's own Index, not its position in the list.
            Assert.Equal(levels[0].Index, DataManager.Instance.CurrentLRLevel);
        }
    }
}
