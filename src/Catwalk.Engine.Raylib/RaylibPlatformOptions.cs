namespace Catwalk.Engine.Raylib;

public sealed class RaylibPlatformOptions
{
    /// <summary>The window's title; X11 also takes it as the window class, which desktop entries match.</summary>
    public string Title { get; init; } = "Catwalk";
    /// <summary>A PNG for the window's icon; none (or a file that cannot be read) leaves the default.</summary>
    public string? IconPath { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Write a PNG of the window once this much game time has passed, then quit.</summary>
    public string? CapturePath { get; init; }
    public float CaptureAfter { get; init; }
    /// <summary>Quit by itself after this much game time.</summary>
    public float? QuitAfter { get; init; }
    public bool ShowStats { get; init; }
    /// <summary>Log when the first frame was presented, counted from the process start (start-up measurements).</summary>
    public bool ReportFirstFrame { get; init; }
    /// <summary>False keeps the audio device closed (the game runs silent).</summary>
    public bool Audio { get; init; } = true;
    /// <summary>Open where the last session left the window, and remember it at the end.</summary>
    public bool RememberPlacement { get; init; } = true;
}
