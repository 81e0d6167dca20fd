namespace Catwalk.Engine.Timing;

/// <summary>
/// The game clock: scaled and unscaled time, the last frame's deltas and the frame count. The
/// running times are doubles (a float stops advancing at 60 Hz after about six days: 2^19 s); only
/// a frame's deltas are floats.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest step one frame may take; a stall does not teleport the game.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    public double Time { get; private set; }
    public float DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>Frame rate the host aims for; -1 lets the display decide.</summary>
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>0: no vertical sync; 1: sync to every refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Moves both clocks ahead without a frame, as if the game had already run that long
    /// (long-run checks start at a large time instead of playing days of frames).</summary>
    public void SkipAhead(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Time += seconds;
        UnscaledTime += seconds;
    }

    internal void Advance(float unscaledDelta)
    {
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, MaxDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        Time += DeltaTime;
    }
}
