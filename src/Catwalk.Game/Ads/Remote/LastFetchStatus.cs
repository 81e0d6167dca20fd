namespace Catwalk.Game.Ads.Remote;

/// <summary>The service's status after its last fetch.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
