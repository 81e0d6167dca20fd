namespace Catwalk.Engine.Timing;

/// <summary>The game clock: scaled and unscaled time, the last frame's deltas and the frame count.</summary>
public sealed class GameTime
{
    /// <summary>Longest step one frame may take; a stall does not teleport the game.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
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
