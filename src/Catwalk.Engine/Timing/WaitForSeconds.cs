namespace Catwalk.Engine.Timing;

/// <summary>Waits the given seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds(float seconds) : IYieldInstruction
{
    private double end = double.NaN;
    public float Seconds { get; } = seconds;

    public bool KeepWaiting(GameTime time)
    {
        if (double.IsNaN(end)) end = time.Time + Seconds;
        return time.Time < end - 1e-6;
    }
}
