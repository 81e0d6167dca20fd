/*
 * Simulates mediation with two independent flows, interstitial and rewarded, each holding a
 * loading flag and a loaded flag. A load sets the first flag and starts a layer timer, which
 * clears it and raises either the loaded or the failed event. A show spends the loaded ad, hands
 * the card to the layer and passes on the layer's callbacks as events. Both flows share the layer,
 * so only one card can be up at a time, whichever flow or network it came from.
 */
namespace Catwalk.Game.Ads.House;

/// <summary>The mediation service played locally: house interstitials and reward videos.</summary>
public sealed class HouseMediationService(HouseAdLayer layer) : IMediationService
{
    public const string NoFill = "No fill";
    public const int NotReadyCode = -1;
    public const double ImpressionValue = 0.002;

    private bool interLoading, interLoaded, rewardLoading, rewardLoaded;

    private HouseAdSettings Settings => layer.Settings;

    public bool IsInitialized { get; private set; }
    public int InterstitialLoads { get; private set; }
    public int RewardedLoads { get; private set; }

    public event Action? Initialized;
    public event Action? InterstitialLoaded;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialDisplayed;
    public event Action? InterstitialHidden;
    public event Action<int>? InterstitialDisplayFailed;
    public event Action<AdRevenue>? InterstitialPaid;
    public event Action? RewardedLoaded;
    public event Action<string>? RewardedLoadFailed;
    public event Action? RewardedDisplayed;
    public event Action? RewardReceived;
    public event Action? RewardedHidden;
    public event Action<int>? RewardedDisplayFailed;
    public event Action<AdRevenue>? RewardedPaid;

    public void Initialize(string sdkKey) => layer.After(Settings.InitSeconds, () =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    /// <summary>
    /// Outcome NotLoaded hides a loaded ad without discarding it: once the outcome changes back,
    /// the same ad is ready again.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => interLoaded && Settings.Outcome != AdOutcome.NotLoaded;

    public void LoadInterstitial(string unitId)
    {
        // A request made while one is pending is dropped and not counted; the pending load's event
        // answers both.
        if (interLoading) return;
        interLoading = true;
        InterstitialLoads++;
        layer.After(Settings.LoadSeconds, () =>
        {
            // Cleared before the events are raised, so a handler may start the next load at once.
            interLoading = false;
            if (Settings.TakeLoad(HouseAdUnit.MediationInterstitial))
            {
                interLoaded = true;
                InterstitialLoaded?.Invoke();
            }
            else InterstitialLoadFailed?.Invoke(NoFill);
        });
    }

    public void ShowInterstitial(string unitId, string placement)
    {
        if (!IsInterstitialReady(unitId) || layer.IsBusy)
        {
            // Put off through a timer so that the failure arrives after this call has returned,
            // not inside it.
            layer.After(0, () => InterstitialDisplayFailed?.Invoke(NotReadyCode));
            return;
        }
        // One load pays for one show, so another load must succeed before the next.
        interLoaded = false;
        // The hidden event fires after the layer has marked itself free, so its handler may
        // present another card.
        layer.PresentInterstitial(() => InterstitialHidden?.Invoke());
        InterstitialDisplayed?.Invoke();
        InterstitialPaid?.Invoke(new AdRevenue(ImpressionValue, "USD", "house", unitId, "INTER"));
    }

    public bool IsRewardedReady(string unitId) => rewardLoaded && Settings.Outcome != AdOutcome.NotLoaded;

    public void LoadRewarded(string unitId)
    {
        if (rewardLoading) return;
        rewardLoading = true;
        RewardedLoads++;
        layer.After(Settings.LoadSeconds, () =>
        {
            rewardLoading = false;
            if (Settings.TakeLoad(HouseAdUnit.MediationRewarded))
            {
                rewardLoaded = true;
                RewardedLoaded?.Invoke();
            }
            else RewardedLoadFailed?.Invoke(NoFill);
        });
    }

    public void ShowRewarded(string unitId, string placement)
    {
        if (!IsRewardedReady(unitId) || layer.IsBusy)
        {
            layer.After(0, () => RewardedDisplayFailed?.Invoke(NotReadyCode));
            return;
        }
        rewardLoaded = false;
        // The layer pays the reward once the video has run 5 seconds and before it reports
        // closing; a video closed sooner raises only RewardedHidden.
        layer.PresentRewarded(() => RewardReceived?.Invoke(), () => RewardedHidden?.Invoke());
        RewardedDisplayed?.Invoke();
        // Five times the base value: 0.002 * 5 = 0.01.
        RewardedPaid?.Invoke(new AdRevenue(ImpressionValue * 5, "USD", "house", unitId, "REWARDED"));
    }
}
