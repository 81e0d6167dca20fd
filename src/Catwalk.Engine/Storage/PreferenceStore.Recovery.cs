using System.Globalization;
using System.Text.Json;

namespace Catwalk.Engine.Storage;

public sealed partial class PreferenceStore
{
    public const string DamagedMark = ".damaged-";

    // A damaged file that could not be moved aside yet; nothing may replace it until it is.
    private string? damagedNotKept;

    /// <summary>
    /// The values of the key in the older copies, newest first: the backup, then the daily backups.
    /// For a caller whose own record in the current file did not read as it should.
    /// </summary>
    public IEnumerable<(string Source, string Value)> OlderCopies(string key)
    {
        EnsureLoaded();
        var files = new List<string> { BackupPath };
        files.AddRange(rolling.NewestFirst());
        foreach (var path in files)
        {
            var copy = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            bool read;
            lock (fileGate) read = TryReadFile(path, copy, out _, out _, quiet: true);
            if (!read) continue;
            if (copy.TryGetValue(key, out var v) && v.Text != null) yield return (DisplayName(path), v.Text);
        }
    }

    /// <summary>Writes text that could not be used to a new file named after <paramref name="name"/> and
    /// the time, so the progress in it can still be recovered by hand. The file's name, or null (logged).</summary>
    public string? KeepAside(string name, string text)
    {
        var path = SafeFile.FreeName(Folder, name + DamagedMark + Stamp(), ".txt");
        lock (fileGate)
        try
        {
            Directory.CreateDirectory(Folder);
            SafeFile.WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(text));
            return Path.GetFileName(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: could not keep {name} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A caller found its record in the current file unusable: a copy of the file is kept aside and
    /// the file will not become the backup, so the older copies stay as they are.
    /// </summary>
    public void MarkCurrentFileDamaged(string why)
    {
        EnsureLoaded();
        lock (fileGate)
        {
            if (fileIsGood && File.Exists(FilePath)) CopyAside(FilePath, why);
            fileIsGood = false;
        }
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        lock (fileGate)
        {
            Load();
            Housekeeping.Tidy(Folder, rolling.Folder, DeviceClock.Now, log);
        }
    }

    private void Load()
    {
        string? mainProblem = null;
        if (DataFile.KindOf(FilePath) is FileKind.Directory or FileKind.Special)
        {
            // Nothing could ever be written there: out of the way, whole, so saving works.
            MoveAside(FilePath, $"it is {DataFile.Describe(DataFile.KindOf(FilePath))}");
        }
        if (File.Exists(FilePath))
        {
            if (TryReadFile(FilePath, values, out mainProblem, out var skipped))
            {
                fileIsGood = true;
                if (skipped) CopyAside(FilePath, "some of its values do not read");
                return;
            }
            MoveAside(FilePath, mainProblem);
        }
        else if (File.Exists(TempPath) && TryReadFile(TempPath, values, out _, out _))
        {
            // Only a durable write leaves the file missing, between its two renames; its temp file
            // was complete and on the disk by then. It takes the file's place at once: the next
            // write starts by overwriting the temp file.
            try
            {
                File.Move(TempPath, FilePath);
                SafeFile.SyncFolder(Folder);
                fileIsGood = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                damagedNotKept = null;
                IsDirty = true;
                log.Error($"Preferences: could not put the completed write in {FileName}{TempSuffix} in place: {e.Message}");
            }
            log.Warning($"Preferences: {FileName} is missing; restored the completed write in {FileName}{TempSuffix}");
            return;
        }

        string backupState = "missing";
        if (File.Exists(BackupPath))
        {
            if (TryReadFile(BackupPath, values, out var backupProblem, out _))
            {
                Restored(mainProblem, $"{FileName}{BackupSuffix}");
                return;
            }
            backupState = $"unreadable ({backupProblem})";
            MoveAside(BackupPath, backupProblem);
        }
        foreach (var path in rolling.NewestFirst())
        {
            if (!TryReadFile(path, values, out _, out _)) continue;
            Restored(mainProblem, DisplayName(path), $" and its backup is {backupState}");
            return;
        }
        if (mainProblem != null)
            log.Error($"Preferences: {FileName} is unreadable ({mainProblem}) and its backup is {backupState}; no daily backup reads either; starting empty");
        else if (backupState != "missing")
            log.Error($"Preferences: {FileName} is missing and its backup is {backupState}; no daily backup reads either; starting empty");
        // Rewrite a good file at the next write.
        if (mainProblem != null || backupState != "missing") IsDirty = true;
    }

    private void Restored(string? mainProblem, string from, string backupNote = "")
    {
        if (mainProblem == null) log.Warning($"Preferences: {FileName} is missing{backupNote}; restored {from}");
        else log.Error($"Preferences: {FileName} is unreadable ({mainProblem}){backupNote}; restored {from}");
        IsDirty = true;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the file's values. False (and <paramref name="into"/>
    /// empty) when the file does not read as a JSON object; members of other types, or with text
    /// that is not valid Unicode, are skipped one by one (<paramref name="skipped"/>).
    /// </summary>
    private bool TryReadFile(string path, Dictionary<string, PreferenceValue> into, out string reason, out bool skipped, bool quiet = false)
    {
        into.Clear();
        reason = "";
        skipped = false;
        try
        {
            var bytes = DataFile.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = $"the root is {doc.RootElement.ValueKind}, not an object";
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (!TryReadMember(member, into, out var why))
                {
                    skipped = true;
                    if (!quiet) log.Error($"Preferences: skipped key \"{SafeName(member)}\" in {Path.GetFileName(path)}: {why}");
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            into.Clear();
            reason = e.Message;
            return false;
        }
    }

    private static bool TryReadMember(JsonProperty member, Dictionary<string, PreferenceValue> into, out string why)
    {
        why = "";
        try
        {
            var v = member.Value;
            if (v.ValueKind == JsonValueKind.String) into[member.Name] = PreferenceValue.Of(v.GetString()!);
            else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) into[member.Name] = PreferenceValue.Of(n);
            else
            {
                why = $"{Describe(v)} is neither a string nor an int";
                return false;
            }
            return true;
        }
        catch (InvalidOperationException e)
        {
            // Invalid UTF-8 or a lone surrogate in the text.
            why = e.Message;
            return false;
        }
    }

    private static string SafeName(JsonProperty member)
    {
        try { return member.Name; }
        catch (InvalidOperationException) { return "(unreadable name)"; }
    }

    private static string Describe(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number ? $"number {v.GetRawText()}" : v.ValueKind.ToString().ToLowerInvariant();

    /// <summary>Moves a damaged file out of the way, whole; a rename needs no free space.</summary>
    private void MoveAside(string path, string why)
    {
        var target = AsideName(path);
        try
        {
            SafeFile.MoveEntry(path, target);
            SafeFile.SyncFolder(Folder);
            log.Warning($"Preferences: kept the damaged {Path.GetFileName(path)} aside as {Path.GetFileName(target)} ({why})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: could not keep the damaged {Path.GetFileName(path)} aside: {e.Message}; it stays in place");
            if (path == FilePath) damagedNotKept = path;
        }
    }

    private void CopyAside(string path, string why)
    {
        var target = AsideName(path);
        try
        {
            SafeFile.WriteAtomic(target, File.ReadAllBytes(path));
            log.Warning($"Preferences: kept a copy of {Path.GetFileName(path)} aside as {Path.GetFileName(target)} ({why})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: could not keep a copy of {Path.GetFileName(path)} aside: {e.Message}");
        }
    }

    /// <summary>Before a write replaces the file: a damaged file still in place is moved aside first, or the write fails.</summary>
    private void EnsureDamagedKept()
    {
        if (damagedNotKept == null || DataFile.KindOf(damagedNotKept) == FileKind.Missing)
        {
            damagedNotKept = null;
            return;
        }
        var target = AsideName(damagedNotKept);
        SafeFile.MoveEntry(damagedNotKept, target);
        log.Warning($"Preferences: kept the damaged {FileName} aside as {Path.GetFileName(target)}");
        damagedNotKept = null;
    }

    private string AsideName(string path)
    {
        var name = Path.GetFileName(path);
        // preferences.json → preferences.damaged-…json; preferences.json.bak → preferences.bak.damaged-…json
        var stem = name == FileName ? "preferences" : name == FileName + BackupSuffix ? "preferences.bak" : name;
        return SafeFile.FreeName(Folder, stem + DamagedMark + Stamp(), ".json");
    }

    private string Stamp() => DeviceClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private string DisplayName(string path) =>
        Path.GetRelativePath(Folder, path).Replace(Path.DirectorySeparatorChar, '/');
}
