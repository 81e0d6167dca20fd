namespace Catwalk.Engine.Services;

/// <summary>Vibration pulses. A desktop has no motor, so pulses are recorded (tests read them).</summary>
public sealed class VibrationService
{
    private readonly List<int> pulses = new();

    public IReadOnlyList<int> Pulses => pulses;
    public event Action<int>? Pulsed;

    /// <summary>One pulse of the given length at the device's default amplitude.</summary>
    public void Vibrate(int milliseconds)
    {
        pulses.Add(milliseconds);
        Pulsed?.Invoke(milliseconds);
    }

    public void Clear() => pulses.Clear();
}
