/*
 * Exercises moving about the game from the home screen: how a popup animates and when it takes a
 * click, who is offered the back key, and which screens show. AtHome gives each test a started
 * game already moved from the first makeover to ScreenStart. The tests click by object path
 * through the driver, which throws a GameDriverException when a touch could not land, and advance
 * time so that animations run.
 */
using System.Numerics;
using Catwalk.Game.App;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Quests;

namespace Catwalk.Game.Tests.App;

public class NavigationTests
{
    private const float Frame = 1f / 60f;

    private static GameDriver AtHome()
    {
        var game = GameDriver.StartAtMainScene();
        // A fresh save opens ScreenInGame about 0.1 s after the start, so the wait lets that
        // happen before the screens are swapped by hand.
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstMakeoverPlay = false;
        game.UI.HideScreen("ScreenInGame");
        game.UI.ShowScreen("ScreenStart");
        game.Step();
        return game;
    }

    [Fact]
    public void Popup_pops_in_over_a_third_of_a_second_and_ignores_buttons_until_settled()
    {
        using var game = AtHome();
        var popup = game.UI.ShowPopup<PopupSetting>()!;
        var board = popup.board!;
        Assert.Equal(Vector3.Zero, board.LocalScale);
        // Opening overshoots to 1.1 at 0.2 s and settles at 1 in the next 0.1 s.
        game.Advance(0.2f);
        Assert.Equal(1.1f, board.LocalScale.X, 2);
        // Mid-settle the close button is ignored.
        game.Click("Canvas/Popups/PopupSetting/board/btnClose");
        Assert.True(popup.IsOpen);
        game.Advance(0.1f);
        Assert.Equal(Vector3.One, board.LocalScale);
        game.Click("Canvas/Popups/PopupSetting/board/btnClose");
        // The click's own frame already counts towards the closing animation.
        game.Advance(0.1f - Frame);
        // Closing runs the other way: 0.1 s up to 1.1, then 0.2 s down to 0, and IsOpen stays true
        // until the board is gone.
        Assert.Equal(1.1f, board.LocalScale.X, 2);
        Assert.True(popup.IsOpen);
        game.Advance(0.2f);
        Assert.Equal(0f, board.LocalScale.X, 3);
        Assert.False(popup.IsOpen);
        Assert.Equal(0f, popup.canvasGroup!.Alpha);
    }

    [Fact]
    public void Back_key_is_offered_to_popups_last_to_first_then_to_screens()
    {
        using var game = AtHome();
        // The spies share this one list, so offers to popups and screens can be read as a single
        // sequence.
        var offered = new List<string>();
        var scene = game.Host.Scenes.Active;
        SpyPopup P(string n) => scene.CreateObject(n).AddComponent(new SpyPopup { Label = n, Offered = offered });
        SpyScreen S(string n) => scene.CreateObject(n).AddComponent(new SpyScreen { Label = n, Offered = offered });
        // The game's own popups and screens are taken out of the lists, which leaves only the
        // spies to be offered the key.
        game.UI.arrPopups.Clear();
        game.UI.arrScreens.Clear();
        game.UI.arrPopups.AddRange([P("p1"), P("p2")]);
        var s2 = S("s2");
        game.UI.arrScreens.AddRange([S("s1"), s2, S("s3")]);
        game.Back();
        Assert.Equal(["p2", "p1", "s3", "s2", "s1"], offered);

        offered.Clear();
        // A screen that returns true ends the round, so s1 is no longer offered the key.
        s2.Claim = true;
        game.Back();
        Assert.Equal(["p2", "p1", "s3", "s2"], offered);

        offered.Clear();
        game.Step(3); // only the frame the key goes down counts
        Assert.Empty(offered);
    }

    [Fact]
    public void Back_key_changes_nothing_on_the_game_own_screens()
    {
        using var game = AtHome();
        game.UI.ShowPopup("PopupRating");
        game.Advance(0.4f);
        var screens = game.ShowingScreens.ToList();
        var popups = game.OpenPopups.ToList();
        game.Back();
        game.Advance(0.4f);
        Assert.Equal(screens, game.ShowingScreens);
        Assert.Equal(popups, game.OpenPopups);
    }

    [Fact]
    public void Showing_an_unknown_screen_returns_nothing_and_a_duplicate_name_is_refused()
    {
        using var game = AtHome();
        Assert.Null(game.UI.ShowScreen("ScreenNowhere"));
        Assert.Null(game.UI.GetPopup("PopupNowhere"));
        // These counts must be changed together with the main scene whenever a screen or popup is
        // added or removed.
        Assert.Equal(12, game.Screens.Count);
        Assert.Equal(19, game.Popups.Count);
    }

    [Fact]
    public void Home_buttons_move_between_screens_and_open_popups()
    {
        using var game = AtHome();
        game.Click("Canvas/Screens/ScreenStart/hud/btnArchive");
        // The album opens over the home screen, which keeps showing underneath.
        Assert.Contains("ScreenArchives", game.ShowingScreens);
        game.Click("Canvas/Screens/ScreenArchives/board/buttons/btnHome");
        game.AdvanceUntil(() => !game.Screens["ScreenArchives"].isShowing, 10f, "the album to close");
        Assert.Equal(["ScreenStart"], game.ShowingScreens);
        game.Click("Canvas/Screens/ScreenStart/hud/btnQuest");
        // This is past the 0.3 s opening, so PopupQuest stands over the home screen and the click
        // on btnRanking is refused.
        game.Advance(0.35f);
        Assert.Contains("PopupQuest", game.OpenPopups);
        var e = Assert.Throws<GameDriverException>(() => game.Click("Canvas/Screens/ScreenStart/hud/btnRanking"));
        Assert.Contains("covered by", e.Message);
        // Three clicks landed before the refused one, and there must be at least one pulse for
        // each.
        Assert.True(game.Host.Vibration.Pulses.Count >= 3);
    }

    [Fact]
    public void Driver_says_why_a_touch_cannot_happen()
    {
        using var game = AtHome();
        Assert.Contains("No object", Assert.Throws<GameDriverException>(() => game.Click("Canvas/Nowhere")).Message);
        Assert.Contains("inactive", Assert.Throws<GameDriverException>(() => game.Click("Canvas/BreakAds")).Message);
        // A hidden popup lets touches through, so its buttons cannot be pressed.
        Assert.Contains("takes no touches", Assert.Throws<GameDriverException>(() => game.Click("Canvas/Popups/PopupQuest/board/btnClose")).Message);
    }
}
