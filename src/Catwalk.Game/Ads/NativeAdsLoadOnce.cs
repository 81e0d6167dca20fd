/*
 * Carries one native ad from request to screen. Start asks the network, the Loaded callback only
 * stores the ad and raises nativeLoaded, and Update does the filling once the canvas group is
 * fully opaque. Failures schedule a Retry coroutine with a growing delay. Clicks set a flag on
 * AppOpenAdManager that is cleared when the advertiser's page closes.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Ads;

/// <summary>Requests one native ad when it starts and fills its slot the first time the hosting
/// view is fully visible while an ad is loaded.</summary>
public sealed class NativeAdsLoadOnce : ViewComponent
{
    public const string NativeUnitId = "catwalk-native";
    public const int MaxBackoffExponent = 3;

    public ItemNativeAds? itemNativeAds;
    public CanvasGroup? canvasGroup;
    public INativeAd? adNative;
    public bool nativeLoaded;
    public string idNative = "";
    public float temp = 1;
    // Not read by the logic.
    public float timeOffset;
    public bool isOpenNativeAds;
    /// <summary>The second network; the banner manager's when not set.</summary>
    public ISecondAdNetwork? network;

    protected override void Start()
    {
        idNative = NativeUnitId;
        RequestNativeAd();
    }

    public void RequestNativeAd()
    {
        var banner = BannerAdsManager.instance;
        var net = network ?? banner?.network;
        // Without a network, or with the banner manager in debug, no request is made and no retry
        // is scheduled.
        if (net == null || (banner != null && banner.isDebug)) return;
        net.LoadNative(idNative, new NativeAdHandlers
        {
            Loaded = ad =>
            {
                adNative = ad;
                nativeLoaded = true;
                temp = 0;
            },
            Failed = _ => Host.Dispatcher.Post(() =>
            {
                // The failure is handled in a posted action, by which time this component may be
                // gone, and no coroutine should start on it.
                if (IsDestroyed) return;
                temp += 1;
                // The wait is 2 to the power of temp, with the exponent capped at 3. As temp
                // starts at 1, the first failure waits 4 seconds and later ones in a row 8.
                StartCoroutine(Retry(MathF.Pow(2, MathF.Min(MaxBackoffExponent, temp))));
            }),
            Clicked = () => AppOpenAdManager.ResumeFromAds = true,
            Closed = () => Host.Dispatcher.Post(() => AppOpenAdManager.ResumeFromAds = false),
        });
    }

    private IEnumerator Retry(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        RequestNativeAd();
    }

    protected override void Update()
    {
        // Alpha must be exactly 1: at 0.99 the flag stays set and the next update tries again.
        if (!nativeLoaded || (canvasGroup != null && canvasGroup.Alpha != 1f)) return;
        // Cleared before the checks below, so each loaded ad gets one attempt at filling the slot.
        nativeLoaded = false;
        var slot = itemNativeAds;
        var ad = adNative;
        if (slot == null || ad == null || slot.load == null || !slot.load.ActiveSelf) return;
        try
        {
            slot.bigIcon!.Sprite = ad.Icon;
            slot.smallIconChoice!.Sprite = ad.AdChoicesLogo;
            slot.headline!.Text = ad.Headline;
            slot.advertiser!.Text = ad.Advertiser;
            slot.cta!.Text = ad.CallToAction;
            // The call to action registers its parent, the button, so the whole button takes the
            // click and not just its text.
            ad.RegisterViews(slot.bigIcon.SceneObject, slot.smallIconChoice.SceneObject, slot.headline.SceneObject,
                slot.advertiser.SceneObject, slot.cta.SceneObject.Parent!);
            slot.SetActive(true);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or ArgumentException)
        {
            // An ad or slot with missing parts is logged, and since SetActive comes last, the
            // placeholder stays up.
            Host.Log.Exception(e, "Native ad");
        }
    }
}
