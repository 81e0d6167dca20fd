/*
 * Covers what the battle end screen does once shown: it files the winning outfit, draws the
 * ranking card and leads home. ResultGame.Start supplies the game, and ShowEnd stands for a win by
 * showing the screen and letting half a second pass. Tests change the save or score before
 * ShowEnd, so the screen opens on the state they need. Hiding the screen matters as much as
 * showing it, because effects and button presses that come late must then have no result.
 */
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Tests.DressUp;

namespace Catwalk.Game.Tests.Battle.Ranking;

// Clickable paths of the battle end, for end-to-end drives:
//   Canvas/Screens/ScreenEndgameBattle/overlay/btnHome   home, through the "home" placement

public class RankingEndgameTests
{
    private const string Screen = "Canvas/Screens/ScreenEndgameBattle/";

    private static ScreenEndgameBattle ShowEnd(GameDriver game)
    {
        var screen = game.UI.ShowScreen<ScreenEndgameBattle>()!;
        game.Advance(0.5f);
        return screen;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_wins_in_the_same_outfit_file_it_once_and_a_pinned_home_outfit_stays(bool pinned)
    {
        using var game = ResultGame.Start();
        var save = game.Save!;
        // An emptied list lets Assert.Single prove that the second showing adds no duplicate
        // entry.
        save.savedCharacterList.Clear();
        save.isLockHomeCharacter = pinned;
        // A recognisable home outfit shows which fields a win overwrites: unpinned, the index and
        // equipment change but pose 2 stays; pinned, all three stay.
        save.latestCharacterData = new SavedCharacterItemData { Index = 0, PoseIndex = 2, equipmentList = { new AttachmentDataItem(EquipmentTypeEnum.Hair, 1) } };

        var screen = ShowEnd(game);
        screen.OnHide();
        ShowEnd(game);

        var entry = Assert.Single(save.savedCharacterList);
        Assert.Equal(ResultGame.Level, entry.CharacterIndex);
        Assert.Equal(0, entry.Index);
        Assert.True(game.Logged("saved at index 0", Engine.Diagnostics.LogLevel.Info));
        var outfit = DataManager.Instance.equipmentList.Select(e => (e.Type, e.Index)).ToList();
        Assert.Equal(outfit, entry.equipmentList.Select(e => (e.Type, e.Index)));
        Assert.Equal(pinned ? 0 : ResultGame.Level, save.latestCharacterData.Index);
        Assert.Equal(2, save.latestCharacterData.PoseIndex);
        if (pinned) Assert.Equal(EquipmentTypeEnum.Hair, Assert.Single(save.latestCharacterData.equipmentList).Type);
        else Assert.Equal(outfit, save.latestCharacterData.equipmentList.Select(e => (e.Type, e.Index)));
        Assert.NotNull(screen.character);
    }

    [Fact]
    public void The_ranking_card_shows_the_player_among_the_rivals_after_the_first_win()
    {
        using var game = ResultGame.Start();
        game.Save!.avatarIndex = 9;
        game.User().AddBattleScore(55);
        var screen = ShowEnd(game);

        var rows = screen.rankUIItemController!.rankUIItemList.Where(r => r.SceneObject.ActiveSelf).ToList();
        int place = game.Save.rankData.SortByBattleScoreAndGetRank(55);
        // Places count from 0, so 990 rivals stand above and the label reads #991. Five rows on
        // each side make 11, with the player at index 5.
        Assert.Equal(990, place);
        Assert.Equal(11, rows.Count);
        Assert.True(rows[5].isPlayer);
        Assert.Equal("#991", rows[5].txtRankNumber!.Text);
        Assert.Equal(DataManager.Instance.GetAsset<OpponentAsset>()!.GetAvatarSprite(9), rows[5].ImgAvatar!.Sprite!.Id);
        Assert.Equal(new[] { 0, 1, 2 }, screen.rankUIItemController.topRankUIItemList.Select(c => c.data!.CurrentRank));
        Assert.Equal(0.5f, screen.rankScrollView!.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Home_is_taken_once_and_nothing_follows_once_the_screen_is_hidden()
    {
        using var game = ResultGame.Start();
        var screen = ShowEnd(game);
        screen.ShowFx();
        int clicks = game.Clicks();
        // The click goes through the button and the direct call repeats it at once; one counted
        // click proves the second was ignored.
        game.Click(Screen + "overlay/btnHome");
        screen.OnBtnHomeClick();
        Assert.Equal(clicks + 1, game.Clicks());
        game.AdvanceUntil(() => !screen.isShowing, 20f, "the way home");
        game.Advance(1f);

        Assert.False(screen.isShowing);
        Assert.Contains("ScreenStart", game.ShowingScreens);
        Assert.False(screen.fxStarFall!.SceneObject.ActiveSelf);

        // A camera effect started just before the screen is left never brings the stars back.
        screen = ShowEnd(game);
        screen.ShowFx();
        // Hiding comes right after the effect is started, and the 1.5 seconds that follow give a
        // late star fall time to show.
        screen.OnHide();
        game.Advance(1.5f);
        Assert.False(screen.fxStarFall!.SceneObject.ActiveSelf);
        screen.OnBtnHomeClick();
        game.Advance(1f);
        Assert.DoesNotContain("ScreenEndgameBattle", game.ShowingScreens);
    }
}
