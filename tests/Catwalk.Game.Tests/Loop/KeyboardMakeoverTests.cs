using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Input;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Album;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.AdsTests;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Loop;

/// <summary>A new player's first makeover from the start card to home, on the keys alone.</summary>
public sealed class KeyboardMakeoverTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-keysloop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void A_default_start_and_a_whole_makeover_by_keys_log_no_error_line()
    {
        // The cards wait for the player, as they do in the window.
        using var game = GameDriver.StartAtLoadingScene(folder, options: new GameOptions { HouseAds = new HouseAdSettings { AutoClose = false } });
        game.AdvanceUntil(() => game.Layer().Showing == HouseAdKind.AppOpen, 20f, "the start card");
        game.Advance(0.5f);
        game.PressKey(Key.Enter);
        game.AdvanceUntil(() => UIManager() && game.InGame().isShowing, 10f, "the first makeover");

        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            game.PressKey(slot == Slots[0] ? Key.Left : Key.Digit2);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 3f, $"{slot} to be chosen by key");
        }

        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 15f, "the show");
        game.Advance(1.2f);
        while (!game.Screen<ScreenSaveArchives>().isShowing)
        {
            // The rating prompt comes up during the first show: Enter answers it.
            if (game.Popups["PopupRating"].IsOpen) game.PressKey(Key.Enter);
            else game.PressKey(Key.Space);
            game.Advance(0.25f);
            Assert.True(game.Host.Time.UnscaledTime < 120f, "the show did not hand over to the photo screen");
        }
        // One reward per milestone reached: Enter takes it once the items have popped in, and Enter
        // plays on from the advertisement that may follow once it can be closed.
        game.Advance(5f);
        for (int tries = 0; game.OpenPopups.Any() || game.Layer().IsBusy; tries++)
        {
            Assert.True(tries < 10, "still open: " + string.Join(",", game.OpenPopups));
            if (game.Layer().IsBusy) game.Advance(HouseAdLayer.InterstitialCloseDelay);
            game.PressKey(Key.Enter);
            game.Advance(1f);
        }
        game.Back();
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");
        game.Advance(1f);

        Assert.Single(game.Save!.savedCharacterList);
        Assert.Empty(game.LogLines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    private static bool UIManager() => Catwalk.Game.App.UIManager.HasInstance;
}
