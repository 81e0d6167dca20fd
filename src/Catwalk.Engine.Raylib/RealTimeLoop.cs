namespace Catwalk.Engine.Raylib;

/// <summary>Runs a host without a window: 60 steps a second on the real clock, until the game
/// asks to quit, the time is up or a signal asks it to (see <see cref="QuitSignals"/>).</summary>
public static class RealTimeLoop
{
    public const float StepSeconds = 1f / 60f;

    public static int Run(GameHost host, float? quitAfter)
    {
        using var signals = QuitSignals.Listen();
        var clock = new WallClock();
        long step = 0;
        double started = host.Time.UnscaledTime; // the clock may start ahead (long-run checks)
        while (signals.Received == null && !host.QuitRequested && !(quitAfter is float q && host.Time.UnscaledTime - started >= q))
        {
            host.Step(StepSeconds);
            step++;
            double due = step * (double)StepSeconds;
            double wait = due - clock.Seconds;
            if (wait > 0) WallClock.Wait(wait);
        }
        if (signals.Received is { } signal) host.Log.Info($"Quitting on {signal}");
        host.NotifyQuit();
        return 0;
    }
}
