namespace Catwalk.Engine.Audio;

/// <summary>No device: nothing is heard, but it records what was asked so tests can read it.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int next = 1;
    private readonly Dictionary<int, NullAudioVoice> voices = new();
    private readonly List<AudioClip> played = new();

    public bool HasDevice => false;
    public int VoiceCount => voices.Count;
    public IEnumerable<(AudioClip Clip, float Volume, bool Loop, bool Paused)> Voices =>
        voices.Values.Select(v => (v.Clip, v.Volume, v.Loop, v.Paused));

    /// <summary>The live voices with their handles and start offsets.</summary>
    public IReadOnlyCollection<NullAudioVoice> LiveVoices => voices.Values;

    /// <summary>Every clip started since creation (or the last <see cref="ClearHistory"/>), in order.</summary>
    public IReadOnlyList<AudioClip> PlayedClips => played;

    public bool IsLive(int voice) => voices.ContainsKey(voice);

    public NullAudioVoice? GetVoice(int voice) => voices.TryGetValue(voice, out var v) ? v : null;

    /// <summary>How many live voices play the clip.</summary>
    public int CountPlaying(AudioClip clip) => voices.Values.Count(v => v.Clip == clip);

    public void ClearHistory() => played.Clear();

    public int Play(AudioClip clip, float volume, bool loop, float offsetSeconds = 0f)
    {
        int id = next++;
        voices[id] = new NullAudioVoice(id, clip, volume, loop, false, offsetSeconds);
        played.Add(clip);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetPaused(int voice, bool paused)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Paused = paused };
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Volume = volume };
    }

    public void Update() { }

    public void Dispose() => voices.Clear();
}
