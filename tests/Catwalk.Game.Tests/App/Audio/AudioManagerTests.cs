/*
 * Tests AudioManager on a real GameHost with a silent backend, whose list of voices shows what
 * would be heard. The constructor adds the manager and gives it short made-up clips, but nothing
 * plays until the first Step has started the manager, so nearly every test begins with Step. Time
 * moves only through Step, in frames of 1/60 s, which makes clip ends and the pool's check once a
 * frame exact.
 */
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Hosting;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.App.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps tests that run side by side out of each other's
    /// data.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-audio-" + Guid.NewGuid().ToString("N"));
    private readonly NullAudioBackend backend = new();
    private readonly GameHost host;
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = 1, LogToFile = false, AudioBackend = backend });
        manager = host.Scenes.Active.CreateObject("AudioManager").AddComponent<AudioManager>();
        // Set before the first Step, when the manager initialises. SoundClock is listed twice for
        // the test of duplicates, while Dance_1 and Bounce are left out for the test of missing
        // clips.
        manager.audioAsset = new AudioAsset
        {
            audioDataSet =
            [
                new AudioData { audioType = AudioType.Click, audioClip = Clip("click") },
                new AudioData { audioType = AudioType.BGM_1, audioClip = Clip("bgm1", 5f) },
                new AudioData { audioType = AudioType.BGM_2, audioClip = Clip("bgm2", 5f) },
                new AudioData { audioType = AudioType.Complete_1, audioClip = Clip("c1", 5f) },
                new AudioData { audioType = AudioType.Complete_2, audioClip = Clip("c2", 5f) },
                new AudioData { audioType = AudioType.Complete_3, audioClip = Clip("c3", 5f) },
                new AudioData { audioType = AudioType.SoundClock, audioClip = Clip("clock", 1f) },
                new AudioData { audioType = AudioType.SoundClock, audioClip = Clip("second clock", 1f) },
                new AudioData { audioType = AudioType.GetCoin, audioClip = Clip("coin", 0.1f) },
            ],
        };
    }

    /// <summary>
    /// Silence of the given length at 44100 samples a second: 0.1 s gives 4410 samples. Only name
    /// and length matter here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.1f) => new(name, new float[(int)(seconds * 44100)], 44100);

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) host.Step(1f / 60);
    }

    private IEnumerable<string> Playing => backend.Voices.Select(v => v.Clip.Name);

    [Fact]
    public void Nothing_plays_before_init_and_init_runs_when_the_manager_starts()
    {
        manager.PlayOnceShot(AudioType.Click);
        manager.PlayRandomBGM();
        Assert.Null(manager.PlaySoundLoop(AudioType.SoundClock));
        Assert.Equal(0, backend.VoiceCount);
        Step();
        Assert.True(manager.isInit);
        manager.PlayOnceShot(AudioType.Click);
        Assert.Contains("click", Playing);
    }

    [Fact]
    public void Random_background_music_loops_at_low_volume_and_result_music_louder()
    {
        Step();
        manager.PlayRandomBGM();
        // The choice is random, so either background clip will do.
        Assert.Contains(manager.musicSource!.Clip!.Name, new[] { "bgm1", "bgm2" });
        Assert.Equal((0.3f, true, true), (manager.musicSource.Volume, manager.musicSource.Loop, manager.musicSource.IsPlaying));
        manager.PlayRandomCompleteBGM();
        Assert.Contains(manager.musicSource.Clip!.Name, new[] { "c1", "c2", "c3" });
        Assert.Equal((0.6f, true), (manager.musicSource.Volume, manager.musicSource.Loop));
    }

    [Fact]
    public void Music_switch_mutes_without_stopping_so_switching_on_resumes_in_place()
    {
        Step();
        manager.SetMusic(false);
        manager.PlayRandomBGM();
        var music = manager.musicSource!;
        Assert.True(music.IsPlaying && music.Mute);
        // 30 frames are half a second, well within the 5 s clip, so the position cannot have
        // wrapped round.
        Step(30);
        float position = music.Time;
        manager.SetMusic(true);
        Assert.False(music.Mute);
        Assert.Equal(position, music.Time);
        // Shows that the music really ran on while muted; without this, a position stuck at 0
        // would pass the check above.
        Assert.True(position > 0.4f);
    }

    [Fact]
    public void Sound_switch_off_plays_no_effects()
    {
        Step();
        manager.SetSound(false);
        manager.PlayOnceShot(AudioType.Click);
        manager.PlayOnceShot(AudioType.Click, 3);
        Assert.Null(manager.PlaySoundLoop(AudioType.SoundClock));
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void A_missing_music_clip_stops_the_music_and_logs_it_and_a_missing_effect_plays_nothing()
    {
        Step();
        manager.PlayRandomBGM();
        // Background music is already playing, so the check below shows that a missing clip stops
        // it rather than leaving the old tune on.
        manager.PlayMusic(AudioType.Dance_1, 0.5f, true);
        Assert.False(manager.musicSource!.IsPlaying);
        Assert.Contains(host.Log.Lines, l => l.Message == "Miss AudioType :Dance_1");
        manager.PlayOnceShot(AudioType.Bounce);
        var current = manager.soundSource;
        Assert.Same(current, manager.PlaySoundLoop(AudioType.Bounce)); // the effect source as it was, nothing pooled
        Assert.Empty(manager.audioSourcePool!.inuse);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void Of_two_entries_for_one_sound_the_first_wins()
    {
        Step();
        Assert.Equal("clock", manager.GetClip(AudioType.SoundClock)!.Name);
    }

    [Fact]
    public void Count_one_shots_overlap_on_the_effect_channel()
    {
        Step();
        manager.PlayOnceShot(AudioType.Click, 3);
        // All three are counted on one source, so a repeat does not cut off the one before.
        Assert.Equal(3, manager.soundSource!.OneShotCount);
    }

    [Fact]
    public void Pool_reuses_a_finished_source_but_only_looks_once_a_frame()
    {
        Step();
        var loop = manager.PlaySoundLoop(AudioType.SoundClock)!;
        // The source handed out by the pool also becomes the manager's current soundSource.
        Assert.Same(loop, manager.soundSource);
        Assert.True(loop.Loop && loop.IsPlaying);
        Assert.Same(manager.SceneObject, loop.SceneObject.Parent);
        var coin = manager.PlaySound(AudioType.GetCoin)!;
        Assert.NotSame(loop, coin);

        Step(12); // the coin (0.1 s) has finished; the looping clock has not
        // Now both sources are idle, one finished and one stopped, and the next Get may take back
        // either.
        loop.Stop();
        var again = manager.PlaySound(AudioType.GetCoin)!;
        Assert.Contains(again, new[] { loop, coin });
        var sameFrame = manager.PlaySound(AudioType.GetCoin)!;
        Assert.Contains(sameFrame, new[] { loop, coin }); // both were taken back in the one check
        Assert.NotSame(again, sameFrame);
        var pool = manager.audioSourcePool!;
        // Two sources still serve both sounds: each was reused, and no third was made.
        Assert.Equal(2, pool.inuse.Count);
        Assert.Empty(pool.pool);

        loop.Stop();
        coin.Stop();
        Assert.Equal(2, pool.inuse.Count); // still listed until the next Get of a later frame
        Step();
        manager.PlaySound(AudioType.GetCoin);
        // In the new frame the check takes back both stopped sources, then hands one out again,
        // leaving one in use and one spare.
        Assert.Single(pool.inuse);
        Assert.Single(pool.pool);
        Assert.Single(pool.nodePool); // one spare node kept, one reused
    }

    public void Dispose()
    {
        // The host goes first because it works in this folder. A failed delete is ignored, and the
        // unique name keeps leftovers from other runs.
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
