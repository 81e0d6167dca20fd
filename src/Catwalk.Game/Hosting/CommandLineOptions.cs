namespace Catwalk.Game.Hosting;

/// <summary>What the desktop program was asked to do. <see cref="Error"/> is set when the
/// arguments could not be understood; nothing else is then to be trusted.</summary>
public sealed record CommandLineOptions
{
    public required string DataDir { get; init; }
    public int? Seed { get; init; }
    public bool NoAds { get; init; }
    public string? RemoteConfigUrl { get; init; }
    public string? Scene { get; init; }
    /// <summary>PNG file to write a screenshot of the window to before quitting.</summary>
    public string? CapturePath { get; init; }
    /// <summary>Seconds of game time to run before the screenshot is taken.</summary>
    public float CaptureAfter { get; init; }
    /// <summary>No window: step the game on the real clock.</summary>
    public bool Headless { get; init; }
    /// <summary>Seconds after which the program quits by itself; null runs until closed.</summary>
    public float? QuitAfter { get; init; }
    public bool Stats { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    /// <summary>Folder to fill with the drawn art and rendered sound, instead of playing.</summary>
    public string? BuildCache { get; init; }
    public string? Error { get; init; }

    /// <summary>0 to run (or after help), 2 for arguments that were not understood.</summary>
    public int ExitCode => Error != null ? 2 : 0;

    public GameOptions ToGameOptions() => new() { StartScene = Scene, NoAds = NoAds, RemoteConfigUrl = RemoteConfigUrl };
}
