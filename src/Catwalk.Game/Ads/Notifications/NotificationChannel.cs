namespace Catwalk.Game.Ads.Notifications;

/// <summary>A notification channel: identifier, name and description.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
