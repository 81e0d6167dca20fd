/*
 * Exercises four independent helpers: the frame dispatcher, the seeded random source, the log and
 * the vibration recorder. Each test builds its own instance and drives it directly; only the
 * dispatcher needs a TestHost, because its queue is emptied by stepping frames.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Services;

namespace Catwalk.Engine.Tests.Services;

public class ServiceTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_next_frame_in_order()
    {
        using var t = new TestHost();
        var ran = new List<int>();
        var threads = Enumerable.Range(0, 4).Select(i => new Thread(() => t.Host.Dispatcher.Post(() => ran.Add(i)))).ToList();
        threads.ForEach(th => th.Start());
        // Joining makes sure that all four posts are queued before the check, so an empty list
        // proves that posting does not run the work. The threads may post in any sequence, hence
        // the check on the count alone.
        threads.ForEach(th => th.Join());
        Assert.Empty(ran);
        t.Host.Dispatcher.Post(() => t.Host.Dispatcher.Post(() => ran.Add(99))); // posted while running: next frame
        t.Step();
        Assert.Equal(4, ran.Count);
        t.Step();
        Assert.Equal(99, ran[^1]);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 6)]
    [InlineData(-3, 3)]
    public void Integer_draws_stay_in_the_half_open_range_and_reach_both_ends(int a, int b)
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        // At most six values are possible, so 2000 draws from a fixed seed reach them all.
        // Comparing sets catches both a missing value and one out of range: -3 to 3 must give -3
        // through 2.
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(a, b));
        Assert.Equal(Enumerable.Range(a, b - a).ToHashSet(), seen);
    }

    [Fact]
    public void Float_draws_stay_in_the_closed_range_and_a_seed_repeats_the_sequence()
    {
        var r1 = new RandomSource(42);
        var r2 = new RandomSource(42);
        for (int i = 0; i < 1000; i++)
        {
            float v = r1.Range(-1f, 1f);
            Assert.InRange(v, -1f, 1f);
            Assert.Equal(v, r2.Range(-1f, 1f));
        }
        // A range with equal ends returns that value, for integers too, although their upper end
        // is otherwise excluded.
        Assert.Equal(3f, r1.Range(3f, 3f));
        Assert.Equal(4, r1.Range(4, 4));
    }

    [Fact]
    public void Log_lines_go_to_the_file_and_are_captured_even_when_output_is_off()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-log-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "log.txt");
        // The block closes the log before the file is read. OpenFile has to create the folder,
        // since nothing here does.
        using (var log = new Log())
        {
            log.OpenFile(path);
            log.Info("hello");
            log.OutputEnabled = false;
            log.Warning("quiet");
            log.Error("loud");
            Assert.Equal(["hello", "quiet", "loud"], log.Lines.Select(l => l.Message));
        }
        var text = File.ReadAllText(path);
        Assert.Contains("hello", text);
        Assert.DoesNotContain("quiet", text);
        Assert.Contains("ERROR", text); // errors are written even while output is off
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Vibration_records_each_pulse()
    {
        var v = new VibrationService();
        int heard = 0;
        v.Pulsed += _ => heard++;
        v.Vibrate(50);
        v.Vibrate(500);
        Assert.Equal([50, 500], v.Pulses);
        Assert.Equal(2, heard);
    }
}
