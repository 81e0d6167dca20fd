using System.Text.Encodings.Web;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Storage;

/// <summary>
/// The persistent key-value store: one JSON object in preferences.json in the data folder, with
/// strings as JSON strings and ints as JSON numbers. Changes live in memory until written.
/// <see cref="Flush"/> writes at once and durably; <see cref="FlushAtFrameEnd"/> is the host's
/// coalescing write. With <see cref="BackgroundWriter"/> the writes are encoded and made on a
/// writer thread, in order, from a snapshot taken on the main thread; a flush waits for them.
/// A file that does not read is kept aside and the older copies are tried in turn.
/// Called from the main thread only.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = SafeFile.TempSuffix;
    /// <summary>Longest time a change written at a frame's end may wait to be forced to the disk.</summary>
    public const double DefaultDurableInterval = 30;
    /// <summary>Shortest time between two lines saying that saving fails.</summary>
    public const double FailureLogInterval = 60;
    /// <summary>Seconds between two tries of a write that failed, while nothing new changes.</summary>
    public const double RetryInterval = 3;

    private static readonly JsonWriterOptions WriterOptions =
        // Relaxed escaping keeps non-ASCII text readable in the file; it is never embedded in HTML.
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Log log;
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    // Values whose text is made only when something reads or writes them, so a record changed
    // several times in one frame is encoded once.
    private readonly Dictionary<string, Func<string>> deferred = new(StringComparer.Ordinal);
    // The same, where only a copy is taken on the main thread and the text is made by the writer.
    private readonly Dictionary<string, Func<Action<System.Buffers.IBufferWriter<byte>>>> snapshots = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentQueue<WriteResult> results = new();
    private BackgroundWriter<WriteJob>? writer;
    private bool loaded;
    private bool disposed;
    // Main thread's view of the writes handed over.
    private bool undurable;
    private long changes;
    private long submitted;
    private long failedAtChange = -1;
    private double lastFailedTry = double.NegativeInfinity;
    private double lastDurable = double.NegativeInfinity;
    private double lastFailureLine = double.NegativeInfinity;
    private int failuresNotLogged;
    private int writeCount;
    private int durableCount;
    private long writtenChange = -1;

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
    /// <summary>Encode and write on a writer thread instead of the caller's (set before the first write).</summary>
    public bool BackgroundWriter { get; set; }
    /// <summary>Whether a stored text is a sound value of its key (true for keys it does not know).
    /// A backup failing it is kept aside before a write replaces it. Runs on the writer.</summary>
    public Func<string, string, bool>? ValueCheck { get; set; }

    /// <summary>True when something changed that is not written yet (handed to the writer counts as written).</summary>
    public bool IsDirty { get; private set; }
    /// <summary>Writes forced to the disk (temp file, sync, backup, rename, folder sync).</summary>
    public int DurableFlushCount => Volatile.Read(ref durableCount);
    /// <summary>Every write of the file, durable or not.</summary>
    public int WriteCount => Volatile.Read(ref writeCount);
    /// <summary>The last write failed and no change has come since.</summary>
    public bool LastWriteFailed => failedAtChange >= 0;
    /// <summary>Changes made so far; <see cref="WrittenChange"/> says which of them the file holds.</summary>
    public long ChangeCount => changes;
    /// <summary>The <see cref="ChangeCount"/> at the newest write that reached the file.</summary>
    public long WrittenChange => Interlocked.Read(ref writtenChange);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return deferred.ContainsKey(key) || snapshots.ContainsKey(key) || values.ContainsKey(key);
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
        snapshots.Remove(key);
        deferred[key] = produce;
        MarkChanged();
    }

    /// <summary>Like <see cref="SetStringDeferred"/>, but only <paramref name="takeSnapshot"/> runs on
    /// the main thread, when the value is next written or read: it copies what the text will hold and
    /// returns the encoder, which may then run on the writer thread.</summary>
    public void SetStringFromSnapshot(string key, Func<Func<string>> takeSnapshot)
    {
        ArgumentNullException.ThrowIfNull(takeSnapshot);
        SetUtf8FromSnapshot(key, () =>
        {
            var encode = takeSnapshot();
            var text = new Lazy<string>(encode, LazyThreadSafetyMode.ExecutionAndPublication);
            return output => { System.Text.EncodingExtensions.GetBytes(System.Text.Encoding.UTF8, text.Value, output); };
        });
    }

    /// <summary>The same, with an encoder that writes the text as UTF-8 bytes into the writer's own
    /// reused buffer: a big value then costs the writer no new string each time. The encoder may run
    /// more than once (once more when the main thread reads the value back) and must give the same text.</summary>
    public void SetUtf8FromSnapshot(string key, Func<Action<System.Buffers.IBufferWriter<byte>>> takeSnapshot)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(takeSnapshot);
        EnsureLoaded();
        deferred.Remove(key);
        snapshots[key] = takeSnapshot;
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
        bool had = deferred.Remove(key) | snapshots.Remove(key);
        if (values.Remove(key) || had) MarkChanged();
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (values.Count == 0 && deferred.Count == 0 && snapshots.Count == 0) return;
        values.Clear();
        deferred.Clear();
        snapshots.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Writes the store when it changed, durably, and waits for it: the temp file first, forced to
    /// disk, then the current file is renamed to the backup and the temp file over it, and the
    /// folder is synced. A failure is logged (at most a line a minute), the last good file stays and
    /// the changes stay pending for the next write.
    /// </summary>
    public void Flush()
    {
        if (!loaded) return; // nothing read, so nothing changed
        TakeResults();
        if (IsDirty || undurable) Submit(durable: true, explicitFlush: true);
        WaitForWriter();
    }

    /// <summary>
    /// The host's write at the end of every frame: pending changes reach the file (a killed game
    /// keeps them), forced to the disk at most every <see cref="DurableInterval"/> seconds. After a
    /// failed write the next change tries again, and so does a timer every
    /// <see cref="RetryInterval"/> seconds, so progress lands as soon as the disk takes it.
    /// </summary>
    public void FlushAtFrameEnd()
    {
        if (!loaded) return;
        TakeResults();
        double now = Clock();
        bool due = now - lastDurable >= DurableInterval;
        if (IsDirty)
        {
            if (failedAtChange == changes && now - lastFailedTry < RetryInterval) return;
            Submit(durable: due || failedAtChange == changes);
        }
        else if (undurable && due) Submit(durable: true);
    }

    /// <summary>Returns once every write handed to the writer is done, its outcome taken in.</summary>
    public void WaitForWriter()
    {
        writer?.WaitUntilIdle();
        TakeResults();
    }

    /// <summary>Ends the writer thread after its last write.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        writer?.Dispose();
        TakeResults();
    }

    /// <summary>Hands the store as it is now to the writer (or writes it here without one).</summary>
    private void Submit(bool durable, bool explicitFlush = false)
    {
        foreach (var key in deferred.Keys.ToArray()) Materialise(key);
        foreach (var (key, take) in snapshots)
        {
            var encode = take();
            values[key] = PreferenceValue.Later(encode);
        }
        snapshots.Clear();
        var job = new WriteJob(values.ToArray(), durable, explicitFlush, changes, ++submitted, DeviceClock.Now);
        IsDirty = false;
        undurable = !durable;
        if (durable) lastDurable = Clock();
        if (BackgroundWriter && !disposed)
        {
            writer ??= new BackgroundWriter<WriteJob>("preferences writer", j => results.Enqueue(Execute(j)), WriteJob.Merge);
            writer.Post(job);
        }
        else
        {
            results.Enqueue(Execute(job));
            TakeResults();
        }
    }

    /// <summary>Main thread: the outcome of finished writes.</summary>
    private void TakeResults()
    {
        while (results.TryDequeue(out var r))
        {
            if (r.Failure == null)
            {
                if (r.Seq == submitted) failedAtChange = -1;
                continue;
            }
            lastFailedTry = Clock();
            if (r.Seq == submitted)
            {
                // The newest write failed: what it held is pending again.
                IsDirty = true;
                failedAtChange = r.Change;
                if (r.Durable) lastDurable = double.NegativeInfinity;
            }
            ReportFailure(r.Failure);
        }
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
        bool wasDeferred = deferred.Remove(key) | snapshots.Remove(key);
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
        if (deferred.Remove(key, out var produce)) values[key] = PreferenceValue.Of(produce());
        else if (snapshots.Remove(key, out var take)) values[key] = PreferenceValue.Of(PreferenceValue.Resolve(take()));
        else if (values.TryGetValue(key, out var v) && v.Pending != null) values[key] = PreferenceValue.Of(PreferenceValue.Resolve(v.Pending));
    }
}
