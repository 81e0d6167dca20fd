/*
 * Exercises the preference store, DataFile and DataFolderLock against a real temp folder that
 * holds things other than the expected files. Each test plants its entries first, then opens a
 * store or takes the lock, and checks both what is left on disk and what was logged. Stores made
 * by Open share one log and a device clock fixed at Today, so the dates in file names can be
 * computed from the same day.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Services;
using Catwalk.Engine.Storage;

namespace Catwalk.Engine.Tests.Storage;

/// <summary>Entries of the wrong kind where the store's files belong, the folder lock, and the
/// start-up tidying of temp and kept-aside files.</summary>
public sealed class DataFolderEntryTests : IDisposable
{
    /// <summary>
    /// Pinned so that the ages of the dated files below do not depend on the day the tests run.
    /// </summary>
    private static readonly DateTime Today = new(2025, 9, 1, 12, 0, 0);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-prefs-kind-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();

    public DataFolderEntryTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private PreferenceStore Open() => new(folder, log) { DeviceClock = new ManualDeviceClock(Today) };
    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);

    [Theory]
    [InlineData("preferences.json.bak", "folder")]
    [InlineData("preferences.json", "folder")]
    [InlineData("preferences.json.bak", "fifo")]
    [InlineData("preferences.json", "fifo")]
    public void A_folder_or_pipe_in_place_of_a_store_file_is_moved_aside_once_and_saving_works(string name, string kind)
    {
        var s0 = Open();
        s0.SetInt("coins", 5);
        s0.Flush();
        // The second flush is needed so that a backup exists beside the main file, because either
        // of the two may be the one replaced below.
        s0.SetInt("coins", 6);
        s0.Flush();
        var path = Path.Combine(folder, name);
        File.Delete(path);
        if (kind == "folder") Directory.CreateDirectory(path);
        else FileSystemOddities.MakeFifo(path);

        var s = Open(); // a pipe must not block the start
        // Saving three times shows that the odd entry is dealt with once: a store that moved
        // something aside on each flush would fail the two Single checks below.
        for (int i = 7; i < 10; i++)
        {
            s.SetInt("coins", i);
            s.Flush();
        }

        Assert.False(s.LastWriteFailed);
        Assert.Equal(9, Open().GetInt("coins"));
        Assert.Equal(FileKind.Regular, DataFile.KindOf(path));
        Assert.Single(Directory.GetFileSystemEntries(folder, "*" + PreferenceStore.DamagedMark + "*"));
        Assert.Single(log.Lines, l => l.Message.Contains("aside"));
    }

    [Fact]
    public void Reading_a_pipe_as_a_data_file_fails_at_once_instead_of_blocking()
    {
        var pipe = Path.Combine(folder, "notifications.json");
        FileSystemOddities.MakeFifo(pipe);
        // Opening a pipe for reading normally waits until someone opens it for writing. No writer
        // exists here, so a read without the kind check would hang the test instead of failing it.
        var e = Assert.Throws<IOException>(() => DataFile.ReadAllText(pipe));
        Assert.Contains("not a regular file", e.Message);
        Assert.Equal(FileKind.Special, DataFile.KindOf(pipe));
    }

    [Fact]
    public void Leftover_temp_files_go_at_start_and_kept_aside_files_are_pruned_to_the_newest_twenty_within_ninety_days()
    {
        var backups = Path.Combine(folder, "backups");
        Directory.CreateDirectory(backups);
        File.WriteAllText(Path.Combine(folder, "preferences.json.tmp"), "{\"half");
        File.WriteAllText(Path.Combine(folder, "notifications.json.tmp"), "x");
        File.WriteAllText(Path.Combine(backups, "preferences-20250830.json.tmp"), "x");
        // One file a day for days 0 to 24, newest first. All are younger than ninety days, so only
        // the limit of twenty can remove any of them.
        var recent = Enumerable.Range(0, 25).Select(d => Today.AddDays(-d)).ToList();
        foreach (var t in recent) File.WriteAllText(Path.Combine(folder, $"preferences.damaged-{t:yyyyMMdd-HHmmss}.json"), "x");
        // At 91 days this one is just past the age limit.
        File.WriteAllText(Path.Combine(folder, $"DataUser.damaged-{Today.AddDays(-91):yyyyMMdd-HHmmss}.txt"), "x");
        Directory.CreateDirectory(Path.Combine(folder, "preferences.bak.damaged-20200101-000000.json")); // a folder kept aside stays

        // Opening the store and reading once is enough to bring about the tidying; nothing is
        // saved.
        Open().GetInt("coins");

        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        // GetFiles leaves out folders, so the kept-aside folder from 2020 does not count towards
        // the twenty.
        var kept = Directory.GetFiles(folder, "*.damaged-*").Select(Path.GetFileName).ToHashSet();
        Assert.Equal(20, kept.Count);
        // The first twenty are days 0 to 19, so the five oldest are the ones that went.
        Assert.All(recent.Take(20), t => Assert.Contains($"preferences.damaged-{t:yyyyMMdd-HHmmss}.json", kept));
        Assert.True(Directory.Exists(Path.Combine(folder, "preferences.bak.damaged-20200101-000000.json")));
    }

    [Fact]
    public void A_second_lock_on_the_folder_is_refused_in_one_line_and_a_released_lock_blocks_nothing()
    {
        // The first lock has to stay held while the second is tried, hence the block: leaving it
        // releases the lock before the last part of the test.
        using (var first = DataFolderLock.TryTake(folder, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataFolderLock.TryTake(folder, out var problem));
            Assert.Contains("already running", problem);
            Assert.DoesNotContain('\n', problem!);
        }
        // The lock file stays behind, as after a killed game; it does not block.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        using var again = DataFolderLock.TryTake(folder, out _);
        Assert.NotNull(again);
    }
}
