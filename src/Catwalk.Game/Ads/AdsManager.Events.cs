/*
 * Follows interstitial and rewarded ads through the mediation service's events, from loading to
 * close or failure. OnSdkInitialized attaches the handlers and starts both loads; a failed load is
 * retried after a back-off, and an ad that ends is replaced after ReloadSeconds. Closing or
 * failing to show clears isAdsShowing and settles the callbacks held in actionFullAds and
 * actionRewarded.
 */
using System.Collections;
using Catwalk.Engine.Timing;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads;

public sealed partial class AdsManager
{
    private void OnSdkInitialized()
    {
        Host.Log.Info("Mediation service initialised");
        var m = mediation!;
        // Run this once per service: a second call would attach each handler again and handle
        // every event twice.
        m.InterstitialLoaded += OnInterstitialLoaded;
        m.InterstitialLoadFailed += OnInterstitialLoadFailed;
        m.InterstitialDisplayed += OnInterstitialDisplayed;
        m.InterstitialHidden += OnInterstitialHidden;
        m.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
        m.InterstitialPaid += Paid;
        m.RewardedLoaded += OnRewardedLoaded;
        m.RewardedLoadFailed += OnRewardedLoadFailed;
        m.RewardReceived += OnRewardReceived;
        m.RewardedHidden += OnRewardedHidden;
        m.RewardedDisplayFailed += OnRewardedDisplayFailed;
        m.RewardedPaid += Paid;
        // Loading starts after the handlers are attached, so an ad that loads at once is still
        // noticed.
        LoadInterstitial();
        LoadRewardedAd();
    }

    public void LoadInterstitial()
    {
        Host.Log.Info("Load Full Ads");
        if (mediation == null || !mediation.IsInitialized)
        {
            // A service that is not ready counts as a failed attempt, and the method schedules
            // itself again until it is; LoadRewardedAd just returns instead.
            interstitialRetryAttempt++;
            Host.Log.Info("Load Full Ads - service not ready");
            StartCoroutine(After(BackoffSeconds(interstitialRetryAttempt), LoadInterstitial));
            return;
        }
        if (mediation.IsInterstitialReady(InterstitialUnitId))
        {
            Host.Log.Info("Load Full Ads - AdsIsReady - Not Load");
            return;
        }
        Host.Log.Info("Load Full Ads - service ready");
        mediation.LoadInterstitial(InterstitialUnitId);
        // Whole seconds, subtracted when the ad loads: a request at 12.9 and a load at 15.2 report
        // 3.
        tracking_timeLoadAds = (int)Time.Time;
    }

    public void LoadRewardedAd()
    {
        if (mediation == null || !mediation.IsInitialized || mediation.IsRewardedReady(RewardedUnitId)) return;
        mediation.LoadRewarded(RewardedUnitId);
    }

    private void OnInterstitialLoaded()
    {
        interstitialRetryAttempt = 0;
        Report(InterCategory, "InterstitialAdLoadedEvent", forceAdsPosition);
        Report(InterCategory, $"InterstitialAdLoadedEvent_TimeLoad_{(int)Time.Time - tracking_timeLoadAds}", forceAdsPosition);
    }

    private void OnInterstitialLoadFailed(string error)
    {
        // Raised before use, so the first failure after a successful load asks for the delay of
        // attempt 1.
        interstitialRetryAttempt++;
        StartCoroutine(After(BackoffSeconds(interstitialRetryAttempt), LoadInterstitial));
        Report(InterCategory, "InterstitialAdLoadFailedEvent", forceAdsPosition);
    }

    private void OnInterstitialDisplayed()
    {
        BreakAds(false);
        Attribution("af_inters_displayed");
    }

    private void OnInterstitialHidden()
    {
        InterstitialEnded();
        Report(InterCategory, "InterstitialAdClosedEvent", forceAdsPosition);
        Report(InterCategory, "InterstitialAdClosedEvent_" + forceAdsPosition, forceAdsPosition);
    }

    private void OnInterstitialDisplayFailed(int code)
    {
        Host.Log.Info("Interstitial failed to display with error code: " + code);
        BreakAds(false);
        InterstitialEnded();
        Report(InterCategory, "InterstitialAdShowFailedEvent", forceAdsPosition);
    }

    private void InterstitialEnded()
    {
        isAdsShowing = false;
        var done = actionFullAds;
        // Cleared before the call, so a callback that sets a new action keeps it and the old one
        // cannot run twice.
        actionFullAds = null;
        done?.Invoke();
        doneAdsInterval = false;
        StartIntervalWait();
        // A reward still waiting is paid here too, after the full-ad callback and the restart of
        // the interval.
        var reward = actionRewarded;
        actionRewarded = null;
        reward?.Invoke();
        AppOpenAdManager.ResumeFromAds = false;
        StartCoroutine(After(ReloadSeconds, LoadInterstitial));
    }

    private void OnRewardReceived()
    {
        // Set first so that OnRewardedHidden, if it comes during the delay below, leaves the
        // action for PayReward.
        rewardEarned = true;
        if (actionRewarded != null) StartCoroutine(PayReward());
        doneAdsInterval = false;
        StartIntervalWait();
        Report(RewardCategory, "RewardedVideoAdRewardedEvent", rewardAdsPosition);
        Report(RewardCategory, "RewardedVideoAdRewardedEvent_" + rewardAdsPosition, rewardAdsPosition);
    }

    private IEnumerator PayReward()
    {
        yield return new WaitForSecondsRealtime(RewardDelaySeconds);
        // Read after the wait, not before: if InterstitialEnded has paid it meanwhile, this finds
        // null and pays nothing.
        var reward = actionRewarded;
        actionRewarded = null;
        reward?.Invoke();
    }

    private void OnRewardedHidden()
    {
        isAdsShowing = false;
        // Left pending, an unearned reward would be paid by the next interstitial's close.
        if (!rewardEarned) actionRewarded = null;
        StartCoroutine(After(ReloadSeconds, LoadRewardedAd));
        AppOpenAdManager.ResumeFromAds = false;
        Report(RewardCategory, "RewardedVideoAdDismissedEvent", rewardAdsPosition);
    }

    private void OnRewardedDisplayFailed(int code)
    {
        isAdsShowing = false;
        if (!rewardEarned) actionRewarded = null;
        StartCoroutine(After(ReloadSeconds, LoadRewardedAd));
        Report(RewardCategory, "RewardedVideoAdShowFailedEvent", rewardAdsPosition);
    }

    private void OnRewardedLoaded()
    {
        rewardedRetryAttempt = 0;
        Report(RewardCategory, "RewardedVideoAdLoadSuccessEvent", rewardAdsPosition);
    }

    private void OnRewardedLoadFailed(string error)
    {
        // Counted apart from interstitial failures, so trouble with one kind does not change the
        // other's wait.
        rewardedRetryAttempt++;
        StartCoroutine(After(BackoffSeconds(rewardedRetryAttempt), LoadRewardedAd));
        Report(RewardCategory, "RewardedVideoAdLoadFailedEvent", rewardAdsPosition);
    }
}
