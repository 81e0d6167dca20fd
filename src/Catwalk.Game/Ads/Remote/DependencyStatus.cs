namespace Catwalk.Game.Ads.Remote;

/// <summary>Answer of the remote configuration service's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>No address is configured for the remote settings.</summary>
    UnavailableNotConfigured,
}
