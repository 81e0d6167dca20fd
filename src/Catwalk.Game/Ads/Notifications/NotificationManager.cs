/*
 * Fills the notification service with dated reminders. Start claims the single instance, registers
 * the channels and compares the stored month and year with the device clock; for a new month it
 * runs PlanMonth through a coroutine. PlanMonth clears the old plan, stores the month, walks the
 * remaining days and commits, while PlanOne builds each reminder. The manager field must be set
 * before Start, which otherwise stops before any planning.
 */
using System.Collections;
using Catwalk.Engine;

namespace Catwalk.Game.Ads.Notifications;

/// <summary>
/// Plans the reminders shown while the game is closed, once per calendar month: noon and 21:00 on
/// weekdays, four moments on weekend days, from today to the end of the month.
/// </summary>
public sealed class NotificationManager : ViewComponent
{
    public const string MonthKey = "monthNoti";
    /// <summary>
    /// Changing this text would make the stored year read as 0, and the current month would be
    /// planned again.
    /// </summary>
    public const string YearKey = "YeahNoti";
    public const string AppName = "Catwalk";

    public static NotificationManager? instance;

    public static readonly IReadOnlyList<NotiDataConfig> WeekendSlots =
    [
        new(11, NotiType.WEEKEND_11AM),
        new(15, NotiType.WEEKEND_15PM),
        new(19, NotiType.WEEKEND_19PM),
        new(22, NotiType.WEEKEND_22PM),
    ];

    public NotificationConfig data = NotificationConfig.CreateDefault();
    public string[] contents =
    [
        "Your style fans miss you! Come back for a new look.",
        "New outfits are waiting in the wardrobe.",
        "A rival just hit the runway. Ready for a battle?",
        "Your daily quests are ready to claim.",
        "Time for a makeover! Who will you dress today?",
    ];
    public ILocalNotificationService? manager;
    public bool isInited;
    public string channelId = "default_channel";
    public int monthNoti, yearNoti;
    public int target12am = 12;
    public int target9pm = 21;
    public int currentDay, currentMonth, currentYear;
    public DateTime dateValue;

    protected override void Awake()
    {
        var now = Host.DeviceClock.Now;
        currentDay = now.Day;
        currentMonth = now.Month;
        currentYear = now.Year;
    }

    protected override void Start()
    {
        // A second manager removes its own scene object and the first one carries on across scene
        // loads; a destroyed one does not block its successor.
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        instance = this;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
        if (manager == null) return;
        if (!isInited)
        {
            manager.Initialize(CreateChannelsFor(data));
            isInited = true;
        }
        monthNoti = Host.Preferences.GetInt(MonthKey, 0);
        yearNoti = Host.Preferences.GetInt(YearKey, 0);
        var now = Host.DeviceClock.Now;
        // Both at 0 means nothing was stored yet. Otherwise only a later month counts: with month
        // 12 of 2030 stored, January 2031 passes on the year, while a clock set back to November
        // 2030 plans nothing.
        if ((monthNoti == 0 && yearNoti == 0) || now.Year > yearNoti || (now.Year == yearNoti && now.Month > monthNoti))
            StartCoroutine(Plan());
        if (manager.OpenedFromNotification) manager.DismissAllDisplayed();
    }

    /// <summary>One channel per configuration record.</summary>
    public static List<NotificationChannel> CreateChannelsFor(NotificationConfig config) =>
        config.dataList.ConvertAll(d => new NotificationChannel(d.ChannelID, d.ChannelName, d.ChannelDes));

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the manager that stays.
        if (instance == this) instance = null;
    }

    private IEnumerator Plan()
    {
        PlanMonth(Host.DeviceClock.Now);
        yield break;
    }

    /// <summary>Cancels what is pending and plans the rest of the month of <paramref name="now"/>.</summary>
    public void PlanMonth(DateTime now)
    {
        // Needs a non-null manager. Cancelling comes first because the file service's Schedule
        // only appends, so a second run would otherwise double the reminders.
        manager!.CancelAllScheduled();
        monthNoti = now.Month;
        yearNoti = now.Year;
        Host.Preferences.SetInt(MonthKey, monthNoti);
        Host.Preferences.SetInt(YearKey, yearNoti);
        int h = now.Hour;
        int last = DateTime.DaysInMonth(now.Year, now.Month);
        for (int d = now.Day; d <= last; d++)
        {
            // Midnight of day d, so adding a slot's hour gives its local fire time.
            dateValue = new DateTime(now.Year, now.Month, d);
            bool today = d == now.Day;
            bool weekend = dateValue.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
            if (!weekend)
            {
                // Today's slot is kept only while its hour has not begun: at 11:59 h is 11 and
                // noon is planned, at 12:00 it is not. The limits 11 and 20 lie one below
                // target12am and target9pm and must move with them.
                if (!today || h <= 11) PlanOne(NotiType.DAILY_12_AM, dateValue.AddHours(target12am));
                if (!today || h <= 20) PlanOne(NotiType.DAILY_9_PM, dateValue.AddHours(target9pm));
                continue;
            }
            // On a Saturday at 15:30 h is 15, so 11 and 15 are left out and 19 and 22 are planned.
            foreach (var slot in WeekendSlots)
                if (!today || slot.time > h) PlanOne(slot.type, dateValue.AddHours(slot.time));
        }
        manager.Commit();
    }

    private void PlanOne(NotiType type, DateTime at)
    {
        var record = data.FindByType(type);
        if (record == null) return;
        try
        {
            // The text is drawn at random for each reminder, whatever its type; the title below is
            // AppName, not the record's Title.
            string body = contents.Length > 0 ? contents[Host.Random.Range(0, contents.Length)] : record.Content;
            manager!.Schedule(new PlannedNotification(AppName, body, at, record.ChannelID, record.SmallIconName, record.LargeIconName, type));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Exception(e, "Planning a reminder");
        }
    }
}
