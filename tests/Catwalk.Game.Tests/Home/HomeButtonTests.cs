/*
 * Checks what the buttons, badges and pointing hands of the home screen do at different stages of
 * progress. Each test starts a game at home, writes the progress it needs into the save, shows the
 * screen again where its marks must be refreshed, and then clicks or calls a handler. Several
 * buttons first record a placement name in the static AdsManager.forceAdsPosition and open their
 * screen or popup some frames later, so tests read the name right after the click and then wait.
 */
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using static Catwalk.Game.Tests.Home.HomeGame;
using Catwalk.Game.Profile;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Home;

public class HomeButtonTests
{
    /// <summary>
    /// Runs the button six times to tell a fixed level from a drawn one. The first makeover must
    /// give the level with Index 0 each time, while otherwise at least two different levels must
    /// turn up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Makeover_runs_its_placement_then_starts_a_level(bool firstMakeover)
    {
        using var game = PopupGame.AtHome();
        game.Save!.tutorial.IsFirstMakeoverPlay = firstMakeover;
        var levels = DataManager.Instance.GetAsset<LevelAsset>()!.dataList;
        var started = new HashSet<int>();
        for (int run = 0; run < 6; run++)
        {
            game.ReturnHome();
            game.Click(Hud + "btnDressUp");
            Assert.Equal("dress_up", AdsManager.forceAdsPosition);
            game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenInGame"), 5f, "the makeover");
            Assert.DoesNotContain("ScreenStart", game.ShowingScreens);
            var data = DataManager.Instance;
            var level = levels.Single(l => l.Index == data.CurrentLRLevel);
            Assert.Equal(level.SpecialType, data.currentSpecialType);
            Assert.Equal(GameModeEnum.DressUp, data.currentGameMode);
            started.Add(level.Index);
            // The makeover is left by hiding its screen, not by finishing it, so the next run
            // starts from the same progress.
            game.UI.HideScreen("ScreenInGame");
        }
        if (firstMakeover) Assert.Equal([0], started);
        else Assert.True(started.Count > 1, "outside the tutorial the level is drawn at random");
    }

    [Fact]
    public void Battle_while_locked_offers_the_unlock_popup_and_stays_home()
    {
        using var game = PopupGame.AtHome();
        // One makeover short of the requirement, the highest count at which battle is still
        // locked.
        game.Save!.dressUpGameCount = DataManager.Instance.ModeBattleRequire - 1;
        game.Click(Hud + "btnBattle");
        game.Advance(PopupGame.Settle);
        var popup = game.Popup<PopupNotEnoughCondition>();
        Assert.True(popup.IsOpen);
        Assert.True(popup.goBtnAds!.ActiveSelf);
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
        Assert.Equal("solo", AdsManager.forceAdsPosition);
    }

    [Fact]
    public void The_first_battle_ends_the_battle_hand_for_good()
    {
        using var game = PopupGame.AtHome();
        // Exactly the required count already unlocks battle. It is set before the return home
        // because the hands are refreshed when the screen is shown.
        game.Save!.dressUpGameCount = DataManager.Instance.ModeBattleRequire;
        game.ReturnHome();
        var home = game.Home();
        Assert.True(home.goBattleHandTutorial!.ActiveSelf);

        game.Click(Hud + "btnBattle");
        game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenFindOpponent"), 5f, "the opponent search");
        Assert.DoesNotContain("ScreenStart", game.ShowingScreens);
        Assert.Equal(GameModeEnum.Solo, DataManager.Instance.currentGameMode);
        Assert.True(game.Save.tutorial.IsDoneSelectBattleTutorial);
        // The flag must be in the stored record as well as in memory, or the hand would come back
        // after a restart.
        Assert.Contains("\"IsDoneSelectBattleTutorial\":true", StoredRecord(game));

        game.UI.HideScreen("ScreenFindOpponent");
        game.ReturnHome();
        Assert.False(home.goBattleHandTutorial.ActiveSelf);
    }

    /// <summary>
    /// The last four values of a row are the expected marks. In the third row three makeovers open
    /// battle, so the notice and the battle hand show. In the last row a video opened it with no
    /// makeovers played: the lock is gone and the battle hand shows, but the notice stays off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true, false, true, false, true, false)]
    // Locked: neither the hand nor the notice points at it yet.
    [InlineData(1, 0, false, false, false, true, false, false, false)]
    [InlineData(3, 0, false, false, false, false, true, false, true)]
    [InlineData(3, 1, false, false, true, false, false, false, false)]
    [InlineData(0, 0, true, false, false, false, false, false, true)]
    public void Badges_and_hands_follow_the_progress(int makeovers, int battles, bool unlockedByVideo, bool firstMakeover, bool battleTutorialDone,
        bool lockShown, bool noticeShown, bool handShown, bool battleHandShown)
    {
        using var game = PopupGame.AtHome();
        var save = game.Save!;
        save.dressUpGameCount = makeovers;
        save.totalGame = battles;
        save.isUnlockBattleByAds = unlockedByVideo;
        save.tutorial.IsFirstMakeoverPlay = firstMakeover;
        save.tutorial.IsDoneSelectBattleTutorial = battleTutorialDone;
        game.ReturnHome();
        var home = game.Home();
        // Comparing the four marks as one tuple makes a failure show them all together.
        Assert.Equal(
            (lockShown, noticeShown, handShown, battleHandShown),
            (home.goLockModeBattle!.ActiveSelf, home.goNotiBattle!.ActiveSelf, home.goHandTutorial!.ActiveSelf, home.goBattleHandTutorial!.ActiveSelf));
        home.OnHide();
        Assert.False(home.goHandTutorial.ActiveSelf || home.goBattleHandTutorial.ActiveSelf);
    }

    /// <summary>
    /// Each of the first two rows lacks one condition, a played battle or a rival, and must get the
    /// warning. One of each is enough for the ranking itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1, nameof(PopupWarningRanking))]
    [InlineData(2, 0, nameof(PopupWarningRanking))]
    [InlineData(1, 1, nameof(PopupRanking))]
    public void Ranking_needs_a_played_battle_and_a_rival(int battles, int rivals, string opened)
    {
        using var game = PopupGame.AtHome();
        game.Save!.totalGame = battles;
        for (int i = 0; i < rivals; i++) game.Save.rankData.RankList.Add(new CharacterRankItemData { Index = i });
        game.Click(Hud + "btnRanking");
        game.Advance(PopupGame.Settle);
        Assert.Equal([opened], game.OpenPopups);
    }

    /// <summary>
    /// The last row clicks the ring inside the profile button, and that click must have the same
    /// effect as one on the button.
    /// </summary>
    [Theory]
    [InlineData("btnCosplay", "cosplay_click", "PopupSelectCosplay")]
    [InlineData("btnProfile", "profile", "PopupPlayerProfile")]
    [InlineData("btnProfile/avatarRing", "profile", "PopupPlayerProfile")]
    public void Popups_behind_a_placement_open_once_it_is_over(string button, string placement, string popup)
    {
        using var game = PopupGame.AtHome();
        game.Click(Hud + button);
        Assert.Equal(placement, AdsManager.forceAdsPosition);
        game.AdvanceUntil(() => game.OpenPopups.Contains(popup), 5f, popup);
        Assert.Contains("ScreenStart", game.ShowingScreens);
    }

    [Fact]
    public void The_gift_box_pays_only_for_a_watched_video_and_only_while_home_shows()
    {
        using var game = PopupGame.AtHome();
        var home = game.Home();
        // Long enough for the first gift box to have appeared, which takes about ten seconds.
        game.Advance(10.3f);
        game.SetNextAdOutcome(AdOutcome.ClosedEarly);
        home.OnBoxRewardClick();
        game.Advance(3f);
        Assert.DoesNotContain(nameof(PopupGetBoxReward), game.OpenPopups);

        home.OnHide();
        // The next video would now count as watched, so only the hidden screen can explain why no
        // reward follows.
        game.SetNextAdOutcome(AdOutcome.Shown);
        int clicks = game.Clicks();
        home.OnBoxRewardClick();
        // The click count must not rise either, so the handler has to drop the call before that
        // point.
        Assert.Equal(clicks, game.Clicks());
        game.Advance(3f);
        Assert.DoesNotContain(nameof(PopupGetBoxReward), game.OpenPopups);
    }

    /// <summary>
    /// The stored text is Base64 over UTF-8 JSON. It is searched as plain text, so the expected
    /// fragment must match its spacing and letter case exactly.
    /// </summary>
    private static string StoredRecord(Catwalk.Game.Hosting.GameDriver game) =>
        System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(game.Stored()));
}
