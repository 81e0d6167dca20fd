namespace Catwalk.Game.Ads.Remote;

/// <summary>How a fetch request ended.</summary>
public enum FetchTaskState
{
    Completed,
    Faulted,
    Canceled,
}
