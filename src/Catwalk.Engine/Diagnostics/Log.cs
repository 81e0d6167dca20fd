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
    /// <summary>After a failed file write, lines are dropped until this many have gone by; then the file is tried again.</summary>
    public const int RetryAfterLines = 200;

    private StreamWriter? file;
    private string? filePath;
    private int linesUntilRetry;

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

    /// <summary>Appends every line to the file (created, with its folder, when missing). A file that
    /// cannot be opened or written (a full disk, a read-only folder) never stops the caller: its
    /// lines still go to the console and to memory.</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            filePath = path;
            TryOpen(FileMode.Create);
        }
    }

    private void TryOpen(FileMode mode)
    {
        try
        {
            // Opening a pipe for writing waits for a reader that never comes.
            Storage.DataFile.SetAsideIfNotRegular(filePath!, m => WriteConsole(LogLevel.Warning, m));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(filePath!))!);
            file = new StreamWriter(new FileStream(filePath!, mode, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            file = null;
            linesUntilRetry = RetryAfterLines;
            WriteConsole(LogLevel.Warning, $"log file {filePath} cannot be written: {e.Message}");
        }
    }

    private void WriteFile(string text)
    {
        if (file == null)
        {
            if (filePath == null || --linesUntilRetry > 0) return;
            TryOpen(FileMode.Append);
            if (file == null) return;
        }
        try
        {
            file.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            linesUntilRetry = RetryAfterLines;
            WriteConsole(LogLevel.Warning, $"log file {filePath} cannot be written: {e.Message}");
        }
    }

    private void CloseFile()
    {
        var f = file;
        file = null;
        // Disposing flushes what is buffered, which fails the same way on a full disk.
        try { f?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void WriteConsole(LogLevel level, string text)
    {
        if (!ToConsole) return;
        try { (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(text); }
        catch (IOException) { }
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
                WriteFile(text);
                WriteConsole(level, text);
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
        lock (gate)
        {
            CloseFile();
            filePath = null;
        }
    }
}
