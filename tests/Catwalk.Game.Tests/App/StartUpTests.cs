/*
 * Starts the game at the main scene and checks what the player first meets: the opening screen,
 * the music, the vibration and the frame rate cap. The opening screen depends on the saved
 * tutorial flag, so a returning player is made by running the game twice on one folder: the first
 * run changes the save and calls SaveData, and the second reads it back. The first game is
 * disposed before the second starts, and the folder is deleted in a finally block.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.App;

public class StartUpTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Fresh_install_opens_the_first_makeover_then_music_follows()
    {
        using var game = GameDriver.StartAtMainScene();
        // UIManager started on the first frame, whose time counts towards the 0.1 s delay.
        Assert.Empty(game.ShowingScreens);
        Assert.All(game.Screens.Values, s => Assert.Equal(0f, s.cvGroup!.Alpha));
        // 0.1 s is six frames of 1/60 s. The first frame is already counted and this adds four, so
        // five have passed and the next Step is the sixth.
        game.Advance(0.1f - 2 * Frame);
        Assert.Empty(game.ShowingScreens);
        game.Step();
        Assert.Equal(["ScreenInGame"], game.ShowingScreens);
        var data = DataManager.Instance;
        Assert.Equal(0, data.CurrentLRLevel);
        Assert.Equal(SpecialTypeEnum.girl, data.currentSpecialType);
        Assert.Equal(GameModeEnum.DressUp, data.currentGameMode);
        Assert.True(Master.Instance!.isMasterReady);
        Assert.False(Master.Instance.isMasterLoaded);
        var music = MonoSingleton<AudioManager>.Instance.musicSource!;
        Assert.False(music.IsPlaying);
        // The music follows the screen by up to 0.15 s, or nine frames: it is still silent after
        // seven and must be playing after nine.
        game.Advance(0.15f - 2 * Frame);
        Assert.False(music.IsPlaying);
        game.Advance(2 * Frame);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void After_the_first_makeover_the_home_screen_comes_first_and_again_after_a_reload()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = GameDriver.StartAtMainScene(folder))
            {
                first.Advance(0.2f);
                first.Save!.tutorial.IsFirstMakeoverPlay = false;
                // The cleared flag has to be on disk, because the second game knows of the first
                // only through the folder.
                DataManager.Instance.GetData<DataUser>()!.SaveData();
            }
            using var game = GameDriver.StartAtMainScene(folder);
            game.Advance(0.2f);
            Assert.Equal(["ScreenStart"], game.ShowingScreens);
            var master = Master.Instance;
            game.Host.Scenes.LoadScene(GameScenes.Home); // back from the rhythm game
            game.Advance(0.2f);
            Assert.Equal(["ScreenStart"], game.ShowingScreens);
            // Master outlives the reload. The loaded scene brings another one, which destroys
            // itself with the log line checked below, so one is left over all loaded scenes, while
            // UIManager and DataManager are counted in the active scene.
            Assert.Same(master, Master.Instance);
            Assert.Single(game.Host.Scenes.LoadedScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<Master>()));
            Assert.Single(game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<UIManager>()));
            Assert.Single(game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<DataManager>()));
            Assert.True(game.Logged("Another instance of Master is already exist! Destroying self...", LogLevel.Info));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Vibration_switch_gates_every_haptic_pulse()
    {
        using var game = GameDriver.StartAtMainScene();
        game.Advance(0.2f);
        Master.HapticLight();
        Master.HapticMedium();
        Master.HapticHard();
        // Light, medium and hard give pulses of 50, 200 and 500, in the order of the calls.
        Assert.Equal([50, 200, 500], game.Host.Vibration.Pulses);
        game.Save!.isVibrationOn = false;
        Master.HapticLight();
        Master.HapticMedium();
        Master.HapticHard();
        // The three calls made with the switch off add nothing to the three pulses from before.
        Assert.Equal(3, game.Host.Vibration.Pulses.Count);
    }

    [Fact]
    public void Frame_rate_cap_turns_vsync_off_and_sets_the_target()
    {
        using var game = GameDriver.StartAtMainScene();
        game.Step();
        Assert.Equal(0, game.Host.Time.VSyncCount);
        Assert.Equal(60, game.Host.Time.TargetFrameRate);
    }

    [Fact]
    public void Saved_music_switch_off_starts_the_music_muted()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = GameDriver.StartAtMainScene(folder))
            {
                first.Advance(0.1f);
                first.Save!.isMusicOn = false;
                DataManager.Instance.GetData<DataUser>()!.SaveData();
            }
            using var game = GameDriver.StartAtMainScene(folder);
            game.Advance(0.5f);
            var music = MonoSingleton<AudioManager>.Instance.musicSource!;
            // Switched off means muted, not stopped: the source still plays, with Mute set.
            Assert.True(music.IsPlaying);
            Assert.True(music.Mute);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
