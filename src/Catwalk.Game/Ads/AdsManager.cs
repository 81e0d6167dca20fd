using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Ads.Remote;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads;

/// <summary>
/// The advertising facade every screen calls: paced interstitials at named placements with the
/// second network as fallback, rewarded videos, and the reports of every advertising event.
/// Each call takes a completion callback; the caller continues only inside it.
/// </summary>
public sealed partial class AdsManager : ViewComponent
{
    public const string SdkKey = "catwalk-house";
    public const string InterstitialUnitId = "catwalk-inter";
    public const string RewardedUnitId = "catwalk-reward";
    public const string DoneAdsKey = "done_ads";
    public const string NoAdsKey = "Noads";
    public const string RateKey = "Rate";
    public const float BreakAdsSeconds = 1.5f;
    public const float RewardDelaySeconds = 0.2f;
    public const float ReloadSeconds = 0.5f;
    public const int MaxBackoffExponent = 6;
    public const string InterCategory = "inter_ad";
    public const string RewardCategory = "reward_ad";

    public static AdsManager? instance;
    public static Action? actionFullAds;
    public static Action? actionRewarded;
    /// <summary>Whether the video on screen has paid out; one closed or failed before that pays nothing, ever.</summary>
    private static bool rewardEarned;
    public static string forceAdsPosition = "";
    public static string rewardAdsPosition = "";

    public bool doneAdsInterval = true;
    public bool isDebug;
    public bool isAdsShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int tracking_timeLoadAds;
    public WaitForSecondsRealtime? waitRewarded;
    public IMediationService? mediation;
    /// <summary>Whether the device has a network connection (asked when no video is ready).</summary>
    public Func<bool> hasNetwork = () => true;
    /// <summary>The platform's short toast.</summary>
    public Action<string>? toast;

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
        actionRewarded = null;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
        if (isDebug || mediation == null) return;
        waitRewarded = new WaitForSecondsRealtime(RewardDelaySeconds);
        mediation.Initialized += OnSdkInitialized;
        mediation.Initialize(SdkKey);
        if (Host.Preferences.HasKey(RateKey)) SetDone();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        actionFullAds = null;
        actionRewarded = null;
    }

    public void SetDone()
    {
        if (Host.Preferences.HasKey(DoneAdsKey)) return;
        Host.Preferences.SetInt(DoneAdsKey, 1);
        Host.Preferences.Flush();
    }

    public bool IsDone() => Host.Preferences.HasKey(DoneAdsKey);

    /// <summary>An interstitial at a named placement; <paramref name="actionDone"/> runs exactly once.</summary>
    public void ShowAdUnit(Action? actionDone, string position = "", Action? hasAd = null, bool ignore_ads_interval = false)
    {
        if (isDebug)
        {
            actionDone?.Invoke();
            return;
        }
        forceAdsPosition = position;
        if (!IsDone())
        {
            Host.Log.Info("check_noads_" + Host.Preferences.HasKey(NoAdsKey));
            actionDone?.Invoke();
            return;
        }
        if (!doneAdsInterval && !ignore_ads_interval)
        {
            Host.Log.Info("miss time");
            actionDone?.Invoke();
            return;
        }
        Attribution("af_inters_logicgame");
        if (mediation != null && mediation.IsInterstitialReady(InterstitialUnitId))
        {
            BreakAds(true);
            Host.Tweens.DelayedCall(BreakAdsSeconds, () =>
            {
                if (IsDestroyed) return;
                AppOpenAdManager.ResumeFromAds = true;
                Host.Log.Info("ad ready, show ad");
                Attribution("af_inters_successfullyloaded");
                doneAdsInterval = false;
                actionFullAds = actionDone;
                isAdsShowing = true;
                hasAd?.Invoke();
                mediation.ShowInterstitial(InterstitialUnitId, forceAdsPosition);
            }, ignoreTimeScale: true);
            return;
        }
        var fallback = BannerAdsManager.instance;
        if (fallback != null && !fallback.IsDestroyed) fallback.ShowAdInter(actionDone);
        else actionDone?.Invoke();
    }

    /// <summary>A rewarded video; <paramref name="actionDone"/> runs only when the reward is earned.</summary>
    public void ShowRewardVideo(Action? actionDone, string position = "")
    {
        if (isDebug)
        {
            actionDone?.Invoke();
            return;
        }
        rewardAdsPosition = position;
        Attribution("af_rewarded_logicgame");
        if (mediation != null && mediation.IsRewardedReady(RewardedUnitId))
        {
            AppOpenAdManager.ResumeFromAds = true;
            Attribution("af_rewarded_successfullyloaded");
            actionRewarded = actionDone;
            rewardEarned = false;
            isAdsShowing = true;
            mediation.ShowRewarded(RewardedUnitId, rewardAdsPosition);
            return;
        }
        toast?.Invoke("Ads not ready yet!");
        if (hasNetwork()) Report(RewardCategory, "RewardedVideoAdNotReady_InternetReady", rewardAdsPosition);
        else
        {
            toast?.Invoke("No internet connection!");
            Report(RewardCategory, "RewardedVideoAdNotReady_InternetNotReady", rewardAdsPosition);
        }
    }

    // Popups call these as they open and close; this game shows no medium rectangles.
    public void ShowMRECsBottom() { }
    public void ShowMRECsCenter() { }
    public void HideMRECs() { }

    /// <summary>Seconds of the minimum interval between full-screen ads.</summary>
    public static int IntervalSeconds => RemoteConfigControl.instance?.ads_interval_android ?? RemoteConfigControl.DefaultAdsInterval;

    /// <summary>2, 4, 8 ... up to 64 seconds after the given number of failures in a row.</summary>
    public static float BackoffSeconds(int attempts, int maxExponent = MaxBackoffExponent) => MathF.Pow(2, Math.Min(maxExponent, attempts));

    private void StartIntervalWait()
    {
        intervalWait?.Stop();
        intervalWait = StartCoroutine(IntervalWait());
    }

    private IEnumerator IntervalWait()
    {
        yield return new WaitForSecondsRealtime(IntervalSeconds);
        doneAdsInterval = true;
    }

    private IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>The announcing overlay of the main scene; other scenes have none.</summary>
    internal static void BreakAds(bool isShowing)
    {
        if (UIManager.HasInstance) UIManager.Instance.ShowPopupBreakAds(isShowing);
    }

    private void Report(string category, string eventName, string placement) =>
        AnalyticsManager.instance?.LogEvent(category, eventName, placement);

    private static void Attribution(string eventName) => AnalyticsManager.instance?.LogAttribution(eventName);

    private static void Paid(AdRevenue revenue)
    {
        AnalyticsManager.instance?.LogImpression(revenue);
        AnalyticsManager.instance?.LogAttribution("af_ad_revenue_" + revenue.Format.ToLowerInvariant());
    }
}
