using System.Text.Json;

namespace Catwalk.Engine.Storage;

/// <summary>The file side of the store: what a write does on the disk. It runs on the writer thread
/// (or the caller's without one), under <see cref="fileGate"/>, which the main thread takes too
/// whenever it touches the files itself.</summary>
public sealed partial class PreferenceStore
{
    private readonly object fileGate = new();
    private readonly RollingBackups rolling;
    private readonly System.Buffers.ArrayBufferWriter<byte> buffer = new();
    // One pending value's UTF-8 text at a time, reused so a big record costs no new memory a write.
    private readonly System.Buffers.ArrayBufferWriter<byte> valueBuffer = new();
    // Only a file known to be good may become the backup: moving a damaged one over it would
    // throw away the last readable state.
    private bool fileIsGood;
    // The file holds a write that was not forced to the disk yet.
    private bool fileUndurable;
    // The backup present at start was checked once before the first write that replaces it.
    private bool backupVetted;

    /// <summary>The store's values at one moment, and how to write them.</summary>
    private sealed record WriteJob(KeyValuePair<string, PreferenceValue>[] Entries, bool Durable, bool Explicit, long Change, long Seq, DateTime Now)
    {
        /// <summary>A newer job replaces one not started yet, keeping its promises (forced, daily copy).</summary>
        public static WriteJob Merge(WriteJob older, WriteJob newer) =>
            newer with { Durable = newer.Durable || older.Durable, Explicit = newer.Explicit || older.Explicit };
    }

    private readonly record struct WriteResult(long Seq, long Change, bool Durable, string? Failure);

    private WriteResult Execute(WriteJob job)
    {
        lock (fileGate)
        {
            try
            {
                buffer.ResetWrittenCount();
                using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) WriteJson(writer, job.Entries, valueBuffer);
                Directory.CreateDirectory(Folder);
                EnsureDamagedKept();
                if (job.Durable) WriteDurably(buffer.WrittenSpan);
                else SafeFile.WriteAtomic(FilePath, buffer.WrittenSpan, durable: false);
                Interlocked.Increment(ref writeCount);
                fileIsGood = true;
                fileUndurable = !job.Durable;
                if (job.Durable)
                {
                    Interlocked.Increment(ref durableCount);
                    rolling.Offer(buffer.WrittenSpan, job.Now, whenever: job.Explicit);
                }
                Interlocked.Exchange(ref writtenChange, job.Change);
                return new WriteResult(job.Seq, job.Change, job.Durable, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new WriteResult(job.Seq, job.Change, job.Durable, e.Message);
            }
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
                if (fileUndurable) SafeFile.Sync(FilePath);
                VetBackup();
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

    /// <summary>
    /// Before the first write of a session replaces the backup it found: a backup that does not read
    /// (or holds a value <see cref="ValueCheck"/> refuses), or a folder or pipe in its place, is moved
    /// aside whole. When that cannot be done the write fails rather than lose it.
    /// </summary>
    private void VetBackup()
    {
        if (backupVetted) return;
        var kind = DataFile.KindOf(BackupPath);
        string? why = kind switch
        {
            FileKind.Missing => null,
            FileKind.Regular => BackupProblem(),
            _ => $"it is {DataFile.Describe(kind)}",
        };
        if (why != null)
        {
            var target = AsideName(BackupPath);
            SafeFile.MoveEntry(BackupPath, target);
            log.Warning($"Preferences: kept the damaged {FileName}{BackupSuffix} aside as {Path.GetFileName(target)} ({why})");
        }
        backupVetted = true;
    }

    private string? BackupProblem()
    {
        var copy = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!TryReadFile(BackupPath, copy, out var reason, out _, quiet: true)) return reason;
        if (ValueCheck is { } check)
            foreach (var (key, value) in copy)
                if (value.Text != null && !check(key, value.Text)) return $"its {key} does not read";
        return null;
    }

    private static void WriteJson(Utf8JsonWriter writer, KeyValuePair<string, PreferenceValue>[] entries, System.Buffers.ArrayBufferWriter<byte> scratch)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            if (value.Pending != null)
            {
                scratch.ResetWrittenCount();
                value.Pending(scratch);
                writer.WriteString(key, scratch.WrittenSpan);
            }
            else if (value.Text != null) writer.WriteString(key, value.Text);
            else writer.WriteNumber(key, value.Number);
        }
        writer.WriteEndObject();
    }
}
