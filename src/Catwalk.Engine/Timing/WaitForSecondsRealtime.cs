/*
 * Times a wait on GameTime's unscaled clock, which TimeScale does not affect.
 */
namespace Catwalk.Engine.Timing;

/// <summary>Waits the given seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IYieldInstruction
{
    private double end = double.NaN;
    public float Seconds { get; } = seconds;

    public bool KeepWaiting(GameTime time)
    {
        // The first poll, not construction, starts the wait; a reused instance keeps its old end.
        if (double.IsNaN(end)) end = time.UnscaledTime + Seconds;
        return time.UnscaledTime < end - 1e-6;
    }
}
