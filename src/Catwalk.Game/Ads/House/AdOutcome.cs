namespace Catwalk.Game.Ads.House;

/// <summary>How the house advertisements behave from now on.</summary>
public enum AdOutcome
{
    /// <summary>Ads load and play to the end.</summary>
    Shown,
    /// <summary>Ads load, but the viewer closes each one as soon as it appears (a video pays nothing).</summary>
    ClosedEarly,
    /// <summary>No fill: loaded ads are dropped and every load fails.</summary>
    NotLoaded,
}
