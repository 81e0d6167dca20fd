namespace Catwalk.Game.Ads.Remote;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    Unknown,
    Throttled,
    Error,
}
