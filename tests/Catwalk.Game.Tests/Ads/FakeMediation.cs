/*
 * Plays a mediation service that never has an ad: a load request is stamped with the game time and
 * answered by a posted failure, and a show request is answered by a display failure inside the
 * call itself. Start-up takes two steps, as Initialize does nothing and the test calls
 * CompleteInitialisation at the moment it wants the service ready. The events that report success
 * are raised only from Unused.
 */
using Catwalk.Engine;
using Catwalk.Game.Ads;

namespace Catwalk.Game.Tests.AdsTests;

/// <summary>A mediation service whose loads fail (answering on the next frame) and that records
/// the game time of every load request.</summary>
internal sealed class FakeMediation(GameHost host) : IMediationService
{
    /// <summary>
    /// One entry per request, in call order, so the difference between neighbours is the wait
    /// between two attempts.
    /// </summary>
    public readonly List<float> InterstitialLoadTimes = new();
    public readonly List<float> RewardedLoadTimes = new();

    public bool IsInitialized { get; private set; }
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

    /// <summary>
    /// Leaves IsInitialized false, so whoever waits for Initialized keeps waiting until the test
    /// completes the start-up.
    /// </summary>
    public void Initialize(string sdkKey) { }

    public void CompleteInitialisation()
    {
        // Set before the event, so that a handler reading IsInitialized already sees true.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public bool IsInterstitialReady(string unitId) => false;

    public void LoadInterstitial(string unitId)
    {
        InterstitialLoadTimes.Add((float)host.Time.Time);
        // Posted rather than raised here, so the caller's load call returns before its failure
        // handler runs, and a handler that loads again does not nest inside the first request.
        host.Dispatcher.Post(() => InterstitialLoadFailed?.Invoke("no fill"));
    }

    /// <summary>
    /// Readiness is not checked: the failure arrives before this call returns.
    /// </summary>
    public void ShowInterstitial(string unitId, string placement) => InterstitialDisplayFailed?.Invoke(-1);

    public bool IsRewardedReady(string unitId) => false;

    public void LoadRewarded(string unitId)
    {
        RewardedLoadTimes.Add((float)host.Time.Time);
        host.Dispatcher.Post(() => RewardedLoadFailed?.Invoke("no fill"));
    }

    public void ShowRewarded(string unitId, string placement) => RewardedDisplayFailed?.Invoke(-1);

    /// <summary>Keeps the compiler from flagging the events this fake never raises.</summary>
    public void Unused()
    {
        InterstitialLoaded?.Invoke();
        InterstitialDisplayed?.Invoke();
        InterstitialHidden?.Invoke();
        InterstitialPaid?.Invoke(default);
        RewardedLoaded?.Invoke();
        RewardedDisplayed?.Invoke();
        RewardReceived?.Invoke();
        RewardedHidden?.Invoke();
        RewardedPaid?.Invoke(default);
    }
}
