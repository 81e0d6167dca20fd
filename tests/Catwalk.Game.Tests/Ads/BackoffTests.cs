/*
 * Checks how the ads managers space their retries, by comparing the game times at which fake
 * services were asked to load. Each test puts one manager on a persistent object of a headless
 * host, advances simulated time and reads the gaps between requests. xUnit builds a new instance
 * for each test, so the host and its folder last for one test and Dispose clears both away.
 */
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Ads;

namespace Catwalk.Game.Tests.AdsTests;

public sealed class BackoffTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-ads-" + Guid.NewGuid().ToString("N"));
    private readonly GameHost host;

    public BackoffTests() => host = HeadlessPlatform.CreateHost(folder, 1);

    /// <summary>
    /// Pairs each time with the next one, so n requests give n - 1 waits. Rounding to whole seconds
    /// hides the frame that each answer takes: 0, 2.02 and 6.04 become 2 and 4.
    /// </summary>
    private static float[] Gaps(List<float> times) => times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();

    [Fact]
    public void Failed_interstitial_and_video_loads_retry_after_doubling_waits_capped_at_64_s()
    {
        var fake = new FakeMediation(host);
        host.Scenes.Persistent.CreateObject("Ads").AddComponent(new AdsManager { mediation = fake });
        fake.CompleteInitialisation();
        // The seven waits add up to 190 s, so 260 s covers them; Take(7) drops later gaps.
        HeadlessPlatform.Advance(host, 260f);
        float[] expected = [2, 4, 8, 16, 32, 64, 64];
        Assert.Equal(expected, Gaps(fake.InterstitialLoadTimes).Take(7));
        Assert.Equal(expected, Gaps(fake.RewardedLoadTimes).Take(7));
        Assert.True(AdsManager.instance!.interstitialRetryAttempt >= 7);
    }

    [Fact]
    public void A_request_before_the_service_is_ready_counts_as_a_failure_and_retries()
    {
        var fake = new FakeMediation(host);
        var ads = host.Scenes.Persistent.CreateObject("Ads").AddComponent(new AdsManager { mediation = fake });
        ads.LoadInterstitial();
        HeadlessPlatform.Advance(host, 5.9f);
        Assert.Equal(2, ads.interstitialRetryAttempt); // asked at 0 and 2; the next try is at 6
        fake.CompleteInitialisation();
        // Neither early request reached the fake, so the one recorded load is the one that
        // completing the initialisation sets off.
        Assert.Single(fake.InterstitialLoadTimes);
    }

    [Fact]
    public void Five_banner_failures_retry_after_2_4_8_16_32_s_and_a_success_resets_the_count()
    {
        var fake = new FakeNetwork(host) { BannerFailures = 5 };
        var banner = host.Scenes.Persistent.CreateObject("Banner").AddComponent(new BannerAdsManager { network = fake });
        HeadlessPlatform.Advance(host, 5f);
        Assert.Equal(2, banner.bannerRetryAttempt);
        // The five waits take 62 s and 65 s have now passed, so the sixth load, which succeeds, is
        // in.
        HeadlessPlatform.Advance(host, 60f);
        Assert.Equal([2f, 4, 8, 16, 32], Gaps(fake.BannerLoadTimes));
        Assert.Equal(0, banner.bannerRetryAttempt);
        Assert.True(banner.isBannerShowing);
    }

    [Fact]
    public void Failed_native_loads_retry_after_4_8_and_8_s()
    {
        var fake = new FakeNetwork(host);
        host.Scenes.Persistent.CreateObject("Native").AddComponent(new NativeAdsLoadOnce { network = fake });
        // Waits of 4, 8 and 8 s put the fourth load at about 20 s, just inside this span.
        HeadlessPlatform.Advance(host, 21f);
        Assert.Equal([4f, 8, 8], Gaps(fake.NativeLoadTimes));
    }

    public void Dispose()
    {
        host.Dispose();
        // The host is disposed first so that it no longer works in the folder. A folder that is
        // missing or in use does not fail the test.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
