/*
 * Tests the settings popup: its three switches, the effect they have on audio and vibration, and
 * how saved values come back at the next launch. Most tests open the popup through PopupGame, tap
 * a button by its path under Board and compare the save, the toggle's visuals and the audio or
 * vibration state. Each switch starts on in a new save, so the first tap turns it off and the
 * second turns it on again. The launch test runs two games on one folder to carry the saved values
 * across.
 */
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Popups;

public class SettingsPopupTests
{
    private const string Board = PopupGame.Popups + "PopupSetting/board/";

    /// <summary>
    /// Each path comes with a getter that takes the save as an argument, so one check can read both
    /// the live save and the one loaded back from the store.
    /// </summary>
    public static TheoryData<string, Func<DataSaveUser, bool>> Switches => new()
    {
        { "rowMusic/btnMusic", s => s.isMusicOn },
        { "rowSound/btnSound", s => s.isSoundOn },
        { "rowVibration/btnVibration", s => s.isVibrationOn },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_flips_its_setting_stores_it_and_shows_it(string path, Func<DataSaveUser, bool> setting)
    {
        using var game = PopupGame.AtHome();
        game.Open<PopupSetting>();
        var toggle = game.Find(Board + path).GetComponent<ToggleController>()!;
        var save = game.Save!;
        Assert.True(setting(save));

        var knob = toggle.knob!.Rect!;
        // The knob rests at knobOnX when on and at the mirrored -knobOnX when off, so a position
        // strictly between them right after the tap means it is sliding.
        Assert.Equal(toggle.knobOnX, knob.AnchoredPosition.X);
        game.Click(Board + path);
        Assert.False(setting(save));
        Assert.False(toggle.goOn!.ActiveSelf);
        Assert.True(toggle.goOff!.ActiveSelf);
        // The knob slides across rather than jumping.
        Assert.InRange(knob.AnchoredPosition.X, -toggle.knobOnX + 1, toggle.knobOnX - 1);
        game.Advance(ToggleController.SlideSeconds + 0.05f);
        Assert.Equal(-toggle.knobOnX, knob.AnchoredPosition.X, 2);
        var stored = DataManager.Instance;
        // Loading again replaces what is in memory with the stored record, so a value that is
        // still off must have been written. The save is fetched anew afterwards instead of being
        // read through the earlier variable.
        stored.GetData<DataUser>()!.LoadData();
        Assert.False(setting(stored.GetData<DataUser>()!.DataSave));

        game.Click(Board + path);
        // The second tap has to act on the newly loaded save, not on one the popup held from
        // before.
        Assert.True(setting(stored.GetData<DataUser>()!.DataSave));
        Assert.True(toggle.goOn.ActiveSelf);
    }

    [Fact]
    public void Music_and_sound_switches_reach_the_audio()
    {
        using var game = PopupGame.AtHome();
        game.Open<PopupSetting>();
        var audio = MonoSingleton<AudioManager>.Instance;
        game.Click(Board + "rowMusic/btnMusic");
        game.Click(Board + "rowSound/btnSound");
        Assert.False(audio.isMusicOn);
        Assert.False(audio.isSoundOn);
    }

    [Fact]
    public void The_click_is_heard_only_when_sound_was_just_switched_on()
    {
        using var game = PopupGame.AtHome();
        game.Open<PopupSetting>();
        int clicks = game.Clicks();
        game.Click(Board + "rowSound/btnSound");
        // Turning sound off is silent and turning it on is heard, so the click follows the new
        // setting: the change has to be applied before the click is played.
        Assert.Equal(clicks, game.Clicks());
        game.Click(Board + "rowSound/btnSound");
        Assert.Equal(clicks + 1, game.Clicks());
    }

    [Fact]
    public void The_pulse_is_felt_only_when_vibration_was_on()
    {
        using var game = PopupGame.AtHome();
        game.Open<PopupSetting>();
        var pulses = game.Host.Vibration.Pulses;
        int before = pulses.Count;
        game.Click(Board + "rowVibration/btnVibration");
        // The opposite of the sound switch: the pulse follows the old setting, so turning
        // vibration off is still felt and turning it on is not.
        Assert.Equal(before + 1, pulses.Count);
        game.Click(Board + "rowVibration/btnVibration");
        Assert.Equal(before + 1, pulses.Count);
    }

    [Fact]
    public void Saved_switches_are_applied_a_tenth_of_a_second_after_launch()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed before the second opens the same folder.
            using (var first = PopupGame.AtHome(folder))
            {
                first.Open<PopupSetting>();
                first.Click(Board + "rowMusic/btnMusic");
                first.Click(Board + "rowVibration/btnVibration");
            }
            // Started directly because PopupGame.AtHome advances 0.2 s, which would already be
            // past the moment when the saved switches are applied.
            using var game = Catwalk.Game.Hosting.GameDriver.StartAtMainScene(folder);
            var popup = game.Popup<PopupSetting>();
            var audio = MonoSingleton<AudioManager>.Instance;
            // Music was saved as off, but the toggle still shows on until the delayed step has
            // run.
            Assert.True(popup.musicToggle!.goOn!.ActiveSelf);
            game.Advance(0.12f);
            Assert.False(audio.isMusicOn);
            // Sound was not touched in the first game, so it shows that only the saved changes are
            // applied.
            Assert.True(audio.isSoundOn);
            Assert.False(popup.musicToggle.goOn.ActiveSelf);
            Assert.True(popup.soundToggle!.goOn!.ActiveSelf);
            Assert.False(popup.vibrateToggle!.goOn!.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Exit_waits_for_the_board_to_settle()
    {
        using var game = PopupGame.AtHome();
        var popup = game.UI.ShowPopup<PopupSetting>()!;
        // Shorter than the 0.35 s of Settle, so the first tap comes too early and is dropped, not
        // remembered: the popup is still open after a further wait, and a second tap is needed.
        game.Advance(0.25f);
        game.Click(Board + "btnClose");
        game.Advance(PopupGame.Settle);
        Assert.True(popup.IsOpen);
        game.Click(Board + "btnClose");
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
    }
}
