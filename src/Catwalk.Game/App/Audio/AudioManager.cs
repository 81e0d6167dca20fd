/*
 * Plays music and effects through AudioSource channels. OnInit has to run first, since the play
 * methods do nothing until isInit is set. Clips are looked up by AudioType in audioAsset, which
 * falls back on the sound bank; music whose clip is still being rendered waits in pendingMusic
 * until Update can start it. soundSource is the shared state to watch: it refers to the effect
 * source in current use, pooled or not, and the stop, pause and mute methods for sounds act on
 * that one alone.
 */
using Catwalk.Game.Data;
using Catwalk.Engine;
using Catwalk.Engine.Audio;
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Game.App;

/// <summary>
/// All music and effects: one music channel, one effect channel for overlapping one-shots, and
/// pooled channels for looping effects. Nothing plays until <see cref="OnInit"/> has run.
/// </summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    /// <summary>
    /// A base level, multiplied by the player's music volume: at a setting of 0.5 the music plays
    /// at 0.15.
    /// </summary>
    public const float BgmVolume = 0.3f;
    public const float CompleteVolume = 0.6f;

    public AudioSource? audioPrefab;
    public AudioSourcePool? audioSourcePool;
    public AudioAsset? audioAsset;
    public AudioSource? soundSource;
    public AudioSource? musicSource;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    public bool isInit;

    /// <summary>Where clips come from when no asset is set in the scene.</summary>
    public SoundBank? soundBank;

    /// <summary>The bank the program renders at start-up; it outlives scenes, so every manager of
    /// every scene load uses the same clips.</summary>
    public static SoundBank? SharedBank { get; set; }

    protected override void Start() => OnInit();

    public void OnInit()
    {
        // Start calls this too, so an earlier manual call is fine and the second one does nothing.
        if (isInit) return;
        isInit = true;
        // Sources assigned beforehand are kept; only missing ones are created.
        if (musicSource == null) musicSource = SceneObject.CreateChild("Music").AddComponent<AudioSource>();
        if (audioPrefab == null)
        {
            var template = SceneObject.CreateChild("AudioSourceTemplate");
            audioPrefab = template.AddComponent<AudioSource>();
            template.SetActive(false);
        }
        audioSourcePool = new AudioSourcePool(audioPrefab);
        soundBank ??= SharedBank;
        // An asset that is already set wins. Otherwise one is built over the bank, which is why
        // the bank is settled on the line before. With neither, the asset is empty and lookups
        // give null.
        audioAsset ??= soundBank != null ? AudioAsset.ForBank(soundBank) : new AudioAsset();
        // GetClip reads only the map built here, so without this call every lookup would miss.
        audioAsset.InitDic();
        // Every launch (and every host in one process) starts from what this data folder holds.
        ComfortSettings.Load(Host.Preferences);
    }

    public AudioClip? GetClip(AudioType audioType) => audioAsset?.GetClip(audioType);

    /// <summary>
    /// Requires OnInit to have run, as the pool does not exist before it.
    /// </summary>
    public AudioSource GetSource() => audioSourcePool!.Get();

    // ---- music ----

    public void PlayMusic(AudioType audioType, float volume, bool isLoop)
    {
        if (!isInit || musicSource == null) return;
        var clip = GetClip(audioType);
        // The newest request replaces one still waiting, so late rendering cannot bring back music
        // that has been superseded.
        pendingMusic = null;
        if (clip == null)
        {
            // The old track stops even though the new one cannot start yet, leaving silence while
            // the clip renders.
            musicSource.Stop();
            if (soundBank != null && !soundBank.IsReady)
            {
                // A cold start is still rendering: start this music as soon as its clip is there.
                pendingMusic = (audioType, volume, isLoop);
                return;
            }
            Host.Log.Error(string.Format("Miss AudioType :{0}", audioType));
            return;
        }
        // Kept without the player's setting, so ApplyVolumes can rescale from it: base 0.6 goes
        // from 0.6 to 0.3 when the setting drops from 1 to 0.5.
        musicBaseVolume = volume;
        musicSource.Volume = volume * ComfortSettings.MusicVolume;
        musicSource.Loop = isLoop;
        musicSource.Clip = clip;
        // With music off the track still starts, only muted, so SetMusic can make it audible
        // later.
        musicSource.Mute = !isMusicOn;
        musicSource.Play();
    }

    /// <summary>
    /// The music request waiting for its clip, or null when there is none.
    /// </summary>
    private (AudioType Type, float Volume, bool Loop)? pendingMusic;
    private float musicBaseVolume = 1f;

    /// <summary>Follows the comfort volumes at once, for what is playing and what plays next.</summary>
    public void ApplyVolumes()
    {
        if (musicSource != null) musicSource.Volume = musicBaseVolume * ComfortSettings.MusicVolume;
        if (soundSource != null) soundSource.Volume = ComfortSettings.SoundVolume;
        if (effectSource != null) effectSource.Volume = ComfortSettings.SoundVolume;
    }

    protected override void Update()
    {
        // Tries again once the clip exists or the bank has finished. If the bank finishes without
        // that clip, PlayMusic logs the miss and leaves nothing pending, so this does not repeat
        // every frame.
        if (pendingMusic is { } m && (GetClip(m.Type) != null || soundBank?.IsReady != false)) PlayMusic(m.Type, m.Volume, m.Loop);
    }

    public void PlayMusicOnceShot(AudioClip? audioClip, float volume)
    {
        if (!isInit || musicSource == null) return;
        // A null clip means silence: the current music stops and a waiting request is dropped.
        if (audioClip == null)
        {
            StopMusic();
            return;
        }
        musicBaseVolume = volume;
        musicSource.Volume = volume * ComfortSettings.MusicVolume;
        musicSource.Loop = false;
        musicSource.Clip = audioClip;
        musicSource.Mute = !isMusicOn;
        musicSource.Play();
    }

    public void PlayRandomBGM() =>
        PlayMusic(Host.Random.Range(0, 2) == 0 ? AudioType.BGM_1 : AudioType.BGM_2, BgmVolume, true);

    /// <summary>
    /// Adds an offset to Complete_1, so the Complete values must stay consecutive in AudioType.
    /// </summary>
    public void PlayRandomCompleteBGM() =>
        PlayMusic(AudioType.Complete_1 + Host.Random.Range(0, 3), CompleteVolume, true);

    public void StopMusic()
    {
        // Dropped even before OnInit; otherwise Update could start the waiting music after it was
        // stopped.
        pendingMusic = null;
        if (isInit) musicSource?.Stop();
    }

    public void PauseGameMusic(bool isPause) => SetPauseMusic(isPause);

    public void SetPauseMusic(bool isPause)
    {
        if (!isInit || musicSource == null) return;
        if (isPause) musicSource.Pause();
        else musicSource.Play();
    }

    /// <summary>
    /// Mutes without halting, so the track moves on unheard; SetPauseMusic is the one that stops
    /// its progress.
    /// </summary>
    public void PauseMusic()
    {
        if (isInit && musicSource != null) musicSource.Mute = true;
    }

    public void UnPauseMusic()
    {
        if (isInit && musicSource != null) musicSource.Mute = false;
    }

    /// <summary>The music keeps running muted, so switching back on resumes where it is.</summary>
    public void SetMusic(bool isOn)
    {
        isMusicOn = isOn;
        if (musicSource != null) musicSource.Mute = !isOn;
    }

    // ---- effects ----

    public void PlayOnceShot(AudioType type) => PlayOnceShot(type, 1);

    public void PlayOnceShot(AudioType type, int Count) => Guard(nameof(PlayOnceShot), () =>
    {
        if (!isInit || !isSoundOn) return;
        var source = EffectSource();
        var clip = GetClip(type);
        if (clip == null) return;
        // Starts the clip Count times on top of itself; zero or less plays nothing.
        for (int i = 0; i < Count; i++) source.PlayOneShot(clip);
    });

    public void PlayOnceShot(AudioClip? clip) => Guard(nameof(PlayOnceShot), () =>
    {
        if (!isInit || clip == null) return;
        EffectSource().PlayOneShot(clip);
    });

    public AudioSource? PlayClipOnceShot(AudioClip? clip)
    {
        Guard(nameof(PlayClipOnceShot), () =>
        {
            if (!isInit || !isSoundOn) return;
            var source = EffectSource();
            if (clip != null) source.PlayOneShot(clip);
        });
        // Returned whether or not anything was played, so it can be null or a source from an
        // earlier call.
        return soundSource;
    }

    public void StopAndPlayOnceShot(AudioClip? clip) => Guard(nameof(StopAndPlayOnceShot), () =>
    {
        if (!isInit) return;
        var source = EffectSource();
        // Stops what the source is playing even when clip is null, so a null clip just cuts the
        // sound off.
        source.Stop();
        if (clip != null) source.PlayOneShot(clip);
    });

    public AudioSource? PlaySound(AudioType type) => PlaySound(GetClip(type));

    public AudioSource? PlaySound(AudioClip? clip) => PlayPooled(clip, false);

    public AudioSource? PlaySoundLoop(AudioType type) => PlayPooled(GetClip(type), true);

    /// <summary>
    /// Reaches only the latest source. A loop started before another sound has to be stopped
    /// through the source PlaySoundLoop returned for it.
    /// </summary>
    public void StopSound() => Guard(nameof(StopSound), () => soundSource?.Stop());
    public void PauseSound() => Guard(nameof(PauseSound), () => soundSource?.Pause());
    public void UnPauseSound() => Guard(nameof(UnPauseSound), () => soundSource?.UnPause());

    public void MuteSound() => Guard(nameof(MuteSound), () =>
    {
        if (soundSource != null) soundSource.Mute = true;
    });

    public void UnMuteSound() => Guard(nameof(UnMuteSound), () =>
    {
        if (soundSource != null) soundSource.Mute = false;
    });

    public void SetSound(bool isOn)
    {
        // The flag holds back later sounds in the methods that check it, while the mute below
        // silences the current source.
        isSoundOn = isOn;
        if (soundSource != null) soundSource.Mute = !isOn;
    }

    private AudioSource? PlayPooled(AudioClip? clip, bool loop)
    {
        Guard(loop ? nameof(PlaySoundLoop) : nameof(PlaySound), () =>
        {
            if (!isInit || !isSoundOn || clip == null) return;
            var source = GetSource();
            source.SceneObject.SetParent(SceneObject);
            // From here the sound controls refer to this source, and later one-shots play through
            // it too.
            soundSource = source;
            source.Clip = clip;
            source.Loop = loop;
            source.Volume = ComfortSettings.SoundVolume;
            source.Play();
        });
        // When sound is off or the clip is null this is still the previous source, so a result
        // does not prove that a new sound began.
        return soundSource;
    }

    private AudioSource? effectSource;

    private AudioSource EffectSource()
    {
        // Uses the current source if there is one, then the manager's own effect source, and adds
        // that component only when neither exists.
        var source = soundSource ??= effectSource ??= SceneObject.AddComponent<AudioSource>();
        // Set on each use, because the source may have been created or last used under another
        // volume setting.
        source.Volume = ComfortSettings.SoundVolume;
        return source;
    }

    /// <summary>
    /// Logs a failure under the operation's name and swallows it, so a broken sound does not
    /// interrupt the game code that asked for it. Callers get no sign of the failure.
    /// </summary>
    private void Guard(string operation, Action action)
    {
        try { action(); }
        catch (Exception e) { Host.Log.Exception(e, "AudioManager." + operation); }
    }
}
