using Catwalk.Engine.Storage;
using Catwalk.Game.Album;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Tests.DressUp;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.Saves;

/// <summary>Saving is coalesced: each frame's changes are written once at its end, forced to the
/// disk at a bounded pace, and at once when the game is paused or quits.</summary>
public sealed class SaveCoalescingTests
{
    private const string Photo = "Canvas/Screens/ScreenSaveArchives/";

    /// <summary>What a killed game leaves: the record in the file on disk.</summary>
    private static string OnDisk(GameDriver game)
    {
        var copy = new PreferenceStore(game.Host.DataFolder, new Engine.Diagnostics.Log());
        return SaveJson.DecodeText(copy.GetString("DataUser"));
    }

    [Fact]
    public void A_makeover_round_forces_the_save_to_disk_at_most_twice_and_a_kill_at_its_end_loses_nothing()
    {
        // A returning player was offered the rating prompt before.
        using var game = Returning(coins: 3000, seed: 4, before: g => g.Host.Preferences.SetInt("Rating", 1));
        var prefs = game.Host.Preferences;
        int durableBefore = prefs.DurableFlushCount, writesBefore = prefs.WriteCount;

        foreach (var slot in Slots)
        {
            game.WaitForSlot(slot);
            game.Click(LeftCard);
            game.AdvanceUntil(() => game.InGame().goCover!.ActiveSelf, 5f, $"{slot} to be chosen");
        }
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result show");
        game.AdvanceUntil(() => game.Screen<ScreenSaveArchives>().isShowing, 30f, "the photo screen after the show");
        game.Advance(3.5f);
        if (game.Popups["PopupGetReward"].IsOpen) game.Click("Canvas/Popups/PopupGetReward/board/btnOK");
        game.AdvanceUntil(() => !game.OpenPopups.Any(), 10f, "the popups to close");
        game.Click(Photo + "buttons/btnHome");
        game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 30f, "home");

        Assert.Single(game.Save!.savedCharacterList);
        Assert.InRange(prefs.DurableFlushCount - durableBefore, 1, 2);
        Assert.InRange(prefs.WriteCount - writesBefore, 2, 12); // one per frame that changed something
        Assert.Equal(SaveJson.Serialize(game.Save), OnDisk(game));
    }

    [Fact]
    public void Pausing_forces_the_save_to_disk_at_once_and_resuming_writes_nothing()
    {
        using var game = GameDriver.StartAtMainScene();
        game.Advance(1f);
        var prefs = game.Host.Preferences;
        DataManager.Instance.GetData<DataUser>()!.AddCoin(5); // written at the frame's end, forced only later
        game.Step();
        int durable = prefs.DurableFlushCount, writes = prefs.WriteCount;

        game.Host.SetPaused(true);
        Assert.Equal((durable + 1, writes + 1), (prefs.DurableFlushCount, prefs.WriteCount));
        game.Host.SetPaused(false);
        game.Step();
        Assert.Equal((durable + 1, writes + 1), (prefs.DurableFlushCount, prefs.WriteCount));
        Assert.Contains("\"coin\":5", OnDisk(game));
    }
}
