namespace Catwalk.Engine.Audio;

/// <summary>
/// Where sound goes: a real device, or nothing (headless and no-device runs). The engine keeps
/// the playing state and positions itself, from its own clock, so every backend reports the same;
/// the backend only makes the sound.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the device-less backend.</summary>
    bool HasDevice { get; }

    /// <summary>Starts a voice playing the clip from an offset; returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop, float offsetSeconds = 0f);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    /// <summary>0 for a muted voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Once per frame on the main thread: feed streams, free finished voices.</summary>
    void Update();
}
