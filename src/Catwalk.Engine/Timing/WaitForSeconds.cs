namespace Catwalk.Engine.Timing;

/// <summary>Waits the given seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds(float seconds) : IYieldInstruction
{
    private float end = float.NaN;
    public float Seconds { get; } = seconds;

    public bool KeepWaiting(GameTime time)
    {
        if (float.IsNaN(end)) end = time.Time + Seconds;
        return time.Time < end - 1e-6f;
    }
}
