namespace Catwalk.Game.Ads.Remote;

/// <summary>What the service knows about its last fetch.</summary>
public sealed record RemoteFetchInfo(LastFetchStatus Status, FetchFailureReason Reason, DateTime FetchTime, DateTime ThrottledEndTime);
