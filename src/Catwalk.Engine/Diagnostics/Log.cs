using System.Text;

namespace Catwalk.Engine.Diagnostics;

/// <summary>
/// The engine's log: info, warning and error lines to the console and a log file, and kept in
/// memory so tests can read them. Never shown to the player.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>Lines kept in memory; older ones are dropped.</summary>
    public const int MaxCaptured = 20000;

    private readonly List<LogLine> captured = new();
    private readonly object gate = new();
    private StreamWriter? file;

    /// <summary>Whether lines also go to the console.</summary>
    public bool ToConsole { get; set; }
    /// <summary>Game code may switch output off until start-up finishes; capture and errors go on.</summary>
    public bool OutputEnabled { get; set; } = true;
    public Func<int>? FrameSource { get; set; }
    public event Action<LogLine>? LineWritten;

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return captured.ToArray(); }
    }

    /// <summary>Appends every line to the file (created, with its folder, when missing).</summary>
    public void OpenFile(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        file?.Dispose();
        file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        { AutoFlush = true };
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message, FrameSource?.Invoke() ?? 0);
        lock (gate)
        {
            captured.Add(line);
            if (captured.Count > MaxCaptured) captured.RemoveRange(0, captured.Count - MaxCaptured);
            if (OutputEnabled || level == LogLevel.Error)
            {
                var text = $"{line.Frame,7} {level.ToString().ToUpperInvariant(),-7} {message}";
                file?.WriteLine(text);
                if (ToConsole) (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(text);
            }
        }
        LineWritten?.Invoke(line);
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (gate)
            return captured.Any(l => (level == null || l.Level == level) && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void ClearCaptured()
    {
        lock (gate) captured.Clear();
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
