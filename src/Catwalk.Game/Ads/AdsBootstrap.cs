/*
 * Builds the house ad layer and a root object with one child per service under the scene host's
 * persistent objects, then returns the layer. The layer is made first because the ad network, the
 * mediation, the app-open service, the toast and the UI hooks all take it. Install decides which
 * implementation each manager gets, and the managers are reached afterwards through static
 * instance fields such as AdsManager.instance.
 */
using Catwalk.Engine;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Ads.Notifications;
using Catwalk.Game.Ads.Remote;
using Catwalk.Game.App;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Ads;

/// <summary>
/// Puts the advertising and service objects into the scene that survives loads, once per run,
/// before the first scene opens: the loading scene and the main scene both rely on them.
/// </summary>
public static class AdsBootstrap
{
    public const string RootName = "Services";
    public const string LayerName = "HouseAds";

    public static HouseAdLayer Install(GameHost host, GameOptions options)
    {
        var settings = options.HouseAds ?? new HouseAdSettings();
        var layer = HouseAdLayer.Build(host.Scenes.Persistent.CreateObject(LayerName), settings);
        var root = host.Scenes.Persistent.CreateObject(RootName);

        root.CreateChild("AnalyticsManager").AddComponent<AnalyticsManager>();
        root.CreateChild("RemoteConfigControl").AddComponent<RemoteConfigControl>();
        root.CreateChild("RemoteServicesManager").AddComponent(new RemoteServicesManager
        {
            service = options.RemoteConfigUrl == null
                ? new LocalRemoteConfigService(host)
                : new HttpRemoteConfigService(host, options.RemoteConfigUrl, options.RemoteConfigHandler),
        });
        // NoAds goes to isDebug here and on AdsManager: this manager then skips its first loads,
        // while the facade runs each completion callback at once without an ad.
        root.CreateChild("BannerAdsManager").AddComponent(new BannerAdsManager
        {
            isDebug = options.NoAds,
            network = new HouseAdNetwork(layer),
        });
        UIManager.OverlayBackKey = layer.OnBackKey;
        // A lambda, so IsBusy is read at each question and not once at install.
        UIManager.OverlayShowing = () => layer.IsBusy;
        UIManager.OverlaySubmit = layer.OnSubmitKey;
        // The toast method is bound here, so HouseAdLayer.Build must have set it already;
        // hasNetwork reads the setting at each call.
        root.CreateChild("AdsManager").AddComponent(new AdsManager
        {
            isDebug = options.NoAds,
            mediation = new HouseMediationService(layer),
            hasNetwork = () => settings.HasNetwork,
            toast = layer.toast!.Show,
        });
        root.CreateChild("AppOpenAdManager").AddComponent(new AppOpenAdManager
        {
            service = new HouseAppOpenService(layer),
        });
        root.CreateChild("NotificationManager").AddComponent(new NotificationManager
        {
            manager = new FileNotificationService(host.DataFolder, host.Log),
        });
        return layer;
    }
}
