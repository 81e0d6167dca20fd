using System.Text.Encodings.Web;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Storage;

/// <summary>
/// The persistent key-value store: one JSON object in preferences.json in the data folder, with
/// strings as JSON strings and ints as JSON numbers. Changes live in memory until
/// <see cref="Flush"/> writes them atomically; a damaged file falls back to the previous copy.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    private readonly Log log;
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private bool loaded;
    // Only a file known to be good may become the backup: copying a damaged one over it
    // would throw away the last readable state.
    private bool fileIsGood;

    public PreferenceStore(string folder, Log log)
    {
        Folder = folder;
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
    }

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath => FilePath + BackupSuffix;
    public string TempPath => FilePath + TempSuffix;

    /// <summary>True when something changed since the last successful flush.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    /// <summary>The string stored under the key; the default when absent or stored as an int.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return values.TryGetValue(key, out var v) && v.Text != null ? v.Text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>The int stored under the key; the default when absent or stored as a string.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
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
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        EnsureLoaded();
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes the store when it changed: the temp file first, forced to disk, then the current
    /// file becomes the backup and the temp file is renamed over it. A failure is logged and the
    /// changes stay pending for the next flush.
    /// </summary>
    public void Flush()
    {
        EnsureLoaded();
        if (!IsDirty) return;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            if (fileIsGood && File.Exists(FilePath)) File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
            fileIsGood = true;
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: could not write {FilePath}: {e.Message}");
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        EnsureLoaded();
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    private void WriteJson(Stream stream)
    {
        // Relaxed escaping keeps non-ASCII text readable in the file; it is never embedded in HTML.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using var writer = new Utf8JsonWriter(stream, options);
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value.Text != null) writer.WriteString(key, value.Text);
            else writer.WriteNumber(key, value.Number);
        }
        writer.WriteEndObject();
    }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        // A temp file left by an interrupted flush is never read: the rename did not happen,
        // so the main file (or its backup) still holds the last complete write.
        if (!File.Exists(FilePath))
        {
            if (!File.Exists(BackupPath)) return;
            if (TryRead(BackupPath, out var why))
            {
                log.Warning($"Preferences: {FileName} is missing; restored {FileName}{BackupSuffix}");
                IsDirty = true;
            }
            else log.Error($"Preferences: {FileName} is missing and {FileName}{BackupSuffix} is unreadable ({why}); starting empty");
            return;
        }
        if (TryRead(FilePath, out var mainWhy))
        {
            fileIsGood = true;
            return;
        }
        string backupState = "missing";
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out var backupWhy)) backupState = "";
            else backupState = $"unreadable ({backupWhy})";
        }
        if (backupState.Length == 0)
            log.Error($"Preferences: {FileName} is unreadable ({mainWhy}); restored {FileName}{BackupSuffix}");
        else
            log.Error($"Preferences: {FileName} is unreadable ({mainWhy}) and its backup is {backupState}; starting empty");
        // Rewrite a good file at the next flush.
        IsDirty = true;
    }

    /// <summary>Replaces the values with the file's; on failure leaves them empty.</summary>
    private bool TryRead(string path, out string reason)
    {
        values.Clear();
        reason = "";
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                reason = $"the root is {doc.RootElement.ValueKind}, not an object";
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var v = member.Value;
                if (v.ValueKind == JsonValueKind.String) values[member.Name] = PreferenceValue.Of(v.GetString()!);
                else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) values[member.Name] = PreferenceValue.Of(n);
                else log.Error($"Preferences: skipped key \"{member.Name}\" in {Path.GetFileName(path)}: {Describe(v)} is neither a string nor an int");
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            reason = e.Message;
            return false;
        }
    }

    private static string Describe(JsonElement v) =>
        v.ValueKind == JsonValueKind.Number ? $"number {v.GetRawText()}" : v.ValueKind.ToString().ToLowerInvariant();
}
