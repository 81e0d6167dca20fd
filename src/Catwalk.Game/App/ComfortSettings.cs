using Catwalk.Engine.Storage;

namespace Catwalk.Game.App;

/// <summary>
/// The player's comfort settings beside the save's switches: music and effects volumes and reduced
/// motion (soft fades instead of white flashes, no shakes, no flickering lights or falling stars).
/// Kept in the preference store; read once at start and written at every change.
/// </summary>
public static class ComfortSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string ReducedMotionKey = "ReducedMotion";
    public const int FullVolume = 100;

    /// <summary>0..1.</summary>
    public static float MusicVolume { get; private set; } = 1f;
    /// <summary>0..1.</summary>
    public static float SoundVolume { get; private set; } = 1f;
    public static bool ReducedMotion { get; private set; }

    /// <summary>Raised after any change, so effects already on screen can follow.</summary>
    public static event Action? Changed;

    public static void Load(PreferenceStore store)
    {
        MusicVolume = Percent(store.GetInt(MusicVolumeKey, FullVolume));
        SoundVolume = Percent(store.GetInt(SoundVolumeKey, FullVolume));
        ReducedMotion = store.GetInt(ReducedMotionKey, 0) != 0;
        Changed?.Invoke();
    }

    public static void SetMusicVolume(PreferenceStore store, float volume)
    {
        MusicVolume = Clamp(volume);
        store.SetInt(MusicVolumeKey, (int)MathF.Round(MusicVolume * FullVolume));
        Changed?.Invoke();
    }

    public static void SetSoundVolume(PreferenceStore store, float volume)
    {
        SoundVolume = Clamp(volume);
        store.SetInt(SoundVolumeKey, (int)MathF.Round(SoundVolume * FullVolume));
        Changed?.Invoke();
    }

    public static void SetReducedMotion(PreferenceStore store, bool on)
    {
        ReducedMotion = on;
        store.SetInt(ReducedMotionKey, on ? 1 : 0);
        Changed?.Invoke();
    }

    /// <summary>Back to the defaults of a new install (a new game host starts from its own store).</summary>
    public static void Reset()
    {
        MusicVolume = SoundVolume = 1f;
        ReducedMotion = false;
    }

    private static float Percent(int value) => Clamp(value / (float)FullVolume);

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
