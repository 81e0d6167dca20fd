namespace Catwalk.Engine.Raylib;

/// <summary>Runs a host without a window: 60 steps a second on the real clock, until the game
/// asks to quit, the time is up or the process is interrupted.</summary>
public static class RealTimeLoop
{
    public const float StepSeconds = 1f / 60f;

    public static int Run(GameHost host, float? quitAfter)
    {
        bool interrupted = false;
        void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            e.Cancel = true;
            interrupted = true;
        }
        Console.CancelKeyPress += OnCancel;
        var clock = new WallClock();
        long step = 0;
        while (!interrupted && !host.QuitRequested && !(quitAfter is float q && host.Time.UnscaledTime >= q))
        {
            host.Step(StepSeconds);
            step++;
            double due = step * (double)StepSeconds;
            double wait = due - clock.Seconds;
            if (wait > 0) WallClock.Wait(wait);
        }
        Console.CancelKeyPress -= OnCancel;
        host.NotifyQuit();
        return 0;
    }
}
