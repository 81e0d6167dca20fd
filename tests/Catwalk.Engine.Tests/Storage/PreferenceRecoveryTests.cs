/*
 * Checks what PreferenceStore does when its files are damaged, missing or left over from a broken
 * write. A test usually writes good generations through one store, spoils files on disk, and opens
 * a second store on the same folder as a restart would. It then looks at the values read, the
 * files kept aside and the log. The manual clock decides both the day of a daily backup and the
 * time in a kept-aside name, so it must be set before the flush it is meant for.
 */
using System.Text;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Services;
using Catwalk.Engine.Storage;

namespace Catwalk.Engine.Tests.Storage;

/// <summary>Damaged files are kept aside whole and the older copies tried in turn: backup, then daily backups.</summary>
public sealed class PreferenceRecoveryTests : IDisposable
{
    private static readonly DateTime Day1 = new(2025, 3, 14, 9, 30, 0);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-prefs-rec-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();
    private readonly ManualDeviceClock clock = new(Day1);

    public PreferenceRecoveryTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The initialiser sets the clock only after the constructor has run. Kept-aside names must
    /// carry this clock's time, so the store may not put a file aside before then.
    /// </summary>
    private PreferenceStore Open() => new(folder, log) { DeviceClock = clock };
    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);
    private string BackupPath => MainPath + PreferenceStore.BackupSuffix;
    private string DailyFolder => Path.Combine(folder, "backups");
    /// <summary>
    /// Counts over all stores opened in the test, since they share one log.
    /// </summary>
    private int Errors => log.Lines.Count(l => l.Level == LogLevel.Error);
    /// <summary>
    /// The stem must be followed directly by ".damaged-", so "preferences" does not also match
    /// files kept from "preferences.bak".
    /// </summary>
    private string[] KeptAside(string stem) => Directory.GetFiles(folder, stem + ".damaged-*.json");

    /// <summary>The backup holds name "first", the file name "second"; coins 10 in both.</summary>
    private void WriteTwoGenerations()
    {
        // Each flush turns the previous file into the backup, so two flushes are needed before
        // there is one. The day's daily copy ends up with "second", as the later write replaces
        // the earlier.
        var s = Open();
        s.SetString("name", "first");
        s.SetInt("coins", 10);
        s.Flush();
        s.SetString("name", "second");
        s.Flush();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Files that do not read at all; the bytes are what the disk held.</summary>
    public static TheoryData<string, byte[]> WholeFileDamage => new()
    {
        { "cut short", Utf8("{\"name\":\"sec") },
        { "empty", [] },
        { "zeros left by a lost write", new byte[64] },
        { "an invalid UTF-8 byte outside any string", [.. Utf8("{\"name\":\"second\","), 0xFF, .. Utf8("}")] },
        { "not an object", Utf8("[\"name\",\"second\"]") },
        { "nested past any sane depth", Utf8(new string('[', 200) + new string(']', 200)) },
    };

    [Theory]
    [MemberData(nameof(WholeFileDamage))]
    public void A_damaged_file_is_kept_aside_whole_and_the_backup_restored_without_being_replaced(string kind, byte[] damaged)
    {
        WriteTwoGenerations();
        File.WriteAllBytes(MainPath, damaged);

        var s = Open();

        // "first" proves that the values came from the backup, as the lost file held "second".
        Assert.Equal(("first", 10), (s.GetString("name"), s.GetInt("coins")));
        var kept = Assert.Single(KeptAside("preferences"));
        Assert.Equal("preferences.damaged-20250314-093000.json", Path.GetFileName(kept));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(1, Errors);
        Assert.Contains(log.Lines, l => l.Message.Contains("restored preferences.json.bak"));

        s.SetString("name", "third");
        s.Flush();
        Assert.Equal(("third", "first"), (NameIn(MainPath), NameIn(BackupPath))); // the damaged file never became the backup
        // The text only labels the case in the test results; the discard counts as its use.
        _ = kind;
    }

    /// <summary>
    /// Reads the file directly, because opening a store could restore another copy and hide what is
    /// on disk.
    /// </summary>
    private static string? NameIn(string path)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("name").GetString();
    }

    /// <summary>One value that does not read: the rest is kept, the file copied aside as it was.</summary>
    public static TheoryData<string, byte[]> ValueDamage => new()
    {
        { "an invalid UTF-8 byte in a string", [.. Utf8("{\"name\":\"sec"), 0xC3, 0x28, .. Utf8("ond\",\"coins\":10}")] },
        { "a lone surrogate escape", Utf8("{\"name\":\"sec\\ud800ond\",\"coins\":10}") },
        { "a record of the wrong type", Utf8("{\"name\":{\"x\":1},\"coins\":10}") },
        { "null", Utf8("{\"name\":null,\"coins\":10}") },
    };

    [Theory]
    [MemberData(nameof(ValueDamage))]
    public void A_value_that_does_not_read_is_skipped_and_the_file_copied_aside(string kind, byte[] damaged)
    {
        File.WriteAllBytes(MainPath, damaged);

        var s = Open();

        Assert.False(s.HasKey("name"));
        Assert.Equal(10, s.GetInt("coins"));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptAside("preferences"))));
        Assert.Equal(damaged, File.ReadAllBytes(MainPath)); // a copy: the file itself is only replaced by the next write
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("\"name\""));
        _ = kind;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_file_and_its_backup_gone_bad_the_newest_daily_backup_is_restored(bool fileMissing)
    {
        WriteTwoGenerations(); // day 1: the daily copy holds "second"
        clock.Now = Day1.AddDays(1);
        var s = Open();
        s.SetString("name", "day two");
        s.Flush();
        if (fileMissing) File.Delete(MainPath);
        else File.WriteAllText(MainPath, "{\"na");
        // An empty backup counts as damaged, not as a store without values, so the search goes on
        // to the daily copies.
        File.WriteAllText(BackupPath, "");

        var again = Open();

        Assert.Equal("day two", again.GetString("name"));
        Assert.Contains(log.Lines, l => l.Message.Contains("restored backups/preferences-20250315.json"));
        Assert.Single(KeptAside("preferences.bak"));
        // A file that was deleted leaves nothing to keep; one cut short is kept like any other.
        Assert.Equal(fileMissing ? 0 : 1, KeptAside("preferences").Length);
    }

    [Fact]
    public void Daily_backups_keep_the_last_five_distinct_days()
    {
        var s = Open();
        // Eight days are written and five kept, so days 0 to 2 drop out and the list starts at day
        // 3.
        for (int day = 0; day < 8; day++)
        {
            clock.Now = Day1.AddDays(day);
            s.SetInt("day", day);
            s.Flush();
            s.SetInt("later", day);
            s.Flush(); // the day's last write is the day's copy
        }
        clock.Now = Day1.AddDays(9);
        // The value is changed and put back, so the contents end up as day 7 left them. A copy
        // taken now would add a ninth-day name and push day 3 out.
        s.SetInt("later", 8);
        s.SetInt("later", 7);
        s.Flush(); // the same bytes as the newest copy: not taken again

        var names = Directory.GetFiles(DailyFolder).Select(p => Path.GetFileName(p)).Order().ToArray();
        Assert.Equal(new[] { "preferences-20250317.json", "preferences-20250318.json", "preferences-20250319.json", "preferences-20250320.json", "preferences-20250321.json" }, names);
        using var newest = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(DailyFolder, names[^1])));
        Assert.Equal((7, 7), (newest.RootElement.GetProperty("day").GetInt32(), newest.RootElement.GetProperty("later").GetInt32()));
    }

    [Fact]
    public void A_missing_file_takes_the_complete_temp_file_of_a_write_cut_between_its_renames()
    {
        WriteTwoGenerations();
        File.Delete(MainPath);
        // Newer than the backup, which holds "first". A temp file that reads completely therefore
        // wins over the backup, and since nothing was lost no error is logged.
        File.WriteAllText(MainPath + PreferenceStore.TempSuffix, "{\"name\":\"third\",\"coins\":11}");

        var s = Open();

        Assert.Equal(("third", 11), (s.GetString("name"), s.GetInt("coins")));
        Assert.Equal(0, Errors);
        // In place at once: the next write starts by overwriting the temp file, and may be cut short too.
        Assert.True(File.Exists(MainPath));
        Assert.False(File.Exists(MainPath + PreferenceStore.TempSuffix));
        // The recovered values are already on disk, so no write is pending.
        Assert.False(s.IsDirty);
    }

    [Fact]
    public void Older_copies_of_a_key_come_newest_first_and_skip_files_that_do_not_read()
    {
        WriteTwoGenerations();
        clock.Now = Day1.AddDays(1);
        var s = Open();
        s.SetString("name", "day two");
        s.Flush();
        Directory.CreateDirectory(DailyFolder);
        File.WriteAllText(Path.Combine(DailyFolder, "preferences-20250313.json"), "{ broken");

        var copies = Open().OlderCopies("name").ToList();

        // The backup is listed ahead of the daily copies, which run from newest to oldest. The
        // current file is not listed, and "second" appears twice because equal values are not
        // merged.
        Assert.Equal(new[] { ("preferences.json.bak", "second"), ("backups/preferences-20250315.json", "day two"), ("backups/preferences-20250314.json", "second") }, copies);
    }

    [Fact]
    public void A_file_a_caller_found_damaged_is_copied_aside_and_does_not_become_the_backup()
    {
        WriteTwoGenerations();
        var s = Open();
        // The store can read this file, but the caller cannot use what is in it. The mark makes
        // the next flush leave the backup alone: otherwise "second" would become the backup and be
        // read at the end instead of "first".
        s.MarkCurrentFileDamaged("its record does not read");
        s.SetString("name", "repaired");
        s.Flush();

        Assert.Single(KeptAside("preferences"));
        File.Delete(MainPath);
        Assert.Equal("first", Open().GetString("name"));
    }

    [Fact]
    public void Text_kept_aside_is_written_whole_under_a_new_timed_name_each_time()
    {
        var s = Open();
        var first = s.KeepAside("DataUser", "@@damaged@@");
        // The clock has not moved, so the timed name is already taken and "-2" is added instead of
        // overwriting the first text.
        var second = s.KeepAside("DataUser", "again");

        Assert.Equal("DataUser.damaged-20250314-093000.txt", first);
        Assert.Equal("DataUser.damaged-20250314-093000-2.txt", second);
        Assert.Equal("@@damaged@@", File.ReadAllText(Path.Combine(folder, first!)));
    }
}
