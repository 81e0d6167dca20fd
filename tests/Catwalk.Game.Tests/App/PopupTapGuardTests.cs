/*
 * Checks the timing between a finger and a card or popup that appears unasked. UntilStartCard runs
 * the loading scene up to the start advertisement card, while PopupGame.AtHome supplies the home
 * screen for the popup cases. A plain Click stands for a press begun on what is already there;
 * separate PointerDown and PointerUp calls at a measured point stand for a touch begun earlier.
 * The tests with a held touch end with a fresh Click, which shows that only the early touch was
 * dropped.
 */
using System.Numerics;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.App;

/// <summary>A card or popup that comes up by itself drops only the touch that was already under
/// way when it appeared; a press made on it once it stands acts at once.</summary>
public class PopupTapGuardTests
{
    private const string Continue = AdsBootstrap.LayerName + "/AppOpen/board/btnContinue";
    private const string RewardOk = PopupGame.Popups + "PopupGetReward/board/btnOK";

    private static GameDriver UntilStartCard()
    {
        var settings = new HouseAdSettings { AutoClose = true };
        var game = GameDriver.StartAtLoadingScene(options: new GameOptions { HouseAds = settings });
        game.AdvanceUntil(() => Layer(game).Showing == HouseAdKind.AppOpen, 20f, "the start advertisement card");
        return game;
    }

    private static HouseAdLayer Layer(GameDriver game) => game.Find(AdsBootstrap.LayerName).GetComponent<HouseAdLayer>()!;

    [Fact]
    public void Continue_tapped_the_moment_the_start_card_stands_closes_it()
    {
        using var game = UntilStartCard();
        game.Step(); // the card is drawn once
        game.Click(Continue);
        Assert.Equal(HouseAdKind.None, Layer(game).Showing);
        game.AdvanceUntil(() => game.Host.Scenes.Active.Name == GameScenes.Home, 2f, "the main scene");
    }

    [Fact]
    public void A_touch_that_began_on_the_loading_screen_does_not_close_the_start_card()
    {
        Vector2 at;
        // This first game only serves to learn where the button lies on the screen; it is disposed
        // before the second one starts.
        using (var measure = UntilStartCard())
        {
            measure.Step();
            at = measure.TouchPoint(Continue);
        }
        var settings = new HouseAdSettings { AutoClose = true };
        using var game = GameDriver.StartAtLoadingScene(options: new GameOptions { HouseAds = settings });
        game.Advance(1f);
        // The player keeps a finger on the loading screen, where the card's button will come up.
        game.Host.Input.PointerDown(at);
        game.Step();
        game.AdvanceUntil(() => Layer(game).Showing == HouseAdKind.AppOpen, 20f, "the start advertisement card");
        // The card is up for three frames with the finger still down, so the release falls on its
        // button although the press came before it.
        game.Step(3);
        game.Host.Input.PointerUp(at);
        game.Step();
        Assert.Equal(HouseAdKind.AppOpen, Layer(game).Showing);

        game.Click(Continue);
        Assert.Equal(HouseAdKind.None, Layer(game).Showing);
    }

    [Fact]
    public void A_popup_that_opened_by_itself_takes_a_press_made_once_it_has_settled()
    {
        using var game = PopupGame.AtHome();
        var popup = game.UI.ShowPopup<PopupGetReward>()!;
        // Popup buttons ignore touches until the board has reached full scale.
        game.AdvanceUntil(() => popup.board!.LocalScale == Vector3.One, 2f, "the board to settle");
        game.Step();
        game.Click(RewardOk);
        Assert.False(popup.isShowing, "a deliberate tap just after the popup settled was dropped");
    }

    [Fact]
    public void A_touch_held_from_before_a_popup_opened_by_itself_does_not_press_it()
    {
        using var game = PopupGame.AtHome();
        var popup = game.UI.ShowPopup<PopupGetReward>()!;
        game.Advance(PopupGame.Settle);
        // The button is measured while the popup stands, so the popup is opened once for this and
        // hidden again before the touch begins.
        var at = game.TouchPoint(RewardOk);
        popup.OnHide();
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);

        game.Host.Input.PointerDown(at);
        game.Step();
        game.UI.ShowPopup<PopupGetReward>();
        // The board has settled well before the release, so only the early press, not a running
        // animation, can be what keeps the button from acting.
        game.Advance(PopupGame.Settle + 0.2f);
        game.Host.Input.PointerUp(at);
        game.Step();
        Assert.True(popup.isShowing, "a touch meant for the screen beneath pressed the popup");

        game.Click(RewardOk);
        Assert.False(popup.isShowing);
    }
}
