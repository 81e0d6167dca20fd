using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Particles;

/// <summary>
/// Emits and simulates small sprites: bursts at set times and a steady rate over a cycle of
/// <see cref="Duration"/> seconds, each particle with its own lifetime, speed, size, rotation
/// and colour, pulled by gravity and slowed by drag. Units are reference pixels and seconds;
/// angles are degrees counter-clockwise. Particles live in a fixed array, so a running system
/// allocates nothing per frame.
/// </summary>
public sealed partial class ParticleSystem : ViewComponent, IRenderable
{
    public const int DefaultMaxParticles = 1000;
    private const int InitialCapacity = 16;

    private Particle[] particles = [];
    private int count;
    private bool emitting;
    private bool playing;
    private bool awaitingStop; // played, and Stopped not raised yet
    private bool playPending;
    private double delayLeft;
    private double cycleTime;
    private double rateCarry;
    private int playFrame = -1;

    /// <summary>The picture of each particle; none draws a plain quad of the particle's colour.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>Starts a new cycle when one ends; otherwise emission ends after one.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Plays on the first frame after the system becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;
    /// <summary>Seconds between <see cref="Play"/> and the start of the first cycle.</summary>
    public float StartDelay { get; set; }
    public MinMax StartLifetime { get; set; } = 1f;
    /// <summary>Pixels per second along the direction the shape gives.</summary>
    public MinMax StartSpeed { get; set; } = 100f;
    /// <summary>Width in pixels; a sprite keeps its aspect.</summary>
    public MinMax StartSize { get; set; } = 20f;
    public MinMax StartRotation { get; set; }
    /// <summary>Degrees per second.</summary>
    public MinMax AngularVelocity { get; set; }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle's start colour is drawn between the two.</summary>
    public Color? StartColor2 { get; set; }
    /// <summary>World pixels per second squared, y up.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();
    public ParticleShape Shape { get; set; } = ParticleShape.Point;
    /// <summary>Random turn of each particle's direction, degrees in total (half each way).</summary>
    public float Spread { get; set; }
    /// <summary>Multiplies the start size by age over lifetime (0..1); none keeps it.</summary>
    public Curve? SizeOverLifetime { get; set; }
    /// <summary>Multiplies the start colour by age over lifetime (0..1); none keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }
    /// <summary>Rate of exponential slowing, per second.</summary>
    public float Drag { get; set; }
    public int MaxParticles { get; set; } = DefaultMaxParticles;
    public SimulationSpace Space { get; set; } = SimulationSpace.Local;
    /// <summary>Runs on the unscaled clock, through pauses and slow motion.</summary>
    public bool UseUnscaledTime { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or, when a cycle that does not
    /// loop ends, until its last particle dies.</summary>
    public bool IsPlaying => playing;
    /// <summary>Played and still emitting (its start delay included).</summary>
    public bool IsEmitting => emitting;
    /// <summary>Has live particles or will emit more.</summary>
    public bool IsAlive => emitting || count > 0;
    public int ParticleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => (float)cycleTime;

    /// <summary>Raised once per play when the system no longer emits and its last particle died.</summary>
    public event Action? Stopped;

    /// <summary>Starts emitting from the top of a cycle; nothing when it already emits or the
    /// system is not active. Particles from an earlier play live on.</summary>
    public void Play()
    {
        playPending = false;
        if (emitting || !IsActiveAndEnabled) return;
        emitting = true;
        playing = true;
        awaitingStop = true;
        delayLeft = Math.Max(0f, StartDelay);
        cycleTime = 0;
        rateCarry = 0;
        playFrame = Host.Time.FrameCount;
        if (delayLeft <= 0) FireBursts(BeforeStart, 0);
    }

    /// <summary>Stops emitting; the particles live out their lifetimes unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playPending = false;
        emitting = false;
        playing = false;
        if (clear) count = 0;
        CheckStopped();
    }

    /// <summary>Removes every particle; emission goes on if the system plays.</summary>
    public void Clear()
    {
        count = 0;
        CheckStopped();
    }

    /// <summary>Emits particles now, whether or not the system plays, up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int particleCount)
    {
        if (particleCount <= 0) return;
        EmitParticles(particleCount);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) playPending = true;
    }

    protected override void OnDisable()
    {
        // An inactive system keeps nothing: it starts clean when it comes back.
        playPending = false;
        emitting = false;
        playing = false;
        awaitingStop = false;
        count = 0;
    }

    protected override void OnCloned(ViewComponent original)
    {
        particles = [];
        count = 0;
        emitting = false;
        playing = false;
        awaitingStop = false;
        playPending = false;
    }

    protected override void Update()
    {
        if (playPending) Play();
        float dt = UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
        Simulate(dt);
        if (emitting && playFrame != Host.Time.FrameCount) AdvanceEmission(dt);
        CheckStopped();
    }

    private void CheckStopped()
    {
        if (!awaitingStop || IsAlive) return;
        awaitingStop = false;
        playing = false;
        Stopped?.Invoke();
    }
}
