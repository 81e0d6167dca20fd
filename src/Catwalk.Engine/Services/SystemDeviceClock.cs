namespace Catwalk.Engine.Services;

/// <summary>The real local clock, for the desktop program.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
#pragma warning disable RS0030 // the one place that reads the wall clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
