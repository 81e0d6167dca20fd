/*
 * Checks which reminders are planned for the rest of a month, depending on the date and hour of a
 * start. StartAt runs a short game at a given local time and returns the plan read back from the
 * data folder. Calls within one test share that folder, so a second call behaves like a later
 * start of the same installation. Weekdays have slots at 12 and 21, weekend days at 11, 15, 19 and
 * 22.
 */
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Services;
using Catwalk.Game.Ads.Notifications;

namespace Catwalk.Game.Tests.AdsTests;

public sealed class ReminderPlanTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-reminders-" + Guid.NewGuid().ToString("N"));

    /// <summary>One start of the game at a local time; returns the plan kept in the data folder.</summary>
    private IReadOnlyList<PlannedNotification> StartAt(DateTime now)
    {
        // The manual clock fixes the local time, so results do not depend on the day the tests
        // run.
        using var host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = 3, LogToFile = false, DeviceClock = new ManualDeviceClock(now) });
        var service = new FileNotificationService(folder, host.Log);
        host.Scenes.Persistent.CreateObject("Reminders").AddComponent(new NotificationManager { manager = service });
        // One step is enough for the component to start and write its plan.
        host.Step(HeadlessPlatform.StepSeconds);
        Assert.Equal(NotificationManager.CreateChannelsFor(NotificationConfig.CreateDefault()), service.Channels);
        // A second service reads the folder afresh, so the result is what was saved and not what
        // the first one holds in memory.
        return new FileNotificationService(folder, host.Log).Pending;
    }

    /// <summary>
    /// Compares only the day of the month, so it suits plans that stay within one month.
    /// </summary>
    private static int[] HoursOn(IReadOnlyList<PlannedNotification> plan, int day) =>
        plan.Where(p => p.FireTime.Day == day).Select(p => p.FireTime.Hour).Order().ToArray();

    [Fact]
    public void A_first_start_on_a_tuesday_afternoon_plans_the_rest_of_the_month()
    {
        var plan = StartAt(new DateTime(2026, 6, 2, 13, 0, 0));
        Assert.Equal([21], HoursOn(plan, 2));
        Assert.Equal([12, 21], HoursOn(plan, 3));
        Assert.Equal([11, 15, 19, 22], HoursOn(plan, 6)); // Saturday
        Assert.Equal([11, 15, 19, 22], HoursOn(plan, 7)); // Sunday
        Assert.Equal([12, 21], HoursOn(plan, 30));
        // One slot is left today. From 3 to 30 June there are 20 weekdays with two slots and 8
        // weekend days with four, 73 in all.
        Assert.Equal(1 + 20 * 2 + 8 * 4, plan.Count);
        Assert.All(plan, p =>
        {
            Assert.Equal((2026, 6, 0, 0), (p.FireTime.Year, p.FireTime.Month, p.FireTime.Minute, p.FireTime.Second));
            Assert.Equal(NotificationManager.AppName, p.Title);
            Assert.Contains(p.Body, new NotificationManager().contents);
            Assert.Equal(NotificationConfig.CreateDefault().FindByType(p.Type)!.ChannelID, p.ChannelId);
        });
        Assert.Equal([NotiType.DAILY_12_AM, NotiType.DAILY_9_PM], plan.Where(p => p.FireTime.Day == 3).Select(p => p.Type));
        Assert.Equal([NotiType.WEEKEND_11AM, NotiType.WEEKEND_15PM, NotiType.WEEKEND_19PM, NotiType.WEEKEND_22PM],
            plan.Where(p => p.FireTime.Day == 6).Select(p => p.Type));
    }

    /// <summary>
    /// Each start is at half past the hour, so at 11:30 the slot at 12 is still ahead, while at
    /// 12:30 it has gone.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 12, 21 })]   // Tuesday
    [InlineData(2, 11, new[] { 12, 21 })]
    [InlineData(2, 12, new[] { 21 })]
    [InlineData(2, 20, new[] { 21 })]
    [InlineData(2, 21, new int[0])]
    [InlineData(6, 10, new[] { 11, 15, 19, 22 })] // Saturday
    [InlineData(6, 14, new[] { 15, 19, 22 })]
    [InlineData(6, 16, new[] { 19, 22 })]
    [InlineData(6, 21, new[] { 22 })]
    [InlineData(7, 22, new int[0])] // Sunday
    public void Today_only_the_slots_still_ahead_are_planned(int day, int hour, int[] hours)
    {
        var plan = StartAt(new DateTime(2026, 6, day, hour, 30, 0));
        Assert.Equal(hours, HoursOn(plan, day));
    }

    [Fact]
    public void A_later_start_in_the_same_month_plans_nothing_new_and_a_new_month_replans()
    {
        var first = StartAt(new DateTime(2026, 6, 2, 13, 0, 0));
        var again = StartAt(new DateTime(2026, 6, 20, 9, 0, 0));
        // The whole plan must be unchanged, including entries for days before 20 June.
        Assert.Equal(first, again);

        var july = StartAt(new DateTime(2026, 7, 1, 9, 0, 0));
        // No June entry may remain, so the new month replaces the old plan instead of adding to
        // it.
        Assert.All(july, p => Assert.Equal(7, p.FireTime.Month));
        Assert.Equal(new DateTime(2026, 7, 1, 12, 0, 0), july[0].FireTime);
        Assert.Equal([12, 21], HoursOn(july, 31));
    }

    [Fact]
    public void The_turn_of_the_year_counts_as_a_new_month()
    {
        StartAt(new DateTime(2026, 12, 30, 9, 0, 0));
        // The month number falls from 12 to 1 here, so a check for a higher month alone would miss
        // the change.
        var january = StartAt(new DateTime(2027, 1, 2, 9, 0, 0));
        Assert.All(january, p => Assert.Equal((2027, 1), (p.FireTime.Year, p.FireTime.Month)));
        Assert.NotEmpty(january);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
