using System.Diagnostics;

namespace Catwalk.Engine.Raylib;

#pragma warning disable RS0030 // hosts are where real time is measured and waited for; the game only sees the steps
/// <summary>Real elapsed time for the platform loops.</summary>
internal sealed class WallClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

    /// <summary>Seconds since the operating system started this process (start-up measurements).</summary>
    public static double SinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    public static void Wait(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}
#pragma warning restore RS0030
