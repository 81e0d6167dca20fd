/*
 * Lists the records from which NotificationManager makes its channels and takes each reminder's
 * channel, icons and fallback text. CreateDefault builds the list through Slot, which fills in
 * what the records share.
 */
namespace Catwalk.Game.Ads.Notifications;

/// <summary>The reminder slots the game knows, one record each.</summary>
public sealed class NotificationConfig
{
    public List<NotiData> dataList = new();

    /// <summary>
    /// Returns the first match, so a second record of the same type would get a channel but never
    /// be planned from. Null when none matches, and PlanOne then skips that reminder.
    /// </summary>
    public NotiData? FindByType(NotiType type) => dataList.Find(d => d.NotiType == type);

    /// <summary>The game's own slots: noon and evening on weekdays, four weekend moments.</summary>
    public static NotificationConfig CreateDefault() => new()
    {
        dataList =
        [
            Slot(NotiType.DAILY_12_AM, "daily_noon", "Lunch break looks", "A fresh outfit is waiting for your lunch break!"),
            Slot(NotiType.DAILY_9_PM, "daily_evening", "Evening show", "The evening runway is open. Come and shine!"),
            Slot(NotiType.WEEKEND_11AM, "weekend_morning", "Weekend brunch", "Brunch outfits are in. Dress up for the weekend!"),
            Slot(NotiType.WEEKEND_15PM, "weekend_afternoon", "Afternoon battle", "A rival wants a fashion battle this afternoon."),
            Slot(NotiType.WEEKEND_19PM, "weekend_evening", "Party night", "Party night! Pick your sparkliest look."),
            Slot(NotiType.WEEKEND_22PM, "weekend_late", "Late show", "One more walk before bed? Your fans are watching."),
        ],
    };

    /// <summary>
    /// Fields not set here, such as the icon names, keep the defaults of NotiData. The description
    /// comes from the name: "Party night" gives "Party night reminders".
    /// </summary>
    private static NotiData Slot(NotiType type, string channel, string name, string content) => new()
    {
        ChannelID = channel,
        ChannelName = name,
        ChannelDes = name + " reminders",
        Title = "Catwalk",
        Content = content,
        Group = "catwalk",
        NotiType = type,
        explicitID = (int)type,
    };
}
