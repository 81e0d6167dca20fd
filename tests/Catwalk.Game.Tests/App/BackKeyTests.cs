/*
 * Presses Escape and Enter in a running game and checks which popup, screen or advertisement
 * reacts. The tests put a known stack on show, let its animations finish with Advance, press the
 * key, and advance again before reading OpenPopups and ShowingScreens. The waits matter: a key
 * pressed while a popup is still animating is dropped.
 */
using Catwalk.Engine.Input;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.AdsTests;
using Xunit;

namespace Catwalk.Game.Tests.App;

public class BackKeyTests
{
    /// <summary>
    /// A fresh install opens ScreenInGame by itself shortly after start, so the helper lets that
    /// happen first, then swaps it for home. Without the 0.2 s wait the makeover screen could still
    /// open over home afterwards.
    /// </summary>
    private static GameDriver AtHome(GameOptions? options = null)
    {
        var game = GameDriver.StartAtMainScene(options: options ?? new GameOptions { NoAds = true });
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstMakeoverPlay = false;
        game.UI.HideScreen("ScreenInGame");
        game.UI.ShowScreen("ScreenStart");
        game.Step();
        return game;
    }

    [Fact]
    public void Escape_closes_the_topmost_popup_first_and_only_once_it_has_settled()
    {
        using var game = AtHome();
        game.UI.ShowPopup<PopupSetting>();
        game.Back(); // still popping in: the close button would ignore the tap, so the key does too
        game.Advance(0.4f);
        // Still open after 0.4 s, so the early key was dropped and not kept for when the popup
        // settled.
        Assert.Contains("PopupSetting", game.OpenPopups);

        game.UI.ShowPopup<PopupNotEnoughCoin>();
        game.Advance(0.4f);
        game.Back();
        game.Advance(0.4f);
        Assert.DoesNotContain("PopupNotEnoughCoin", game.OpenPopups);
        // One key closes one popup: the lower one stays until the next press.
        Assert.Contains("PopupSetting", game.OpenPopups);
        game.Back();
        game.Advance(0.4f);
        Assert.Empty(game.OpenPopups);
        Assert.Contains("ScreenStart", game.ShowingScreens);
    }

    [Fact]
    public void Escape_in_the_round_asks_to_leave_and_a_second_escape_stays()
    {
        using var game = AtHome();
        game.UI.HideScreen("ScreenStart");
        game.UI.ShowScreen("ScreenInGame");
        game.Advance(1f);
        game.Back();
        game.Advance(0.4f);
        Assert.Contains("PopupBackToHome", game.OpenPopups);
        // The question itself is now the topmost popup, so this press closes it and the round goes
        // on.
        game.Back();
        game.Advance(0.4f);
        Assert.Empty(game.OpenPopups);
        Assert.Contains("ScreenInGame", game.ShowingScreens);
    }

    [Theory]
    [InlineData("ScreenResult")]
    [InlineData("ScreenCosplayResult")]
    public void Escape_does_nothing_on_the_live_show_and_the_cosplay_score(string screen)
    {
        using var game = AtHome();
        game.UI.HideScreen("ScreenStart");
        game.UI.ShowScreen(screen);
        game.Advance(3f);
        game.Back();
        game.Advance(0.5f);
        Assert.Equal([screen], game.ShowingScreens);
        Assert.Empty(game.OpenPopups);
    }

    [Fact]
    public void Escape_closes_an_advertisement_only_when_its_close_mark_would_and_nothing_under_it_hears_the_key()
    {
        // Closing by itself is switched off, so the advertisement stays up until the key takes it
        // down.
        using var game = AdsGame.Start(autoClose: false);
        game.UI.ShowPopup<PopupSetting>();
        game.Advance(0.4f);
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, "dress_up");
        game.Advance(1.6f);
        Assert.Equal(HouseAdKind.Interstitial, game.Layer().Showing);
        // Pressed 1.6 s in, before the close mark counts, so the advertisement must still be there
        // half a second later.
        game.Back();
        game.Advance(0.5f);
        Assert.Equal(HouseAdKind.Interstitial, game.Layer().Showing);
        // Waiting by the layer's own constant keeps the test right if the delay is changed.
        game.Advance(HouseAdLayer.InterstitialCloseDelay);
        game.Back();
        game.Advance(0.2f);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        // The caller's callback runs once, on closing, and the popup underneath stays open because
        // the key went no further.
        Assert.Equal(1, done.Count);
        Assert.Contains("PopupSetting", game.OpenPopups);
    }

    [Fact]
    public void Enter_presses_the_main_button_of_the_topmost_popup()
    {
        using var game = AtHome();
        game.UI.ShowPopup<PopupSetting>();
        game.UI.ShowPopup<PopupGetBoxReward>();
        game.Advance(0.4f);
        game.PressKey(Key.Enter);
        game.Advance(0.5f);
        // The reward popup was shown last and is the one that closes; settings below it does not
        // hear the key.
        Assert.Equal(["PopupSetting"], game.OpenPopups);
    }
}
