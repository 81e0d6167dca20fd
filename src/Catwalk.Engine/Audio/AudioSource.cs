namespace Catwalk.Engine.Audio;

/// <summary>
/// Plays clips through the host's audio backend. The source, not the backend, keeps what is
/// playing and where: positions advance on the unscaled clock, so a device-less run reports the
/// same as one with a device. Besides its main clip a source carries overlapping one-shots, each
/// on its own voice.
/// </summary>
public sealed class AudioSource : ViewComponent
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private int mainVoice;
    private double mainPosition;
    private bool mainActive;
    private int mainStartFrame = -1;
    private bool paused;
    private bool appPaused;
    private List<OneShotVoice> oneShots = new();

    private struct OneShotVoice
    {
        public int Voice;
        public AudioClip Clip;
        public double Position;
        public float Scale;
        public int StartFrame;
    }

    /// <summary>The main clip. Changing it stops the main clip if it was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            if (mainActive) StopMain();
            clip = value;
            mainPosition = 0;
        }
    }

    /// <summary>0..1, applied to the live voices at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (volume == value) return;
            volume = value;
            ApplyVolumes();
        }
    }

    /// <summary>Muting silences the voices but the clips keep running.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            ApplyVolumes();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            // The backend takes the loop flag when a voice starts, so carry on in a new voice.
            if (mainActive) RestartMainVoice();
        }
    }

    /// <summary>Plays the main clip whenever the source becomes active. Off unless asked for.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or any one-shot plays and the source is not paused.
    /// A system pause of the whole application does not count as paused here.</summary>
    public bool IsPlaying => !paused && (mainActive || oneShots.Count > 0);

    /// <summary>Paused through <see cref="Pause"/> with something to resume.</summary>
    public bool IsPaused => paused;

    public int OneShotCount => oneShots.Count;

    /// <summary>
    /// Position of the main clip in seconds. While stopped it is where the next
    /// <see cref="Play"/> starts; setting it while playing seeks.
    /// </summary>
    public new float Time
    {
        get => (float)mainPosition;
        set
        {
            float length = clip?.Length ?? 0f;
            mainPosition = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, length);
            if (mainActive) RestartMainVoice();
        }
    }

    /// <summary>Starts the main clip: from <see cref="Time"/> when stopped, from the top when it
    /// already plays or is paused. Also resumes paused one-shots.</summary>
    public void Play()
    {
        if (!CanPlay(clip, nameof(Play))) return;
        if (mainActive) mainPosition = 0;
        if (paused) SetPaused(false);
        mainActive = true;
        mainStartFrame = CurrentFrame;
        RestartMainVoice();
    }

    /// <summary>Silences everything on the source and rewinds the main clip.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var s in oneShots) Backend.Stop(s.Voice);
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (paused || (!mainActive && oneShots.Count == 0)) return;
        SetPaused(true);
    }

    public void UnPause()
    {
        if (paused) SetPaused(false);
    }

    /// <summary>Plays the clip once over whatever already plays here. On a paused source the
    /// one-shot waits with the rest until <see cref="UnPause"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        var shot = new OneShotVoice { Clip = clip, Scale = Math.Max(0f, volumeScale), StartFrame = CurrentFrame };
        shot.Voice = Backend.Play(clip, EffectiveVolume(shot.Scale), false);
        if (paused || appPaused) Backend.SetPaused(shot.Voice, true);
        oneShots.Add(shot);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnApplicationPause(bool pausedBySystem)
    {
        if (appPaused == pausedBySystem) return;
        appPaused = pausedBySystem;
        PushPaused();
    }

    protected override void OnCloned(ViewComponent original)
    {
        // The copy shares none of the original's voices.
        mainVoice = 0;
        mainActive = false;
        mainPosition = 0;
        paused = false;
        appPaused = false;
        oneShots = new List<OneShotVoice>();
    }

    protected override void Update()
    {
        if (paused || appPaused) return;
        double dt = Host.Time.UnscaledDeltaTime;
        int frame = CurrentFrame;
        if (mainActive && mainStartFrame != frame)
        {
            mainPosition += dt;
            double length = clip!.Length;
            if (mainPosition >= length)
            {
                if (loop && length > 0) mainPosition %= length;
                else StopMain();
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i];
            if (s.StartFrame == frame) continue;
            s.Position += dt;
            if (s.Position >= s.Clip.Length)
            {
                Backend.Stop(s.Voice);
                oneShots.RemoveAt(i);
            }
            else oneShots[i] = s;
        }
    }

    private IAudioBackend Backend => Host.AudioBackend;

    // Frame of the call: a clip started during a frame does not also age by that frame's time,
    // so its position does not depend on which component happened to update first.
    private int CurrentFrame => Host.Time.FrameCount;

    private bool CanPlay(AudioClip? c, string what)
    {
        if (c == null)
        {
            Host.Log.Warning($"AudioSource.{what} on {SceneObject.Path}: no clip");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Host.Log.Warning($"AudioSource.{what} on {SceneObject.Path}: the source is not active");
            return false;
        }
        return true;
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale;

    private void RestartMainVoice()
    {
        if (mainVoice != 0) Backend.Stop(mainVoice);
        mainVoice = Backend.Play(clip!, EffectiveVolume(1f), loop, (float)mainPosition);
        if (paused || appPaused) Backend.SetPaused(mainVoice, true);
    }

    private void StopMain()
    {
        if (mainVoice != 0) Backend.Stop(mainVoice);
        mainVoice = 0;
        mainActive = false;
        mainPosition = 0;
    }

    private void SetPaused(bool value)
    {
        paused = value;
        PushPaused();
    }

    private void PushPaused()
    {
        bool p = paused || appPaused;
        if (mainVoice != 0) Backend.SetPaused(mainVoice, p);
        foreach (var s in oneShots) Backend.SetPaused(s.Voice, p);
    }

    private void ApplyVolumes()
    {
        if (mainVoice != 0) Backend.SetVolume(mainVoice, EffectiveVolume(1f));
        foreach (var s in oneShots) Backend.SetVolume(s.Voice, EffectiveVolume(s.Scale));
    }
}
