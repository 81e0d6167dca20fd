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
    /// <summary>Makes the cancellations and schedules since the last call last; a service that
    /// applies each at once has nothing to do.</summary>
    void Commit() { }
}
