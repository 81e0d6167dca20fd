using Catwalk.Engine.Diagnostics;

namespace Catwalk.Engine.Tests.Diagnostics;

/// <summary>A log file that cannot be written never stops the code that logs.</summary>
public sealed class LogFailureTests
{
    [Fact]
    public void A_full_disk_drops_file_lines_but_never_throws_and_keeps_capturing()
    {
        if (!File.Exists("/dev/full")) return; // the full device is a Linux file
        using var log = new Log();
        log.OpenFile("/dev/full"); // every write fails with "No space left on device"

        for (int i = 0; i < 3 * Log.RetryAfterLines; i++)
            log.Exception(new InvalidOperationException("boom " + i), "Handling a failure");

        Assert.Equal(3 * Log.RetryAfterLines, log.Lines.Count);
        Assert.True(log.Contains("boom 599"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_skipped()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "catwalk-log-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the folder should be");
        try
        {
            using var log = new Log();
            log.OpenFile(Path.Combine(blocker, "log.txt"));
            log.Error("still logged");
            Assert.True(log.Contains("still logged"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
