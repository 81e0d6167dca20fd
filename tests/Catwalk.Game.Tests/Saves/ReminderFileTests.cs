/*
 * Counts how often the reminder plan is written to disk and reads back what the file holds.
 * StartAt plays one launch at a chosen time, and launches within a test share a folder, so a later
 * one finds the plan of an earlier one. The other tests drive FileNotificationService directly or
 * put a named pipe where the plan belongs.
 */
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Services;
using Catwalk.Game.Ads.Notifications;

namespace Catwalk.Game.Tests.Saves;

/// <summary>The reminder plan is written once per plan, and only when it changes.</summary>
public sealed class ReminderFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps their plans apart.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-reminder-file-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created also ends up here, because DirectoryNotFoundException is
        // an IOException.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Launches the game at the given time and lets one step run the manager. Writes belongs to
    /// this launch alone, as the service is new. Planned comes from a second service that reads the
    /// folder, so it reflects the file and not the first one's memory.
    /// </summary>
    private (int Writes, int Planned) StartAt(DateTime now)
    {
        using var host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = 3, LogToFile = false, DeviceClock = new ManualDeviceClock(now) });
        var service = new FileNotificationService(folder, host.Log);
        host.Scenes.Persistent.CreateObject("Reminders").AddComponent(new NotificationManager { manager = service });
        host.Step(HeadlessPlatform.StepSeconds);
        return (service.WriteCount, new FileNotificationService(folder, host.Log).Pending.Count);
    }

    [Fact]
    public void A_month_is_planned_in_one_write_and_a_later_start_writes_nothing()
    {
        Assert.Equal((1, 73), StartAt(new DateTime(2026, 6, 2, 13, 0, 0)));
        // Eighteen days later the same month's plan still stands: no write, and the file keeps its
        // 73 entries. The start in July needs a new plan and writes once.
        Assert.Equal((0, 73), StartAt(new DateTime(2026, 6, 20, 9, 0, 0)));
        Assert.Equal(1, StartAt(new DateTime(2026, 7, 1, 9, 0, 0)).Writes);
    }

    [Fact]
    public void Planning_the_same_reminders_again_leaves_the_file_alone()
    {
        using var host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = 3, LogToFile = false });
        var service = new FileNotificationService(folder, host.Log);
        var one = new PlannedNotification("Catwalk", "Come back", new DateTime(2026, 6, 3, 12, 0, 0), "c", "s", "l", NotiType.DAILY_12_AM);
        service.Schedule(one);
        service.Commit();
        // Cancelling and scheduling the same reminder again before the commit leaves the plan
        // equal to the file, so the second commit adds no write.
        service.CancelAllScheduled();
        service.Schedule(one);
        service.Commit();

        Assert.Equal(1, service.WriteCount);
        Assert.Equal(new[] { one }, new FileNotificationService(folder, host.Log).Pending);
    }

    [Fact]
    public void A_pipe_in_place_of_the_plan_is_moved_aside_once_and_the_plan_written_over_it()
    {
        // No host has run yet, so the folder must be made before mkfifo can put the pipe in it.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileNotificationService.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        // Confirms that the pipe exists; without it the start below would merely write a first
        // plan.
        Assert.Equal(Catwalk.Engine.Storage.FileKind.Special, Catwalk.Engine.Storage.DataFile.KindOf(path));

        var (writes, planned) = StartAt(new DateTime(2026, 6, 2, 13, 0, 0)); // would hang on the pipe

        Assert.Equal((1, 73), (writes, planned));
        Assert.Equal(Catwalk.Engine.Storage.FileKind.Regular, Catwalk.Engine.Storage.DataFile.KindOf(path));
        // StartAt opens the plan with two services, and the single entry shows that the second had
        // nothing to move.
        Assert.Single(Directory.GetFileSystemEntries(folder, "notifications.damaged-*"));
    }
}
