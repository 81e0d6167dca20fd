/*
 * Checks AudioSource through the voices it opens on a NullAudioBackend, which keeps handle,
 * offset, volume and pause state without a sound device. The constructor puts one source in a
 * fresh TestHost, and the tests drive it by running frames with Step or by passing seconds with
 * Advance. Sixty steps make one second. Most assertions compare two views: what the source
 * reports, and which voices are live on the backend.
 */
using Catwalk.Engine.Audio;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestHost t = new();
    private readonly NullAudioBackend backend;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        backend = (NullAudioBackend)t.Host.AudioBackend;
        source = t.Scene.CreateObject("speaker").AddComponent<AudioSource>();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Builds a silent clip at a rate of 1000, so the length is easy to read: 0.25 seconds is 250
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Also an assertion: reading it fails unless exactly one voice is live at that moment.
    /// </summary>
    private NullAudioVoice OnlyVoice => Assert.Single(backend.LiveVoices);

    [Fact]
    public void An_unlooped_clip_plays_for_its_length_on_the_unscaled_clock_without_a_device()
    {
        Assert.False(backend.HasDevice);
        t.Host.Time.TimeScale = 0f; // a frozen game does not hold the sound back
        source.Clip = Clip("song", 1f);
        source.Play();
        // Thirty frames are 0.5 s. After 59 the clip is still short of its 1 s, and the 60th frame
        // ends it.
        t.Step(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        t.Step(29);
        Assert.True(source.IsPlaying);
        t.Step();
        Assert.False(source.IsPlaying);
        // A clip that ran out rewinds to 0 and gives its voice back.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_started_during_a_frame_ages_from_the_next_frame_whichever_component_updates_first(bool hookFirst)
    {
        // Uses a host of its own so that the creation order of hook and speaker can be swapped;
        // the shared host already holds a speaker.
        using var local = new TestHost();
        UpdateHook hook = null!;
        if (hookFirst) hook = local.Scene.CreateObject("game").AddComponent<UpdateHook>();
        var s = local.Scene.CreateObject("speaker").AddComponent<AudioSource>();
        if (!hookFirst) hook = local.Scene.CreateObject("game").AddComponent<UpdateHook>();
        s.Clip = Clip("song", 1f);
        local.Step(); // both started
        // The hook runs inside the next frame's Update, before or after the speaker's depending on
        // hookFirst.
        hook.Once = () => { s.Play(); s.PlayOneShot(Clip("click", 0.5f)); };
        local.Step();
        // Counting the frame in which the clip started would give about 0.017 here in one of the
        // two orders.
        Assert.Equal(0f, s.Time);
        local.Step(30);
        Assert.Equal(0.5f, s.Time, 4);
        // The 0.5 s click lasts exactly the 30 frames, so it too must not have aged early or late.
        Assert.Equal(0, s.OneShotCount);
    }

    [Fact]
    public void A_looped_clip_wraps_on_the_same_voice()
    {
        source.Clip = Clip("loop", 1f);
        source.Loop = true;
        source.Play();
        int voice = OnlyVoice.Handle;
        Assert.True(OnlyVoice.Loop);
        // 2.5 s into a 1 s clip is two full rounds and 0.5 s. The unchanged handle shows that
        // wrapping did not open a new voice.
        t.Advance(2.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.Equal(voice, OnlyVoice.Handle);
    }

    [Fact]
    public void Turning_looping_off_lets_the_clip_end_at_its_length()
    {
        source.Clip = Clip("loop", 1f);
        source.Loop = true;
        source.Play();
        t.Advance(1.5f);
        source.Loop = false;
        Assert.False(OnlyVoice.Loop);
        Assert.Equal(0.5f, OnlyVoice.Offset, 3); // carries on where it was
        // The clip stands at 0.5 of 1 s. 0.45 s more leaves it at 0.95, and the next 0.1 s takes
        // it past the end.
        t.Advance(0.45f);
        Assert.True(source.IsPlaying);
        t.Advance(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_on_its_own_voice_and_end_one_by_one()
    {
        var click = Clip("click", 0.25f);
        var chime = Clip("chime", 1f);
        source.Volume = 0.8f;
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        source.PlayOneShot(chime, 0.5f);
        Assert.Equal(3, backend.VoiceCount);
        Assert.Equal(2, backend.CountPlaying(click));
        // A one-shot's own scale multiplies the source volume: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, backend.LiveVoices.Single(v => v.Clip == chime).Volume, 5);
        // No main clip is set, so one-shots alone are enough for IsPlaying.
        Assert.True(source.IsPlaying);

        // Both clicks reach their 0.25 s together, while the chime has 0.75 s left.
        t.Advance(0.25f);
        Assert.Equal(0, backend.CountPlaying(click));
        Assert.Equal(1, source.OneShotCount);
        Assert.True(source.IsPlaying);
        t.Advance(0.75f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void One_shots_play_beside_the_main_clip_and_stop_silences_both()
    {
        source.Clip = Clip("music", 10f);
        source.Play();
        source.PlayOneShot(Clip("click", 0.25f));
        Assert.Equal(2, backend.VoiceCount);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void Volume_and_mute_reach_the_live_voices_at_once_and_muting_keeps_the_position()
    {
        source.Clip = Clip("music", 10f);
        source.Play();
        source.PlayOneShot(Clip("click", 5f), 0.5f);
        t.Advance(1f);
        source.Mute = true;
        // Muting sets the voices to volume 0 and does not stop them, so their positions go on
        // counting.
        Assert.All(backend.LiveVoices, v => Assert.Equal(0f, v.Volume));
        t.Advance(1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2f, source.Time, 3);
        source.Volume = 0.6f; // changing volume while muted stays silent
        Assert.All(backend.LiveVoices, v => Assert.Equal(0f, v.Volume));
        var handles = backend.LiveVoices.Select(v => v.Handle).ToHashSet();
        source.Mute = false;
        Assert.Equal(handles, backend.LiveVoices.Select(v => v.Handle).ToHashSet()); // no restart
        // Sorted, the one-shot comes first with 0.6 * 0.5 = 0.3, then the music at the full 0.6,
        // the volume that was set during the mute.
        Assert.Equal([0.3f, 0.6f], backend.LiveVoices.Select(v => v.Volume).Order().ToArray());
    }

    [Fact]
    public void Pause_freezes_every_voice_and_unpause_resumes_where_it_was()
    {
        source.Clip = Clip("music", 2f);
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        t.Advance(0.5f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.All(backend.LiveVoices, v => Assert.True(v.Paused));
        // Five seconds is longer than either clip, so a voice that aged while paused would be gone
        // by now.
        t.Advance(5f);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.Equal(2, backend.VoiceCount);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.All(backend.LiveVoices, v => Assert.False(v.Paused));
        t.Advance(0.5f);
        // The click had 0.5 s left and ends now, while the music reaches 1 of its 2 s.
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(1f, source.Time, 3);
    }

    [Fact]
    public void The_application_pause_suspends_voices_and_keeps_a_user_pause_after_resuming()
    {
        // Two sources are needed: music keeps playing, while the other is paused by its user
        // before the application pause begins.
        var music = t.Scene.CreateObject("music").AddComponent<AudioSource>();
        music.Clip = Clip("music", 10f);
        music.Play();
        source.Clip = Clip("fx", 10f);
        source.Play();
        source.Pause();
        t.Advance(1f);

        t.Host.SetPaused(true);
        Assert.All(backend.LiveVoices, v => Assert.True(v.Paused));
        Assert.True(music.IsPlaying); // suspended by the system, not stopped
        t.Advance(3f);
        // The 3 s under the application pause add nothing to the 1 s already played.
        Assert.Equal(1f, music.Time, 3);

        t.Host.SetPaused(false);
        // Resuming lifts the application's pause alone, so music runs again while the source
        // paused by its user stays paused.
        Assert.False(backend.GetVoice(OnlyMainVoiceOf(music))!.Value.Paused);
        Assert.True(source.IsPaused);
        Assert.All(backend.LiveVoices.Where(v => v.Clip == source.Clip), v => Assert.True(v.Paused));
        t.Advance(1f);
        Assert.Equal(2f, music.Time, 3);
    }

    /// <summary>
    /// Finds the voice by clip instance, so it needs a clip that no other live voice shares.
    /// </summary>
    private int OnlyMainVoiceOf(AudioSource s) => backend.LiveVoices.Single(v => v.Clip == s.Clip).Handle;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_or_deactivating_the_source_stops_its_voices(bool destroy)
    {
        // Looping and the long clips make sure no voice ends by itself within the two frames.
        source.Clip = Clip("music", 10f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        t.Step();
        if (destroy) t.Host.Destroy(source.SceneObject);
        else source.SceneObject.SetActive(false);
        // The voices are counted after one more frame, so the test does not say when within it
        // they stop.
        t.Step();
        Assert.Equal(0, backend.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Seeking_moves_the_voice_and_a_stopped_source_starts_from_the_set_time()
    {
        source.Clip = Clip("music", 4f);
        // A time set while stopped is kept as the start offset for the next Play.
        source.Time = 1.5f;
        source.Play();
        Assert.Equal(1.5f, OnlyVoice.Offset, 3);
        t.Advance(0.5f);
        source.Time = 3f;
        Assert.Equal(3f, OnlyVoice.Offset, 3);
        // From 3 s, another 1.1 s passes the end of the 4 s clip.
        t.Advance(1.1f);
        Assert.False(source.IsPlaying);
        source.Time = 99f;
        Assert.Equal(4f, source.Time); // clamped to the clip
    }

    [Fact]
    public void Play_on_a_playing_source_restarts_the_clip()
    {
        source.Clip = Clip("music", 4f);
        source.Play();
        t.Advance(1f);
        source.Play();
        Assert.Equal(0f, source.Time);
        // OnlyVoice also shows that the restart left no second voice running.
        Assert.Equal(0f, OnlyVoice.Offset);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        source.Clip = Clip("a", 4f);
        source.Play();
        source.Clip = Clip("b", 4f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, backend.VoiceCount);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_object_warns_and_plays_nothing()
    {
        // The first call has an active object but no clip, the second has a clip but an inactive
        // object, so the two warnings have separate causes.
        source.Play();
        source.SceneObject.SetActive(false);
        source.PlayOneShot(Clip("click", 1f));
        Assert.Equal(0, backend.VoiceCount);
        Assert.Equal(2, t.Host.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("AudioSource")));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_source_becomes_active()
    {
        var clip = Clip("ambience", 10f);
        AudioSource s;
        // Waking waits until this block ends, so the source has its clip and PlayOnAwake set by
        // the time it awakes.
        using (t.Host.Objects.DeferAwake())
        {
            s = t.Scene.CreateObject("ambience").AddComponent<AudioSource>();
            s.Clip = clip;
            s.PlayOnAwake = true;
        }
        Assert.True(s.IsPlaying);
        s.SceneObject.SetActive(false);
        s.SceneObject.SetActive(true);
        Assert.True(s.IsPlaying);
        // Once for the first awakening and once for the reactivation.
        Assert.Equal(2, backend.PlayedClips.Count(c => c == clip));
    }

    [Fact]
    public void A_copy_of_a_playing_source_owns_no_voices()
    {
        source.Clip = Clip("music", 10f);
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        // The copy takes the settings but no voice handles. If it shared them, stopping or
        // destroying it would silence the original's two voices.
        var copy = source.SceneObject.Clone(null).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Stop();
        t.Host.Destroy(copy.SceneObject);
        t.Step();
        Assert.Equal(2, backend.VoiceCount);
        Assert.True(source.IsPlaying);
    }
}
