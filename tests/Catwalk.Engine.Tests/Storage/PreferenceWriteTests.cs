using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Storage;

namespace Catwalk.Engine.Tests.Storage;

/// <summary>Writes coalesced at the frame's end, forced to disk at a bounded pace, and failures that
/// neither throw, nor spam the log, nor touch the last good file.</summary>
public sealed class PreferenceWriteTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-prefs-w-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();
    private double now;

    public PreferenceWriteTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private PreferenceStore Open() => new(folder, log) { Clock = () => now };
    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);
    private int Errors => log.Lines.Count(l => l.Level == LogLevel.Error);

    [Fact]
    public void Changes_of_one_frame_are_encoded_and_written_once_and_forced_to_disk_at_most_every_interval()
    {
        var s = Open();
        int encoded = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            for (int change = 0; change < 3; change++)
                s.SetStringDeferred("DataUser", () => $"record {++encoded}");
            s.SetInt("frame", frame);
            s.FlushAtFrameEnd();
            now += 0.5;
        }

        Assert.Equal(120, encoded);
        Assert.Equal((120, 2), (s.WriteCount, s.DurableFlushCount)); // forced at 0 s and 30 s of the 60
        Assert.Equal("record 120", Open().GetString("DataUser"));
        Assert.Equal(119, Open().GetInt("frame"));

        s.FlushAtFrameEnd(); // no change, but 30 s since the last forced write: the pending one is forced now
        Assert.Equal((121, 3), (s.WriteCount, s.DurableFlushCount));
        s.FlushAtFrameEnd();
        s.Flush();
        Assert.Equal((121, 3), (s.WriteCount, s.DurableFlushCount));

        s.SetInt("frame", 120);
        s.FlushAtFrameEnd();
        s.Flush(); // pause or quit: forced at once
        Assert.Equal((123, 4), (s.WriteCount, s.DurableFlushCount));
    }

    [Fact]
    public void A_deferred_value_reads_as_the_record_is_when_read()
    {
        var s = Open();
        var record = new List<int> { 1 };
        s.SetStringDeferred("k", () => string.Join(",", record));
        record.Add(2);
        Assert.True(s.HasKey("k"));
        Assert.Equal("1,2", s.GetString("k"));
        s.SetString("k", "plain");
        s.Flush();
        Assert.Equal("plain", Open().GetString("k"));
    }

    [Fact]
    public void A_failing_disk_keeps_the_last_good_file_retries_on_the_next_change_and_logs_a_line_a_minute()
    {
        var s = Open();
        s.SetInt("coins", 1);
        s.Flush();
        var good = File.ReadAllBytes(MainPath);
        // A folder where the temp file goes: every write fails as on a full disk.
        Directory.CreateDirectory(MainPath + PreferenceStore.TempSuffix);

        s.SetInt("coins", 2);
        for (int frame = 0; frame < 600; frame++)
        {
            s.FlushAtFrameEnd();
            now += 1.0 / 60;
        }
        Assert.Equal(1, s.WriteCount);
        Assert.Equal(1, Errors);
        Assert.Contains(log.Lines, l => l.Message.Contains("saving fails"));
        Assert.True(s.LastWriteFailed);

        for (int change = 3; change < 9; change++)
        {
            s.SetInt("coins", change); // each change tries again; only a minute later is there a new line
            s.FlushAtFrameEnd();
            now += 20;
        }
        Assert.Equal(2, Errors); // at 0 s and 70 s
        Assert.Equal(good, File.ReadAllBytes(MainPath));
        Assert.Equal(8, s.GetInt("coins"));

        Directory.Delete(MainPath + PreferenceStore.TempSuffix); // space is back
        s.SetInt("coins", 9);
        s.FlushAtFrameEnd();
        Assert.False(s.LastWriteFailed);
        Assert.Equal(9, Open().GetInt("coins"));
    }

    [Fact]
    public void Frame_end_writes_refresh_the_days_copy_every_ten_minutes_and_pause_or_quit_always()
    {
        var clock = new Catwalk.Engine.Services.ManualDeviceClock(new DateTime(2025, 3, 14, 9, 0, 0));
        var s = new PreferenceStore(folder, log) { Clock = () => now, DeviceClock = clock, DurableInterval = 0 };
        var daily = Path.Combine(folder, "backups", "preferences-20250314.json");
        int Copied()
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(daily));
            return doc.RootElement.GetProperty("n").GetInt32();
        }

        for (int minute = 0; minute <= 25; minute++)
        {
            clock.Now = new DateTime(2025, 3, 14, 9, minute, 0);
            s.SetInt("n", minute);
            s.FlushAtFrameEnd(); // forced every time (no interval), the copy only now and then
        }
        Assert.Equal(20, Copied()); // taken at 0, 10 and 20 minutes

        s.SetInt("n", 99);
        s.Flush(); // pause or quit
        Assert.Equal(99, Copied());
    }
}
