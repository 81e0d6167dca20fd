namespace Catwalk.Engine.Raylib;

public sealed class RaylibPlatformOptions
{
    public string Title { get; init; } = "Catwalk";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Write a PNG of the window once this much game time has passed, then quit.</summary>
    public string? CapturePath { get; init; }
    public float CaptureAfter { get; init; }
    /// <summary>Quit by itself after this much game time.</summary>
    public float? QuitAfter { get; init; }
    public bool ShowStats { get; init; }
    /// <summary>False keeps the audio device closed (the game runs silent).</summary>
    public bool Audio { get; init; } = true;
    /// <summary>Open where the last session left the window, and remember it at the end.</summary>
    public bool RememberPlacement { get; init; } = true;
}
