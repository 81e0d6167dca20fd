using System.Globalization;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Storage;

/// <summary>
/// The last few distinct good copies of the store, at most one a day, in their own folder: what is
/// left to try when both the file and its backup are damaged.
/// </summary>
internal sealed class RollingBackups(string folder, Log log)
{
    public const string FolderName = "backups";
    public const int Keep = 5;
    private const string Prefix = "preferences-";
    private const string Extension = ".json";

    private string? dayTaken;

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

    /// <summary>Takes the bytes of a good write as today's copy when there is none for today and
    /// they differ from the newest copy; then only the newest <see cref="Keep"/> stay.</summary>
    public void Offer(ReadOnlySpan<byte> bytes, DateTime now)
    {
        var day = now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        if (dayTaken == day) return;
        var path = Path.Combine(folder, Prefix + day + Extension);
        try
        {
            if (File.Exists(path))
            {
                dayTaken = day;
                return;
            }
            var newest = NewestFirst().FirstOrDefault();
            if (newest != null && File.ReadAllBytes(newest).AsSpan().SequenceEqual(bytes))
            {
                dayTaken = day;
                return;
            }
            Directory.CreateDirectory(folder);
            SafeFile.WriteAtomic(path, bytes);
            dayTaken = day;
            foreach (var old in NewestFirst().Skip(Keep)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The save itself is written; the daily copy is tried again with the next write.
            log.Warning($"Preferences: could not write the daily backup {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
