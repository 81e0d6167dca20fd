/*
 * Keeps one banner view and one preloaded interstitial from the second network, and loads each
 * again after a failure with growing delays. Awake starts both loads unless isDebug is set.
 * Showing an interstitial parks the caller's callback in a static field and closes the interval
 * flag; the ad's end runs the callback, starts the interval wait and schedules the next load.
 * AdsManager calls ShowAdInter when its own ad is not ready, and lends this class its backoff,
 * interval and announcing overlay.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.Ads;

/// <summary>
/// The second ad network: the banner at the bottom of the screen and the interstitial the facade
/// falls back on when its own is not loaded.
/// </summary>
public sealed class BannerAdsManager : ViewComponent
{
    public const string AppId = "";
    public const string BannerUnitId = "catwalk-banner";
    public const string InterstitialUnitId = "catwalk-network-inter";
    public const string RequestKeyword = "fashion";

    public static BannerAdsManager? instance;
    /// <summary>
    /// The callback of the interstitial on screen, held from the show until OnInterstitialEnded
    /// takes it; there is room for one at a time.
    /// </summary>
    public static Action? actionFullAds;

    /// <summary>
    /// False from the moment an interstitial is shown until the interval wait has run out.
    /// AdsManager keeps a separate flag of the same name.
    /// </summary>
    public bool doneAdsInterval = true;
    public bool isBannerShowing;
    public IBannerView? bannerViewAd;
    public int bannerRetryAttempt;
    public INetworkInterstitial? interstitialAd;
    public int interstitialRetryAttempt;
    public bool isDebug;
    public ISecondAdNetwork? network;
    // Declared for the network's own use; the logic does not read them.
    public object? waitRewarded, bannerWrapper;
    public bool isAdsShowing;
    public string forceAdsPosition = "";

    private Coroutine? intervalWait;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        instance = this;
        actionFullAds = null;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
        network?.Initialize(() => Host.Log.Info("=============================================== getAdapterStatusMap"));
        // The network is initialised even in debug mode; only the loads are skipped.
        if (isDebug) return;
        LoadBannerAds();
        LoadInterstitialAd();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        actionFullAds = null;
    }

    public void InitialAds()
    {
        LoadBannerAds();
        LoadInterstitialAd();
    }

    public void ReloadBanner()
    {
        if (isDebug) return;
        RequestBanner();
        ShowBanner();
    }

    public void ShowBanner()
    {
        if (isBannerShowing || bannerViewAd == null) return;
        bannerViewAd.Show();
        isBannerShowing = true;
    }

    public void HideBanner()
    {
        if (!isBannerShowing) return;
        bannerViewAd?.Hide();
        isBannerShowing = false;
    }

    public void CreateBannerView()
    {
        bannerViewAd?.Destroy();
        bannerViewAd = network?.CreateBanner(BannerUnitId);
        // Set to true only so that HideBanner passes its guard and really hides the new view; the
        // flag is false again afterwards.
        isBannerShowing = true;
        HideBanner();
    }

    public void LoadBannerAds()
    {
        Host.Log.Info("Loading banner ad.");
        RequestBanner();
    }

    private void RequestBanner()
    {
        if (network == null) return;
        if (bannerViewAd != null)
        {
            // The view is reused between requests, so the handlers come off before being added
            // again below. Otherwise they would pile up, and one failure would count several times
            // and start several retries.
            bannerViewAd.Loaded -= OnBannerLoaded;
            bannerViewAd.LoadFailed -= OnBannerLoadFailed;
            bannerViewAd.Paid -= OnBannerPaid;
        }
        else CreateBannerView();
        var view = bannerViewAd!;
        view.Load(new Dictionary<string, string> { ["collapsible"] = "bottom" });
        view.Loaded += OnBannerLoaded;
        view.LoadFailed += OnBannerLoadFailed;
        view.Paid += OnBannerPaid;
    }

    private void OnBannerLoaded() => bannerRetryAttempt = 0;

    private void OnBannerPaid(AdRevenue revenue) { }

    private void OnBannerLoadFailed(string error)
    {
        Host.Log.Error("================================Banner view failed to load an ad with error : " + error);
        bannerRetryAttempt++;
        // Waits 2 seconds after the first failure, 4 after the second, and 64 from the sixth on; a
        // successful load sets the count back to 0. The retry goes through ReloadBanner, which
        // also shows the banner.
        StartCoroutine(After(AdsManager.BackoffSeconds(bannerRetryAttempt), ReloadBanner));
    }

    public void DestroyBanner()
    {
        Host.Log.Info("Destroying banner ad.");
        bannerViewAd?.Destroy();
        // Clearing the field makes the next RequestBanner create a new view.
        bannerViewAd = null;
    }

    public void LoadInterstitialAd()
    {
        interstitialAd?.Destroy();
        // Until the load succeeds the field stays null, so a show request in between goes straight
        // to its callback.
        interstitialAd = null;
        network?.LoadInterstitial(InterstitialUnitId, RequestKeyword, ad =>
        {
            interstitialRetryAttempt = 0;
            interstitialAd = ad;
            ad.Closed += OnInterstitialEnded;
            // A failed show ends the same way as a close, so the waiting caller still continues.
            ad.ShowFailed += _ => OnInterstitialEnded();
        }, error =>
        {
            Host.Log.Error("interstitial ad failed to load an ad with error : " + error);
            interstitialRetryAttempt++;
            StartCoroutine(After(AdsManager.BackoffSeconds(interstitialRetryAttempt), LoadInterstitialAd));
        });
    }

    /// <summary>The facade's fallback interstitial; <paramref name="action"/> runs exactly once.</summary>
    public void ShowAdInter(Action? action)
    {
        if (doneAdsInterval && interstitialAd != null && interstitialAd.CanShowAd())
        {
            AdsManager.BreakAds(true);
            // The delayed call shows the ad that was checked here, whatever the field holds 1.5
            // seconds later.
            var ad = interstitialAd;
            Host.Tweens.DelayedCall(AdsManager.BreakAdsSeconds, () =>
            {
                if (IsDestroyed) return;
                AdsManager.BreakAds(false);
                AppOpenAdManager.ResumeFromAds = true;
                doneAdsInterval = false;
                actionFullAds = action;
                ad.Show();
            }, ignoreTimeScale: true);
            return;
        }
        // Inside the interval a skipped ad is expected, so the warning is kept for an ad that is
        // missing or cannot be shown.
        if (doneAdsInterval) Host.Log.Warning("Interstitial ad is not ready yet.");
        action?.Invoke();
    }

    /// <summary>
    /// Shows at once, with no announcing overlay and no look at the interval flag, though it closes
    /// that flag for later ShowAdInter calls.
    /// </summary>
    public void ShowAdInterAsAOA(Action? action)
    {
        if (interstitialAd == null || !interstitialAd.CanShowAd())
        {
            Host.Log.Info("Interstitial ad is not ready yet.");
            action?.Invoke();
            return;
        }
        AppOpenAdManager.ResumeFromAds = true;
        doneAdsInterval = false;
        actionFullAds = action;
        interstitialAd.Show();
    }

    private void OnInterstitialEnded()
    {
        AdsManager.BreakAds(false);
        if (actionFullAds != null)
        {
            var done = actionFullAds;
            // Cleared before the call, so a callback that sets a new one does not lose it, and a
            // second end event finds nothing to run.
            actionFullAds = null;
            done();
            SetAdsInterval();
        }
        AppOpenAdManager.ResumeFromAds = false;
        StartCoroutine(After(AdsManager.ReloadSeconds, LoadInterstitialAd));
    }

    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        // An earlier wait left running would reopen the flag before the new interval is over.
        intervalWait?.Stop();
        intervalWait = StartCoroutine(IntervalWait());
    }

    private IEnumerator IntervalWait()
    {
        yield return new WaitForSecondsRealtime(AdsManager.IntervalSeconds);
        doneAdsInterval = true;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
