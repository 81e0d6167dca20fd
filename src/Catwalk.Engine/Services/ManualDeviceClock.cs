namespace Catwalk.Engine.Services;

/// <summary>A local clock for headless runs: starts at a set moment and follows the game's
/// unscaled time; tests can set or jump it.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    public ManualDeviceClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}
