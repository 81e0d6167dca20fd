namespace Catwalk.Engine.Services;

/// <summary>The device's local date and time, injected so tests can set it.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}
