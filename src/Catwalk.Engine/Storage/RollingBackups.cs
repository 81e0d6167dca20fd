using System.Globalization;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Storage;

/// <summary>
/// The last few distinct good copies of the store, one a day (about the day's last forced write),
/// in their own folder: what is left to try when both the file and its backup are damaged.
/// </summary>
internal sealed class RollingBackups(string folder, Log log)
{
    public string Folder => folder;

    public const string FolderName = "backups";
    public const int Keep = 5;
    private const string Prefix = "preferences-";
    private const string Extension = ".json";

    // The bytes of the newest copy, once read or written, so an unchanged store is not copied again.
    private byte[]? newestBytes;
    private string? newestPath;
    private DateTime? newestTime;

    /// <summary>Shortest time between two refreshes of the day's copy by frame-end writes.</summary>
    public static readonly TimeSpan RefreshInterval = TimeSpan.FromMinutes(10);

    private static bool SameDay(DateTime a, DateTime b) => a.Date == b.Date;

    /// <summary>Newest first.</summary>
    public IEnumerable<string> NewestFirst()
    {
        if (!Directory.Exists(folder)) return [];
        try
        {
            return Directory.GetFiles(folder, Prefix + "*" + Extension)
                .Where(p => Path.GetFileName(p).Length == Prefix.Length + 8 + Extension.Length)
                .OrderByDescending(p => p, StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Makes the bytes of a good write today's copy (the last write of a day stays as
    /// that day's copy) unless they equal the newest copy; then only the newest <see cref="Keep"/> stay.</summary>
    public void Offer(ReadOnlySpan<byte> bytes, DateTime now, bool whenever)
    {
        // A copy of its own, never a second name for the file: damage to the file's bytes must not reach it.
        // Frame-end writes refresh it now and then; pause, quit and explicit writes always do.
        if (!whenever && newestTime is { } last && now - last < RefreshInterval && SameDay(last, now)) return;
        var path = Path.Combine(folder, Prefix + now.ToString("yyyyMMdd", CultureInfo.InvariantCulture) + Extension);
        try
        {
            if (newestPath == null)
            {
                newestPath = NewestFirst().FirstOrDefault() ?? "";
                newestBytes = newestPath.Length > 0 ? DataFile.ReadAllBytes(newestPath) : null;
            }
            if (newestBytes != null && bytes.SequenceEqual(newestBytes)) return;
            Directory.CreateDirectory(folder);
            SafeFile.WriteAtomic(path, bytes);
            newestPath = path;
            newestTime = now;
            newestBytes = bytes.ToArray();
            foreach (var old in NewestFirst().Skip(Keep)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself is written; the daily copy is tried again with the next forced write.
            log.Warning($"Preferences: could not write the daily backup {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
