namespace Catwalk.Game.Ads.Notifications;

/// <summary>A slot of the day: its hour and its type.</summary>
public readonly record struct NotiDataConfig(int time, NotiType type);
