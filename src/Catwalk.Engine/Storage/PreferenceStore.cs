using System.Text.Encodings.Web;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Storage;

/// <summary>
/// The persistent key-value store: one JSON object in preferences.json in the data folder, with
/// strings as JSON strings and ints as JSON numbers. Changes live in memory until written.
/// <see cref="Flush"/> writes at once and durably; <see cref="FlushAtFrameEnd"/> is the host's
/// coalescing write. A file that does not read is kept aside and the older copies are tried in turn.
/// Main thread only.
/// </summary>
public sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = SafeFile.TempSuffix;
    /// <summary>Longest time a change written at a frame's end may wait to be forced to the disk.</summary>
    public const double DefaultDurableInterval = 30;
    /// <summary>Shortest time between two lines saying that saving fails.</summary>
    public const double FailureLogInterval = 60;

    private static readonly JsonWriterOptions WriterOptions =
        // Relaxed escaping keeps non-ASCII text readable in the file; it is never embedded in HTML.
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Log log;
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    // Values whose text is made only when something reads or writes them, so a record changed
    // several times in one frame is encoded once.
    private readonly Dictionary<string, Func<string>> deferred = new(StringComparer.Ordinal);
    private readonly RollingBackups rolling;
    private readonly System.Buffers.ArrayBufferWriter<byte> buffer = new();
    private bool loaded;
    // Only a file known to be good may become the backup: moving a damaged one over it would
    // throw away the last readable state.
    private bool fileIsGood;
    // The file holds a write that was not forced to the disk yet.
    private bool undurable;
    private long changes;
    private long failedAtChange = -1;
    private double lastDurable = double.NegativeInfinity;
    private double lastFailureLine = double.NegativeInfinity;
    private int failuresNotLogged;

    public PreferenceStore(string folder, Log log)
    {
        Folder = folder;
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
        rolling = new RollingBackups(Path.Combine(folder, RollingBackups.FolderName), log);
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath => FilePath + BackupSuffix;
    public string TempPath => FilePath + TempSuffix;

    /// <summary>Seconds on a steady clock; the host gives its unscaled game time.</summary>
    public Func<double> Clock { get; set; } = () => Environment.TickCount64 / 1000.0;
    /// <summary>The local time that names kept-aside files and daily backups.</summary>
    public IDeviceClock DeviceClock { get; set; } = new SystemDeviceClock();
    /// <summary>Longest wait between a frame's write and forcing it to the disk.</summary>
    public double DurableInterval { get; set; } = DefaultDurableInterval;

    /// <summary>True when something changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }
    /// <summary>Writes forced to the disk (temp file, sync, backup, rename, folder sync).</summary>
    public int DurableFlushCount { get; private set; }
    /// <summary>Every write of the file, durable or not.</summary>
    public int WriteCount { get; private set; }
    /// <summary>The last write failed and no change has come since.</summary>
    public bool LastWriteFailed => failedAtChange >= 0;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return deferred.ContainsKey(key) || values.ContainsKey(key);
    }

    /// <summary>The string stored under the key; the default when absent or stored as an int.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        Materialise(key);
        return values.TryGetValue(key, out var v) && v.Text != null ? v.Text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>Stores a string made by <paramref name="produce"/> when it is next read or written;
    /// a later set of the key replaces it. For values costly to encode that change often.</summary>
    public void SetStringDeferred(string key, Func<string> produce)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(produce);
        EnsureLoaded();
        deferred[key] = produce;
        MarkChanged();
    }

    /// <summary>The int stored under the key; the default when absent or stored as a string.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        Materialise(key);
        return values.TryGetValue(key, out var v) && v.Text == null ? v.Number : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        bool had = deferred.Remove(key);
        if (values.Remove(key) || had) MarkChanged();
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (values.Count == 0 && deferred.Count == 0) return;
        values.Clear();
        deferred.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Writes the store when it changed, durably: the temp file first, forced to disk, then the
    /// current file is renamed to the backup and the temp file over it, and the folder is synced.
    /// A failure is logged (at most a line a minute), the last good file stays and the changes
    /// stay pending for the next write.
    /// </summary>
    public void Flush()
    {
        if (!loaded) return; // nothing read, so nothing changed
        if (!IsDirty && !undurable) return;
        Write(durable: true, explicitFlush: true);
    }

    /// <summary>
    /// The host's write at the end of every frame: pending changes reach the file (a killed game
    /// keeps them), forced to the disk at most every <see cref="DurableInterval"/> seconds. After a
    /// failed write nothing is tried until the next change.
    /// </summary>
    public void FlushAtFrameEnd()
    {
        if (!loaded) return;
        bool due = Clock() - lastDurable >= DurableInterval;
        if (IsDirty)
        {
            if (failedAtChange == changes) return;
            Write(durable: due);
        }
        else if (undurable && due) Write(durable: true);
    }

    private void Write(bool durable, bool explicitFlush = false)
    {
        try
        {
            foreach (var key in deferred.Keys.ToArray()) Materialise(key);
            buffer.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) WriteJson(writer);
            Directory.CreateDirectory(Folder);
            EnsureDamagedKept();
            if (durable) WriteDurably(buffer.WrittenSpan);
            else SafeFile.WriteAtomic(FilePath, buffer.WrittenSpan, durable: false);
            WriteCount++;
            fileIsGood = true;
            IsDirty = false;
            failedAtChange = -1;
            undurable = !durable;
            if (durable)
            {
                DurableFlushCount++;
                lastDurable = Clock();
                rolling.Offer(buffer.WrittenSpan, DeviceClock.Now, whenever: explicitFlush);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedAtChange = changes;
            ReportFailure(e.Message);
        }
    }

    private void WriteDurably(ReadOnlySpan<byte> bytes)
    {
        var temp = TempPath;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (fileIsGood && File.Exists(FilePath))
            {
                // The file may hold a frame's write not yet on the disk; it must be before it becomes the backup.
                if (undurable) SafeFile.Sync(FilePath);
                File.Move(FilePath, BackupPath, overwrite: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch
        {
            SafeFile.TryDelete(temp);
            throw;
        }
        SafeFile.SyncFolder(Folder);
    }

    private void ReportFailure(string reason)
    {
        double now = Clock();
        if (now - lastFailureLine < FailureLogInterval)
        {
            failuresNotLogged++;
            return;
        }
        var more = failuresNotLogged > 0 ? $" ({failuresNotLogged} more failed writes since the last line)" : "";
        log.Error($"Preferences: saving fails, could not write {FilePath}: {reason}; the last good file stays and the changes are kept for the next try{more}");
        lastFailureLine = now;
        failuresNotLogged = 0;
    }

    private void Set(string key, PreferenceValue value)
    {
        EnsureLoaded();
        bool wasDeferred = deferred.Remove(key);
        if (!wasDeferred && values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        IsDirty = true;
        changes++;
    }

    private void Materialise(string key)
    {
        if (!deferred.Remove(key, out var produce)) return;
        values[key] = PreferenceValue.Of(produce());
    }

    private void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value.Text != null) writer.WriteString(key, value.Text);
            else writer.WriteNumber(key, value.Number);
        }
        writer.WriteEndObject();
    }
}
