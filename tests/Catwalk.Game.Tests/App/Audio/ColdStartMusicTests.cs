/*
 * Covers a first start, when music is requested before the SoundBank has rendered any clip. The
 * manager must remember the request without reporting a missing sound, and start the music once
 * the bank raises Ready and the host takes a step.
 */
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Audio.Synth;
using Catwalk.Engine.Hosting;
using Catwalk.Game.App;

namespace Catwalk.Game.Tests.App.Audio;

public sealed class ColdStartMusicTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "catwalk-cold-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Music_asked_for_while_the_bank_renders_starts_once_it_is_ready()
    {
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        // Random background music picks between these two names, so both need a file for either
        // choice to play.
        foreach (var name in new[] { "BGM_1", "BGM_2" })
            File.WriteAllText(Path.Combine(root, "audio", name + ".json"), """{ "length": 0.5, "loop": true, "tracks": [ { "notes": ["0 C5 4"] } ] }""");
        var backend = new NullAudioBackend();
        using var host = new GameHost(new GameHostOptions { DataFolder = Path.Combine(root, "data"), Seed = 1, LogToFile = false, AudioBackend = backend });
        var bank = new SoundBank(Path.Combine(root, "audio"), Path.Combine(root, "cache"), host.Dispatcher, host.Log);
        var manager = host.Scenes.Active.CreateObject("AudioManager").AddComponent<AudioManager>();
        manager.soundBank = bank;
        // The first step initialises the manager; before that it would ignore the request.
        host.Step(1f / 60);

        manager.PlayRandomBGM();
        Assert.False(manager.musicSource!.IsPlaying);
        // A clip that is still rendering is not a missing one, so nothing may be logged.
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.StartsWith("Miss AudioType", StringComparison.Ordinal));

        bank.LoadAll(); // raises Ready on this thread, as the main loop would
        host.Step(1f / 60);
        Assert.True(manager.musicSource.IsPlaying);
        Assert.Equal(AudioManager.BgmVolume, manager.musicSource.Volume);
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
