namespace Catwalk.Engine.Audio;

/// <summary>No device: nothing is heard, but it records what was asked so tests can read it.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int next = 1;
    private readonly Dictionary<int, (AudioClip Clip, float Volume, bool Loop, bool Paused)> voices = new();

    public bool HasDevice => false;
    public int VoiceCount => voices.Count;
    public IEnumerable<(AudioClip Clip, float Volume, bool Loop, bool Paused)> Voices => voices.Values;

    public int Play(AudioClip clip, float volume, bool loop, float offsetSeconds = 0f)
    {
        int id = next++;
        voices[id] = (clip, volume, loop, false);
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
