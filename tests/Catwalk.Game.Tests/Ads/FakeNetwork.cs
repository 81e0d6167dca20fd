/*
 * Answers ad requests from two countdowns that a test sets, one for banners and one for natives.
 * Each load takes one off, and fails if the count was above zero before it. Past the countdown a
 * banner load reports Loaded, while a native load gets no answer. Banners write to their owner's
 * list and countdown, so the count runs on across banners of one network.
 */
using Catwalk.Engine;
using Catwalk.Game.Ads;

namespace Catwalk.Game.Tests.AdsTests;

/// <summary>A second network whose banner and native loads fail a set number of times (answering
/// on the next frame), recording the game time of every load.</summary>
internal sealed class FakeNetwork(GameHost host) : ISecondAdNetwork
{
    public readonly List<float> BannerLoadTimes = new();
    private GameHost Host => host;
    public readonly List<float> NativeLoadTimes = new();
    /// <summary>
    /// With 2, the first two banner loads fail and the third succeeds; at the default 0 the first
    /// one succeeds.
    /// </summary>
    public int BannerFailures;
    public int NativeFailures = int.MaxValue;

    public void Initialize(Action onComplete) => onComplete();

    public IBannerView CreateBanner(string unitId) => new Banner(this);

    /// <summary>
    /// Calls neither callback, so a request made here stays open.
    /// </summary>
    public void LoadInterstitial(string unitId, string keyword, Action<INetworkInterstitial> loaded, Action<string> failed) { }

    public void LoadNative(string unitId, NativeAdHandlers handlers)
    {
        NativeLoadTimes.Add((float)host.Time.Time);
        if (NativeFailures-- > 0) host.Dispatcher.Post(() => handlers.Failed?.Invoke("no fill"));
    }

    private sealed class Banner(FakeNetwork owner) : IBannerView
    {
        public bool IsVisible { get; private set; }
        public event Action? Loaded;
        public event Action<string>? LoadFailed;
        public event Action<AdRevenue>? Paid;

        public void Load(IReadOnlyDictionary<string, string> extras)
        {
            owner.BannerLoadTimes.Add((float)owner.Host.Time.Time);
            // Decided at the call and not in the posted answer, so changing BannerFailures before
            // the next frame does not alter a reply already on its way.
            bool fail = owner.BannerFailures-- > 0;
            owner.Host.Dispatcher.Post(() =>
            {
                if (fail) LoadFailed?.Invoke("no fill");
                else Loaded?.Invoke();
            });
        }

        public void Show() => IsVisible = true;
        public void Hide() => IsVisible = false;
        public void Destroy() => Paid?.Invoke(default);
    }
}
