/*
 * Tests the popups that appear when a player lacks something: makeovers to unlock battles, or
 * coins, and also the announcement of the new mode. Each test sets the save and the outcome of
 * videos through PopupGame, opens a popup, taps a button and checks the save, the showing screen
 * and whether the popup closed. Rewards are given only when a video is earned, so most tests
 * choose VideosEarned or VideosUnavailable before the tap. The last test ties the announcement to
 * the gift box on the start screen, which has to wait until the popup is gone.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Popups;

public class ShortagePopupTests
{
    private const string Condition = PopupGame.Popups + "PopupNotEnoughCondition/board/";
    private const string Coin = PopupGame.Popups + "PopupNotEnoughCoin/board/";

    /// <summary>As every caller opens it: progress first, then show, then the video button.</summary>
    private static PopupNotEnoughCondition OpenCondition(GameDriver game)
    {
        var popup = game.Popup<PopupNotEnoughCondition>();
        popup.SetProgress(DataManager.Instance.ModeBattleRequire);
        game.UI.ShowPopup<PopupNotEnoughCondition>();
        // Has to follow ShowPopup, because showing hides the video button and would undo an
        // earlier call.
        popup.SetShowAds();
        game.Advance(PopupGame.Settle);
        return popup;
    }

    /// <summary>
    /// The fill is done divided by required, compared to three decimals: 2 of 3 gives 0.667. The
    /// message names the whole requirement, not what remains.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0.4f, "2/5")]
    [InlineData(0, 3, 0f, "0/3")]
    [InlineData(2, 3, 0.6667f, "2/3")]
    public void Progress_shows_the_makeovers_done_out_of_those_needed(int done, int required, float fill, string text)
    {
        using var game = PopupGame.AtHome();
        game.Save!.dressUpGameCount = done;
        var popup = game.Popup<PopupNotEnoughCondition>();
        popup.SetProgress(required);
        Assert.Equal(fill, popup.imgProgress!.FillAmount, 3);
        Assert.Equal(text, popup.txtProgress!.Text);
        Assert.Equal($"You need to dress up {required} outfits to unlock", popup.txtMess!.Text);
    }

    [Fact]
    public void Showing_hides_the_video_button_until_the_caller_asks_for_it()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupNotEnoughCondition>();
        Assert.False(popup.goBtnAds!.ActiveSelf);
        popup.SetShowAds();
        Assert.True(popup.goBtnAds.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "ScreenInGame")]
    [InlineData(false, "ScreenHome")]
    public void Dress_up_goes_straight_into_the_first_makeover_only_during_the_tutorial(bool tutorial, string next)
    {
        using var game = PopupGame.AtHome();
        game.Save!.tutorial.IsFirstMakeoverPlay = tutorial;
        // A level other than zero makes the reset visible: the tutorial path starts at level 0,
        // while the way through the home screen leaves 3 untouched.
        DataManager.Instance.CurrentLRLevel = 3;
        var popup = OpenCondition(game);

        game.Click(Condition + "btnDressUp");
        game.Advance(PopupGame.Settle);

        Assert.Equal([next], game.ShowingScreens);
        Assert.False(popup.IsOpen);
        Assert.Equal(GameModeEnum.DressUp, DataManager.Instance.currentGameMode);
        Assert.Equal(tutorial ? 0 : 3, DataManager.Instance.CurrentLRLevel);
    }

    [Fact]
    public void An_earned_video_unlocks_battles_for_good_and_goes_on_to_the_opponent_search()
    {
        using var game = PopupGame.AtHome();
        // Chosen before the tap, since the video's outcome is decided when the button asks for it.
        game.VideosEarned();
        var popup = OpenCondition(game);

        game.Click(Condition + "btnUnlockByAds");
        game.Advance(PopupGame.Settle);

        Assert.True(game.Save!.isUnlockBattleByAds);
        // The save in memory is not enough for a lasting unlock, so the stored record is checked
        // too.
        Assert.Contains("\"isUnlockBattleByAds\":true", Stored(game));
        Assert.Equal(["ScreenFindOpponent"], game.ShowingScreens);
        Assert.Equal(GameModeEnum.Solo, DataManager.Instance.currentGameMode);
        Assert.DoesNotContain(nameof(PopupNotEnoughCondition), game.OpenPopups);
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Videos_that_are_not_earned_change_nothing()
    {
        using var game = PopupGame.AtHome();
        game.VideosUnavailable();
        var condition = OpenCondition(game);
        game.Click(Condition + "btnUnlockByAds");
        game.Advance(PopupGame.Settle);
        Assert.False(game.Save!.isUnlockBattleByAds);
        // Without the reward the popup stays open, so the player can try again or choose another
        // button.
        Assert.True(condition.IsOpen);
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
        // Closed and settled before the coin popup opens, so that the second half starts from the
        // home screen.
        condition.OnHide();
        game.Advance(PopupGame.Settle);

        int coins = game.Save.coin;
        var coin = game.Open<PopupNotEnoughCoin>();
        game.Click(Coin + "btnGetCoin");
        game.Advance(PopupGame.Settle);
        // The same rule for coins: no reward leaves both the balance and the open popup as they
        // were.
        Assert.Equal(coins, game.Save.coin);
        Assert.True(coin.IsOpen);
    }

    [Fact]
    public void Close_runs_its_placement_and_hands_the_home_screen_back()
    {
        using var game = PopupGame.AtHome();
        game.VideosUnavailable();
        var popup = OpenCondition(game);
        game.Click(Condition + "btnClose");
        // The placement is recorded in the frame of the tap, before the board has finished
        // closing.
        Assert.Equal(PopupNotEnoughCondition.ClosePlacement, Ads.AdsManager.forceAdsPosition);
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
    }

    [Fact]
    public void Every_earned_video_adds_the_whole_coin_gift()
    {
        using var game = PopupGame.AtHome();
        game.VideosEarned();
        var popup = game.Popup<PopupNotEnoughCoin>();
        // Expected and shown text are formatted with the same pattern under the current culture,
        // so the test passes whatever the group separator is.
        Assert.Equal(10000.ToString("#,0"), popup.txtRewardCoin!.Text);
        int coins = game.Save!.coin;
        // Two rounds show that the gift is not limited to the first video: the balance grows by
        // rewardCoin and then by twice that. The popup closes after each reward and must be opened
        // again.
        for (int video = 1; video <= 2; video++)
        {
            game.Open<PopupNotEnoughCoin>();
            game.Click(Coin + "btnGetCoin");
            game.Advance(PopupGame.Settle);
            Assert.Equal(coins + video * popup.rewardCoin, game.Save.coin);
            Assert.False(popup.IsOpen);
        }
    }

    [Fact]
    public void Coin_popup_close_always_clicks_but_only_closes_once_at_rest()
    {
        using var game = PopupGame.AtHome();
        var popup = game.UI.ShowPopup<PopupNotEnoughCoin>()!;
        int clicks = game.Clicks();
        // Below the 0.35 s of Settle, so the board is still moving when the tap arrives.
        game.Advance(0.2f);
        game.Click(Coin + "btnClose");
        // The sound comes even though the close is refused, so the click is played before the
        // check for rest.
        Assert.Equal(clicks + 1, game.Clicks());
        game.Advance(PopupGame.Settle);
        Assert.True(popup.IsOpen);
        game.Click(Coin + "btnClose");
        Assert.Equal(clicks + 2, game.Clicks());
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
    }

    [Theory]
    [InlineData("btnTryNow")]
    [InlineData("btnNoThank")]
    public void Either_answer_to_the_announcement_is_remembered(string button)
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupNewModeUnlocked>();
        // Both answers must set and store the flag; they differ only in where they lead
        // afterwards.
        game.Click(PopupGame.Popups + "PopupNewModeUnlocked/board/" + button);
        game.Advance(PopupGame.Settle);
        Assert.True(game.Save!.isShowedPopupNewMode);
        Assert.Contains("\"isShowedPopupNewMode\":true", Stored(game));
        Assert.False(popup.IsOpen);
        // Trying battles while they are locked leads to the lock notice instead.
        Assert.Equal(button == "btnTryNow", game.Popup<PopupNotEnoughCondition>().IsOpen);
    }

    [Fact]
    public void The_announcement_keeps_the_gift_box_away_until_no_thanks_has_closed_it()
    {
        using var game = PopupGame.AtHome();
        var box = game.Screen<Catwalk.Game.Home.ScreenStart>().fallBoxController!.tfGiftBox!;
        game.Open<PopupNewModeUnlocked>();
        // A box would normally show about 10 s after the start screen appears, so 12 s without one
        // means that the announcement holds it back.
        game.Advance(12f);
        Assert.False(box.ActiveSelf);

        game.Click(PopupGame.Popups + "PopupNewModeUnlocked/board/btnNoThank");
        // The ten seconds start over when the popup has closed, not at the tap: 10.15 s after the
        // tap the box is still hidden, and at 10.45 s it is there.
        game.Advance(PopupGame.Settle + 9.8f);
        Assert.False(box.ActiveSelf);
        game.Advance(0.3f);
        Assert.True(box.ActiveSelf);
    }

    /// <summary>
    /// The record is stored as Base64 over UTF-8 JSON, so it is decoded before a test searches it
    /// for a field.
    /// </summary>
    private static string Stored(GameDriver game)
    {
        var text = game.Stored();
        return System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(text));
    }
}
