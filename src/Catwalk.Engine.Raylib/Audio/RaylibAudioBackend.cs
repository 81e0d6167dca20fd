using Catwalk.Engine.Audio;
using Catwalk.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Catwalk.Engine.Raylib.Audio;

/// <summary>
/// Sound through the audio device. One-shots are aliases of one cached Sound per clip, so any
/// number can overlap; loops are music streams over an in-memory WAV, which loop without a gap
/// and can start from an offset. A long clip with a WAV file behind it (cached music) streams from
/// that file, so no song is held in memory however many have played.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, WavBuffer> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private int next = 1;
    private bool disposed;

    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool Paused;
    }

    private RaylibAudioBackend() { }

    /// <summary>The device backend, or — when no device or sound server answers — a silent one,
    /// after one warning, so the game plays on.</summary>
    public static IAudioBackend OpenOrSilent(Log log)
    {
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend();
        log.Warning("No audio device; the game runs silent");
        return new NullAudioBackend();
    }

    public bool HasDevice => true;
    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop, float offsetSeconds = 0f)
    {
        int id = next++;
        var v = new Voice();
        bool streamed = clip.StreamFile != null;
        if (loop || offsetSeconds > 0f || streamed)
        {
            v.IsMusic = true;
            v.Music = streamed ? OpenFile(clip.StreamFile!) : default;
            // A file gone from under us (the cache cleared mid-game) plays from memory instead.
            if (!streamed || !RL.IsMusicValid(v.Music)) v.Music = Wav(clip).OpenStream();
            v.Music.Looping = loop;
            RL.SetMusicVolume(v.Music, volume);
            RL.PlayMusicStream(v.Music);
            if (offsetSeconds > 0f && clip.Length > 0) RL.SeekMusicStream(v.Music, offsetSeconds % clip.Length);
        }
        else
        {
            v.Sound = RL.LoadSoundAlias(SoundFor(clip));
            RL.SetSoundVolume(v.Sound, volume);
            RL.PlaySound(v.Sound);
        }
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.IsMusic)
        {
            if (paused) RL.PauseMusicStream(v.Music);
            else RL.ResumeMusicStream(v.Music);
        }
        else if (paused) RL.PauseSound(v.Sound);
        else RL.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) RL.SetMusicVolume(v.Music, volume);
        else RL.SetSoundVolume(v.Sound, volume);
    }

    public void Update()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic)
            {
                RL.UpdateMusicStream(v.Music);
                if (!v.Paused && !RL.IsMusicStreamPlaying(v.Music)) finished.Add(id);
            }
            else if (!v.Paused && !RL.IsSoundPlaying(v.Sound)) finished.Add(id);
        }
        foreach (int id in finished) Stop(id);
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        s = Pcm16.LoadSound(clip);
        sounds[clip] = s;
        return s;
    }

    private static Music OpenFile(string path) => File.Exists(path) ? RL.LoadMusicStream(path) : default;

    private WavBuffer Wav(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var w)) return w;
        w = new WavBuffer(clip);
        wavs[clip] = w;
        return w;
    }

    private static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in sounds.Values) RL.UnloadSound(s);
        sounds.Clear();
        foreach (var w in wavs.Values) w.Dispose();
        wavs.Clear();
        RL.CloseAudioDevice();
    }
}
