namespace Catwalk.Game.Ads.House;

/// <summary>The full-screen cards the house networks draw.</summary>
public enum HouseAdKind
{
    None,
    Interstitial,
    Rewarded,
    AppOpen,
}
