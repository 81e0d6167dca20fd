/*
 * Runs the game with house ads that do not close by themselves, so that a key press has to end a
 * card. One test starts at the loading scene and sends a key to the start card; the other starts
 * at the main scene, puts an interstitial over an open popup and presses Enter before and after
 * the card may close. Test cases run on their own instance of the class, so the two key cases do
 * not share a data folder.
 */
using Catwalk.Engine.Input;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.App.Loading;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.AdsTests;

/// <summary>The advertisement cards answer Enter and Escape as their buttons would.</summary>
public sealed class CardKeyTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-cardkeys-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Only the start card test hands this folder to the game. After the other test it does not
    /// exist, and deleting it without the check would throw.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData(Key.Enter)]  // Continue
    [InlineData(Key.Escape)] // the back key closes the card as its close would
    public void The_start_card_goes_on_to_the_game_on_a_key(Key key)
    {
        var settings = new HouseAdSettings { AutoClose = false };
        using var game = GameDriver.StartAtLoadingScene(folder, options: new GameOptions { HouseAds = settings });
        game.AdvanceUntil(() => game.Layer().Showing == HouseAdKind.AppOpen, 20f, "the start card");
        game.Advance(1f);
        // A second after the card came up the game still waits in the loading scene, so the move
        // to Home below is owed to the key and not to time passing.
        Assert.Equal(GameScenes.Loading, game.Host.Scenes.Active.Name);

        if (key == Key.Escape) game.Back(); else game.PressKey(key);
        game.Advance(0.5f);

        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        Assert.Equal(GameScenes.Home, game.Host.Scenes.Active.Name);
    }

    [Fact]
    public void Enter_on_an_interstitial_plays_now_once_it_may_close_and_the_popup_under_it_keeps_the_key()
    {
        using var game = AdsGame.Start(autoClose: false);
        game.UI.ShowPopup<PopupSetting>();
        game.Advance(0.4f);
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, "dress_up");
        game.AdvanceUntil(() => game.Layer().Showing == HouseAdKind.Interstitial, 5f, "the interstitial");

        // The card has only just appeared, so this Enter falls inside InterstitialCloseDelay and
        // must change nothing.
        game.PressKey(Key.Enter);
        game.Advance(0.2f);
        Assert.Equal(HouseAdKind.Interstitial, game.Layer().Showing);

        game.Advance(HouseAdLayer.InterstitialCloseDelay);
        game.PressKey(Key.Enter);
        game.Advance(0.2f);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        Assert.Equal(1, done.Count);
        // The popup is still open, which shows that neither Enter reached it through the card.
        Assert.Contains("PopupSetting", game.OpenPopups);
    }
}
