/*
 * Describes two parallel flows, interstitial and rewarded, behind one initialisation. In each, a
 * load is answered by a loaded or a failed event, and a show by displayed and later hidden, or by
 * a display failure. Readiness can be asked at any point.
 */
namespace Catwalk.Game.Ads;

/// <summary>
/// The mediation service behind the facade's interstitials and rewarded videos. Events are raised
/// on the main thread.
/// </summary>
public interface IMediationService
{
    bool IsInitialized { get; }
    event Action? Initialized;
    void Initialize(string sdkKey);

    bool IsInterstitialReady(string unitId);
    void LoadInterstitial(string unitId);
    void ShowInterstitial(string unitId, string placement);
    event Action? InterstitialLoaded;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialDisplayed;
    event Action? InterstitialHidden;
    event Action<int>? InterstitialDisplayFailed;
    event Action<AdRevenue>? InterstitialPaid;

    bool IsRewardedReady(string unitId);
    void LoadRewarded(string unitId);
    void ShowRewarded(string unitId, string placement);
    event Action? RewardedLoaded;
    event Action<string>? RewardedLoadFailed;
    event Action? RewardedDisplayed;
    /// <summary>
    /// Kept apart from RewardedHidden because a video can close without having earned its reward.
    /// </summary>
    event Action? RewardReceived;
    event Action? RewardedHidden;
    event Action<int>? RewardedDisplayFailed;
    event Action<AdRevenue>? RewardedPaid;
}
