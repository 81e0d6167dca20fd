namespace Catwalk.Game.Ads.Notifications;

/// <summary>A reminder waiting to be shown at a local time.</summary>
public sealed record PlannedNotification(string Title, string Body, DateTime FireTime, string ChannelId, string SmallIcon, string LargeIcon, NotiType Type);
