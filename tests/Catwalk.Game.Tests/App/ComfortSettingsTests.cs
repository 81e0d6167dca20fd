/*
 * Checks the volume and reduced motion settings: that they are kept in the data folder, that they
 * reach the music, popup and effects, and that screens respect them while playing. ComfortSettings
 * is static, so its values outlive a single game within the same process. The tests therefore
 * reset it, or switch it back, where a leftover value would matter.
 */
using Catwalk.Game.App;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Xunit;

namespace Catwalk.Game.Tests.App;

public class ComfortSettingsTests
{
    [Fact]
    public void Volumes_and_reduced_motion_are_kept_across_a_restart_and_applied_at_start()
    {
        // The first two games share this folder, so the second one can read what the first one
        // wrote.
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-comfort-" + Guid.NewGuid().ToString("N"));
        using (var game = GameDriver.StartAtMainScene(folder, options: new GameOptions { NoAds = true }))
        {
            game.Advance(0.5f);
            Assert.Equal(1f, ComfortSettings.MusicVolume);
            var popup = game.UI.ShowPopup<PopupSetting>()!;
            game.Advance(0.4f);
            popup.musicVolumeSlider!.Value = 0.25f;
            popup.soundVolumeSlider!.Value = 0.5f;
            game.Click("Canvas/Popups/PopupSetting/board/rowReduced motion/btnReducedMotion");
            Assert.True(ComfortSettings.ReducedMotion);
            // The player's volume scales the music's base level and does not replace it, so a
            // slider at 0.25 gives a quarter of BgmVolume.
            Assert.Equal(AudioManager.BgmVolume * 0.25f, AudioManager.Instance.musicSource!.Volume, 3);
            game.Click("Canvas/Popups/PopupSetting/board/btnClose");
            game.Advance(0.5f);
        }
        // Clears the values held in memory. Otherwise those left by the first game would satisfy
        // the checks below even if nothing had been read from the folder.
        ComfortSettings.Reset();
        using (var again = GameDriver.StartAtMainScene(folder, options: new GameOptions { NoAds = true }))
        {
            again.Advance(0.5f);
            Assert.Equal(0.25f, ComfortSettings.MusicVolume, 2);
            Assert.Equal(0.5f, ComfortSettings.SoundVolume, 2);
            Assert.True(ComfortSettings.ReducedMotion);
            Assert.Equal(AudioManager.BgmVolume * 0.25f, AudioManager.Instance.musicSource!.Volume, 3);
            // The popup's controls have to show the loaded values too, or the player would see
            // settings that differ from what is heard.
            var popup = again.UI.ShowPopup<PopupSetting>()!;
            again.Advance(0.4f);
            Assert.Equal(0.25f, popup.musicVolumeSlider!.Value, 2);
            Assert.True(popup.reducedMotionToggle!.goOn!.ActiveSelf);
        }
        // No reset comes before this start, so the game itself must replace the 0.25 and the
        // reduced motion left by the previous one with the defaults.
        using (var fresh = GameDriver.StartAtMainScene(options: new GameOptions { NoAds = true }))
        {
            fresh.Advance(0.5f);
            Assert.False(ComfortSettings.ReducedMotion);
            Assert.Equal(1f, ComfortSettings.MusicVolume);
        }
    }
}

public class ReducedMotionTests
{
    [Fact]
    public void Reduced_motion_turns_white_flashes_soft_and_stills_the_flickering_effects_until_it_is_switched_off()
    {
        using var game = GameDriver.StartAtMainScene(options: new GameOptions { NoAds = true });
        game.Advance(0.5f);
        var show = game.Screen<Catwalk.Game.DressUp.ScreenResult>();
        var photo = game.Screen<Catwalk.Game.Album.ScreenSaveArchives>();
        Assert.Equal(Catwalk.Engine.Color.White.WithAlpha(0f), show.imgFlashEffect!.Color);

        // No frame is run between this call and the checks, so the change must reach screens that
        // already exist at once, including ones that are not showing.
        ComfortSettings.SetReducedMotion(game.Host.Preferences, true);
        foreach (var flash in new[] { show.imgFlashEffect!, photo.imgFlashEffect! })
            Assert.Equal(MotionComfort.SoftFlash.WithAlpha(flash.Color.A), flash.Color);
        Assert.False(show.fxDiscoLight!.SceneObject.ActiveSelf);
        Assert.False(photo.fxStarFall!.SceneObject.ActiveSelf);
        Assert.False(photo.fxCamera!.SceneObject.ActiveSelf);
        Assert.False(game.Screen<Catwalk.Game.Battle.ScreenInGameSolo>().fxDance!.SceneObject.ActiveSelf);
        Assert.Equal(MotionComfort.SoftFlash.WithAlpha(0f), game.Screen<Catwalk.Game.Battle.ScreenInGameSolo>().imgFlashEffect!.Color.WithAlpha(0f));

        ComfortSettings.SetReducedMotion(game.Host.Preferences, false);
        // Switching off brings back the exact starting state: white and fully transparent.
        Assert.Equal(Catwalk.Engine.Color.White.WithAlpha(0f), show.imgFlashEffect!.Color);
        Assert.True(show.fxDiscoLight!.SceneObject.ActiveSelf);
        Assert.True(photo.fxCamera!.SceneObject.ActiveSelf);
    }
}

public class ReducedMotionPlayTests
{
    [Fact]
    public void With_reduced_motion_a_screen_playing_its_effects_leaves_the_stilled_ones_off()
    {
        using var game = GameDriver.StartAtMainScene(options: new GameOptions { NoAds = true });
        game.Advance(0.5f);
        ComfortSettings.SetReducedMotion(game.Host.Preferences, true);
        // A fresh install opens this screen by itself, so it is cleared away before the live show.
        game.UI.HideScreen("ScreenInGame");
        var show = game.UI.ShowScreen<Catwalk.Game.DressUp.ScreenResult>()!;
        game.Advance(4f);
        Assert.False(show.fxDiscoLight!.SceneObject.ActiveSelf);
        // The fireworks are the control: they prove the show's effects did start, so the dark
        // disco light is due to the setting.
        Assert.True(show.fxFirework!.SceneObject.ActiveSelf, "fireworks still play");
        var photo = game.Screen<Catwalk.Game.Album.ScreenSaveArchives>();
        // Effects are started directly on a screen that was not opened, which tests the play path
        // itself against the setting.
        photo.ShowFx();
        game.Advance(2f);
        Assert.False(photo.fxCamera!.SceneObject.ActiveSelf);
        Assert.False(photo.fxStarFall!.SceneObject.ActiveSelf);
        // Put back because the setting is static and would otherwise last beyond this game.
        ComfortSettings.SetReducedMotion(game.Host.Preferences, false);
    }
}
