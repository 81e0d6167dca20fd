using System.Collections.Concurrent;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Storage;

namespace Catwalk.Engine.Tests.Storage;

/// <summary>The store's writer thread: writes land in order, from the state at the frame's end,
/// nothing is lost at quit, and a failed write comes back to the main thread and is retried.</summary>
public sealed class BackgroundWriterTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-prefs-bg-" + Guid.NewGuid().ToString("N"));
    private readonly Log log = new();
    private double now;

    public BackgroundWriterTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        log.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private PreferenceStore Open(bool background = true) => new(folder, log) { Clock = () => now, BackgroundWriter = background, DurableInterval = 0.5 };
    private string MainPath => Path.Combine(folder, PreferenceStore.FileName);

    [Fact]
    public void Writes_are_encoded_in_the_order_made_and_the_file_ends_with_the_last_state_at_quit()
    {
        var s = Open();
        var encoded = new ConcurrentQueue<int>();
        var record = new int[1];
        for (int frame = 1; frame <= 300; frame++)
        {
            record[0] = frame;
            s.SetStringFromSnapshot("DataUser", () =>
            {
                int copy = record[0];
                return () =>
                {
                    encoded.Enqueue(copy);
                    return $"frame {copy}";
                };
            });
            s.SetInt("frame", frame);
            s.FlushAtFrameEnd();
            now += 1.0 / 60;
            if (frame % 50 == 0)
            {
                s.WaitForWriter();
                // What the file holds is always one whole frame's state: both keys of the same frame.
                var read = Open(background: false);
                Assert.Equal($"frame {read.GetInt("frame")}", read.GetString("DataUser"));
            }
        }
        s.Flush(); // quit
        s.Dispose();

        var order = encoded.ToArray();
        Assert.Equal(order.OrderBy(n => n), order); // never an older state after a newer one
        Assert.Equal(300, order[^1]);
        Assert.Equal("frame 300", Open(background: false).GetString("DataUser"));
        Assert.Equal(300, Open(background: false).GetInt("frame"));
        Assert.False(s.LastWriteFailed);
    }

    [Fact]
    public void The_written_text_is_the_record_as_it_was_at_the_frames_end_though_it_changes_while_the_writer_works()
    {
        var s = Open();
        var record = new List<int> { 1 };
        using var release = new ManualResetEventSlim();
        s.SetStringFromSnapshot("k", () =>
        {
            var copy = record.ToArray();
            return () =>
            {
                release.Wait(); // the writer is held here while the main thread goes on
                return string.Join(",", copy);
            };
        });
        s.FlushAtFrameEnd();
        record.Add(2); // the next frame changes the record without saving it
        release.Set();
        s.WaitForWriter();
        Assert.Equal("1", Open(background: false).GetString("k"));
        Assert.Equal("1", s.GetString("k"));
    }

    [Fact]
    public void Quitting_while_the_writer_is_busy_waits_for_it_and_writes_the_newest_state_durably()
    {
        var s = Open();
        using var release = new ManualResetEventSlim();
        s.SetStringFromSnapshot("k", () => () =>
        {
            release.Wait();
            return "old";
        });
        s.FlushAtFrameEnd();
        s.SetString("k", "newest");
        release.Set();
        s.Flush();
        Assert.Equal("newest", Open(background: false).GetString("k"));
        Assert.True(File.Exists(MainPath + PreferenceStore.BackupSuffix) || s.DurableFlushCount >= 1);
        Assert.False(s.IsDirty);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_write_is_reported_on_the_main_thread_and_retried_on_a_timer_with_no_new_change(bool background)
    {
        var s = Open(background);
        s.SetInt("coins", 1);
        s.Flush();
        Directory.CreateDirectory(MainPath + PreferenceStore.TempSuffix); // every write fails, as on a full disk
        s.SetInt("coins", 2);
        s.FlushAtFrameEnd();
        s.WaitForWriter();
        Assert.True(s.LastWriteFailed);
        Assert.True(s.IsDirty);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("saving fails"));

        Directory.Delete(MainPath + PreferenceStore.TempSuffix); // space is back; nothing changes any more
        for (int frame = 0; frame < 60 * PreferenceStore.RetryInterval + 2; frame++)
        {
            s.FlushAtFrameEnd();
            now += 1.0 / 60;
        }
        s.WaitForWriter();
        Assert.False(s.LastWriteFailed);
        Assert.Equal(2, Open(background: false).GetInt("coins"));
    }
}
