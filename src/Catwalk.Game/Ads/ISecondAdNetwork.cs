namespace Catwalk.Game.Ads;

/// <summary>The second ad network: banner, fallback interstitial and native advertisements.
/// Callbacks arrive on the main thread.</summary>
public interface ISecondAdNetwork
{
    void Initialize(Action onComplete);
    IBannerView CreateBanner(string unitId);
    void LoadInterstitial(string unitId, string keyword, Action<INetworkInterstitial> loaded, Action<string> failed);
    void LoadNative(string unitId, NativeAdHandlers handlers);
}
