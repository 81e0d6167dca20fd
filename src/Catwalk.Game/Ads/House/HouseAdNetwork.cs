/*
 * Imitates an ad network by turning each request into a timer on the shared HouseAdLayer, whose
 * settings decide the result. A successful load hands out a new ad object that goes on using the
 * same layer, so its ads share one screen and one clock. Loads report through the callbacks passed
 * in, while a banner reports through its own events.
 */
namespace Catwalk.Game.Ads.House;

/// <summary>The second ad network played locally: banner strip, fallback interstitial, native cards.</summary>
public sealed class HouseAdNetwork(HouseAdLayer layer) : ISecondAdNetwork
{
    private HouseAdSettings Settings => layer.Settings;

    public int BannersCreated { get; private set; }
    public int InterstitialLoads { get; private set; }
    public int NativeLoads { get; private set; }

    public void Initialize(Action onComplete) => layer.After(Settings.InitSeconds, onComplete);

    public IBannerView CreateBanner(string unitId)
    {
        BannersCreated++;
        return new HouseBannerView(layer);
    }

    public void LoadInterstitial(string unitId, string keyword, Action<INetworkInterstitial> loaded, Action<string> failed)
    {
        InterstitialLoads++;
        // TakeLoad runs when the delay ends, not at the request, so settings changed during the
        // wait still count. After FailNextLoads with 1, the first load to finish fails and the
        // next succeeds.
        layer.After(Settings.LoadSeconds, () =>
        {
            if (Settings.TakeLoad(HouseAdUnit.NetworkInterstitial)) loaded(new HouseNetworkInterstitial(layer));
            else failed(HouseMediationService.NoFill);
        });
    }

    public void LoadNative(string unitId, NativeAdHandlers handlers)
    {
        NativeLoads++;
        layer.After(Settings.LoadSeconds, () =>
        {
            if (!Settings.TakeLoad(HouseAdUnit.Native))
            {
                handlers.Failed?.Invoke(HouseMediationService.NoFill);
                return;
            }
            var invitation = HouseAdLayer.DrawInvitation(layer.Host.Random);
            handlers.Loaded?.Invoke(new HouseNativeAd(layer, handlers, invitation));
        });
    }
}
