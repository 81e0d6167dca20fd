using Catwalk.Engine.Audio;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Hosting;

public sealed class GameHostOptions
{
    /// <summary>Folder for the preference store, the log file and caches.</summary>
    public required string DataFolder { get; init; }
    public int? Seed { get; init; }
    public IDeviceClock? DeviceClock { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public IFontMetrics? FontMetrics { get; init; }
    public bool LogToConsole { get; init; }
    /// <summary>Write the log to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
    /// <summary>Encode and write the preference store on a writer thread, off the frame.</summary>
    public bool BackgroundSaves { get; init; }
}
