using System.Runtime.InteropServices;

namespace Catwalk.Engine.Raylib;

/// <summary>
/// A desktop logout (SIGTERM), a closed terminal (SIGHUP) and Ctrl+C (SIGINT) end the game as its
/// own quit does: the loop stops after the frame, the save is written and the exit code is 0.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    private QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // Not every platform has every signal; the others still quit cleanly.
            }
        }
    }

    /// <summary>Listens until disposed.</summary>
    public static QuitSignals Listen() => new();

    /// <summary>The signal that asked the game to quit, or null.</summary>
    public string? Received => received;

    private void OnSignal(PosixSignalContext context)
    {
        // Cancelled, so the runtime does not end the process before the save is written.
        context.Cancel = true;
        received = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
