namespace Catwalk.Game.Ads.Notifications;

/// <summary>The device's local notifications.</summary>
public interface ILocalNotificationService
{
    void Initialize(IReadOnlyList<NotificationChannel> channels);
    IReadOnlyList<PlannedNotification> Pending { get; }
    void CancelAllScheduled();
    void Schedule(PlannedNotification notification);
    /// <summary>Whether the game was opened by touching one of its notifications.</summary>
    bool OpenedFromNotification { get; }
    void DismissAllDisplayed();
}
