using System.Globalization;
using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Storage;

/// <summary>
/// Start-up tidying of the data folder, once recovery has decided what the store reads: temp files
/// left by a killed write are removed, and kept-aside damaged files are pruned to the newest
/// <see cref="KeepDamaged"/> and to <see cref="DamagedDays"/> days.
/// </summary>
internal static class Housekeeping
{
    public const int KeepDamaged = 20;
    public const int DamagedDays = 90;

    public static void Tidy(string folder, string backupsFolder, DateTime now, Log log)
    {
        int temps = 0, pruned = 0;
        foreach (var dir in new[] { folder, backupsFolder })
            foreach (var temp in Entries(dir, "*" + SafeFile.TempSuffix))
                if (TryDelete(temp)) temps++;

        var damaged = Entries(folder, "*" + PreferenceStore.DamagedMark + "*")
            .Select(p => (Path: p, Time: StampOf(p)))
            .OrderByDescending(d => d.Time).ToList();
        for (int i = 0; i < damaged.Count; i++)
            if ((i >= KeepDamaged || now - damaged[i].Time > TimeSpan.FromDays(DamagedDays)) && TryDelete(damaged[i].Path)) pruned++;

        if (temps > 0) log.Info($"Preferences: removed {temps} temp file(s) left by an interrupted write");
        if (pruned > 0) log.Info($"Preferences: removed {pruned} kept-aside damaged file(s) past the newest {KeepDamaged} or older than {DamagedDays} days");
    }

    /// <summary>Regular files only: a folder or pipe of the same name is not ours to remove.</summary>
    private static IEnumerable<string> Entries(string dir, string pattern)
    {
        try
        {
            if (!Directory.Exists(dir)) return [];
            return Directory.GetFiles(dir, pattern).Where(p => DataFile.EntryKindOf(p) == FileKind.Regular).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The time in a kept-aside name (…damaged-yyyyMMdd-HHmmss…), else the file's own.</summary>
    private static DateTime StampOf(string path)
    {
        var name = Path.GetFileName(path);
        int at = name.IndexOf(PreferenceStore.DamagedMark, StringComparison.Ordinal) + PreferenceStore.DamagedMark.Length;
        if (name.Length >= at + 15 && DateTime.TryParseExact(name.AsSpan(at, 15), "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
            return t;
        try { return File.GetLastWriteTime(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return DateTime.MinValue; }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
