/*
 * Covers the preference store's round trips, change tracking, backups and recovery by working on
 * real files in a temp folder. A typical test sets values, flushes, may damage or delete a file by
 * hand, and then opens a second store on the same folder to see what a restart would find. The
 * stores of a test share one log, so error counts add up over every store opened in it. Recovery
 * tests start from WriteTwoGenerations, where the name alone tells which copy was loaded.
 */
using System.Text;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Storage;

namespace Catwalk.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        // A folder that cannot be removed must not turn a passing test into a failing one.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Each call builds a new store from what is on disk, so values that were set but not flushed
    /// are not seen by it.
    /// </summary>
    private PreferenceStore Open() => new(folder, log);
    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);
    private string BackupPath => MainPath + PreferenceStore.BackupSuffix;
    private int Errors => log.Lines.Count(l => l.Level == LogLevel.Error);

    /// <summary>Writes two generations so the backup holds the first and the file the second.</summary>
    private void WriteTwoGenerations()
    {
        var s = Open();
        s.SetString("name", "first");
        s.SetInt("coins", 10);
        s.Flush();
        // Only the name changes, so "coins" is 10 in both generations and "first" can only come
        // from the backup.
        s.SetString("name", "second");
        s.Flush();
    }

    [Fact]
    public void Values_survive_a_restart_as_one_json_object_of_strings_and_numbers()
    {
        var s = Open();
        s.SetString("DataUser", "eyJhIjoxfQ==");
        s.SetInt("Rating", 1);
        Assert.Equal("eyJhIjoxfQ==", s.GetString("DataUser")); // readable before any flush
        s.Flush();

        // The raw file is parsed here because reading through the store would not show which JSON
        // types were written.
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(s.FilePath)))
        {
            Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("DataUser").ValueKind);
            Assert.Equal(JsonValueKind.Number, doc.RootElement.GetProperty("Rating").ValueKind);
        }
        var again = Open();
        Assert.True(again.HasKey("DataUser"));
        Assert.Equal("eyJhIjoxfQ==", again.GetString("DataUser"));
        Assert.Equal(1, again.GetInt("Rating"));
        Assert.False(again.HasKey("missing"));
        Assert.Equal(25, again.GetInt("missing", 25));
        Assert.Equal("none", again.GetString("missing", "none"));
        // Starting without any file is normal and must log nothing at all.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("héllo wörld")]
    [InlineData("日本語のテキスト")]
    [InlineData("emoji \U0001F457\U0001F460")]
    [InlineData("quote \" backslash \\ newline \n tab \t")]
    [InlineData("<script>&amp;</script>")]
    public void Strings_round_trip_unchanged(string value)
    {
        var s = Open();
        s.SetString("k", value);
        s.Flush();
        // The default differs from every case, so an empty string that was stored can be told from
        // a key that was lost.
        Assert.Equal(value, Open().GetString("k", "default"));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Ints_round_trip_unchanged(int value)
    {
        var s = Open();
        s.SetInt("k", value);
        s.Flush();
        // 12345 is none of the cases, so a lost key cannot pass as a stored 0.
        Assert.Equal(value, Open().GetInt("k", 12345));
    }

    [Fact]
    public void A_key_holds_one_type_and_reading_the_other_type_gives_the_default()
    {
        var s = Open();
        s.SetInt("k", 7);
        Assert.Equal("fallback", s.GetString("k", "fallback"));
        // Setting the other type replaces the number. The text "7" is not converted when read as
        // an int, so the next line gets its default of -1.
        s.SetString("k", "7");
        Assert.Equal(-1, s.GetInt("k", -1));
        Assert.Equal("7", s.GetString("k"));
        s.Flush();
        var again = Open();
        Assert.Equal("7", again.GetString("k"));
        Assert.Equal(-1, again.GetInt("k", -1));
    }

    [Fact]
    public void Flush_writes_only_when_something_changed()
    {
        var s = Open();
        s.Flush();
        // A new store with no changes does not even create the file.
        Assert.False(File.Exists(s.FilePath));
        s.SetInt("k", 1);
        s.Flush();
        // A time far in the past makes any rewrite visible, even one within the same clock tick as
        // the first flush.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(s.FilePath, stamp);
        s.SetInt("k", 1); // same value
        // Removing a key that is not there counts as no change, just like setting an equal value.
        s.DeleteKey("absent");
        s.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(s.FilePath));
        Assert.False(s.IsDirty);
    }

    [Fact]
    public void Deletions_are_persisted()
    {
        var s = Open();
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.Flush();
        s.DeleteKey("a");
        s.Flush();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));
        s.DeleteAll();
        s.Flush();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void Each_flush_keeps_the_previous_file_as_the_backup()
    {
        WriteTwoGenerations();
        Assert.Equal("second", Open().GetString("name"));
        // Puts the backup in the main file's place, so the next store reads it as an ordinary file
        // and not through recovery.
        File.Delete(MainPath);
        File.Move(BackupPath, MainPath);
        Assert.Equal("first", Open().GetString("name"));
    }

    public static TheoryData<string> Damage => new()
    {
        "{\"name\": \"sec",  // truncated mid-write
        "",                  // empty
        "\u0001\u0002garbage",
        "[\"name\", \"second\"]", // valid JSON but not an object
        "\"just a string\"",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_falls_back_to_the_backup_with_one_error_line(string damaged)
    {
        // The name falls back from "second" to "first", which shows that the values come from the
        // backup and not from a partly read main file.
        WriteTwoGenerations();
        File.WriteAllText(MainPath, damaged);
        var s = Open();
        Assert.Equal("first", s.GetString("name"));
        Assert.Equal(10, s.GetInt("coins"));
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void Both_copies_damaged_gives_an_empty_store_and_one_error_line_then_a_good_file()
    {
        WriteTwoGenerations();
        File.WriteAllText(MainPath, "{\"name\":");
        // These bytes are neither valid UTF-8 nor JSON, so the backup cannot be parsed either.
        File.WriteAllBytes(BackupPath, [0xFF, 0xFE, 0x00]);
        // Delete throws if the folder is missing, so this line relies on the flushes above having
        // created "backups".
        Directory.Delete(Path.Combine(folder, "backups"), true); // and no daily backup either
        var s = Open();
        Assert.False(s.HasKey("name"));
        Assert.Equal(1, Errors);

        s.SetInt("fresh", 1);
        s.Flush();
        var again = Open();
        Assert.Equal(1, again.GetInt("fresh"));
        // The count is still the one from the first start: the repaired file loads without a new
        // error.
        Assert.Equal(1, Errors);
    }

    [Fact]
    public void Repairing_after_a_damaged_file_keeps_the_good_backup()
    {
        WriteTwoGenerations();
        File.WriteAllText(MainPath, "{ broken");
        var s = Open();
        // No value was set, so this flush writes only because restoring from the backup left the
        // store with pending changes.
        s.Flush(); // rewrites the file from what was restored
        Assert.Equal("first", Open().GetString("name"));
        // The damaged file must not have replaced the backup.
        File.Delete(MainPath);
        Assert.Equal("first", Open().GetString("name"));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_is_ignored_and_replaced()
    {
        WriteTwoGenerations();
        var tmp = MainPath + PreferenceStore.TempSuffix;
        File.WriteAllText(tmp, "{\"name\":\"half-writ");
        var s = Open();
        Assert.Equal("second", s.GetString("name"));
        // An unfinished temp file beside a good main file is no problem worth reporting: nothing
        // but Info lines may appear.
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        Assert.False(File.Exists(tmp)); // removed once the start has decided it is not needed
        s.SetString("name", "third");
        s.Flush();
        Assert.False(File.Exists(tmp));
        Assert.Equal("third", Open().GetString("name"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_restores_the_backup()
    {
        WriteTwoGenerations();
        File.Delete(MainPath);
        var s = Open();
        Assert.Equal("first", s.GetString("name"));
        // The restored values exist only in the backup so far, and staying dirty makes the next
        // flush write the main file again. Unlike a damaged file, a missing one logs no error.
        Assert.True(s.IsDirty);
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void Members_of_other_json_types_are_skipped_each_with_an_error_line()
    {
        // Two members are usable and six are not. 1.5 is not whole, and 12345678901 is above
        // int.MaxValue (2147483647), so being a JSON number is not enough.
        File.WriteAllText(MainPath,
            "{\"s\":\"ok\",\"n\":3,\"bool\":true,\"null\":null,\"float\":1.5,\"huge\":12345678901,\"arr\":[1],\"obj\":{}}",
            new UTF8Encoding(false));
        var s = Open();
        Assert.Equal("ok", s.GetString("s"));
        Assert.Equal(3, s.GetInt("n"));
        foreach (var k in new[] { "bool", "null", "float", "huge", "arr", "obj" })
        {
            Assert.False(s.HasKey(k));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"\"{k}\""));
        }
        // Exactly one line for each skipped member, and none for the file as a whole.
        Assert.Equal(6, Errors);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_changes_stay_pending()
    {
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "x");
        // The store's folder would lie under a plain file, so it cannot be created and the flush
        // has to fail.
        var s = new PreferenceStore(Path.Combine(blocker, "prefs"), log);
        s.SetInt("k", 5);
        s.Flush();
        Assert.Equal(1, Errors);
        // Still dirty, so a later flush can try again, and the value stays readable from memory.
        Assert.True(s.IsDirty);
        Assert.Equal(5, s.GetInt("k"));
    }
}
