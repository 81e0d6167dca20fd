namespace Catwalk.Game.Ads.House;

/// <summary>The house ad units whose loads can be made to fail.</summary>
public enum HouseAdUnit
{
    MediationInterstitial,
    MediationRewarded,
    Banner,
    NetworkInterstitial,
    Native,
    AppOpen,
}
