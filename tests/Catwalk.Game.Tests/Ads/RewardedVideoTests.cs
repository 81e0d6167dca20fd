/*
 * Drives a rewarded video through AdsManager on a simulated clock and checks when the reward
 * callback runs, when the interval between ads restarts and when the next video is requested. Each
 * test starts its own AdsGame, shows a video with a Counter or empty callback, then moves time
 * with Advance and sometimes presses the layer's buttons. Results are read from the callback
 * counts, AdsManager's flags, the ad layer, the toasts and the analytics lines.
 * AdsManager.instance is static state, so each test disposes its game through using.
 */
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;

namespace Catwalk.Game.Tests.AdsTests;

public class RewardedVideoTests
{
    [Fact]
    public void A_video_watched_to_the_end_pays_after_a_fifth_of_a_second_and_restarts_the_interval()
    {
        using var game = AdsGame.Start(autoClose: false);
        var paid = new Counter();
        AdsManager.instance!.ShowRewardVideo(paid.Action, "changetheme");
        Assert.Equal(HouseAdKind.Rewarded, game.Layer().Showing);
        Assert.True(AppOpenAdManager.ResumeFromAds);
        // Stops 0.1 s short of the end, so the next 0.15 s step lands 0.05 s past it. That
        // restarts the interval but is still inside the reward delay, which is why the count stays
        // 0 until the following advance.
        game.Advance(HouseAdLayer.RewardedSeconds - 0.1f);
        Assert.True(AdsManager.instance.doneAdsInterval);
        game.Advance(0.15f);
        Assert.False(AdsManager.instance.doneAdsInterval);
        Assert.Equal(0, paid.Count);
        game.Advance(AdsManager.RewardDelaySeconds);
        Assert.Equal(1, paid.Count);
        Assert.Equal("Reward earned!", game.Find("HouseAds/Rewarded/board/txtTitle").GetComponent<Catwalk.Engine.Ui.Label>()!.Text);
        game.Click("HouseAds/Rewarded/board/btnClose");
        Assert.False(AppOpenAdManager.ResumeFromAds);
        // Still one: closing after the reward must not pay a second time.
        Assert.Equal(1, paid.Count);

        // The interval is running again, so the interstitial is skipped and its callback runs at
        // once, with "miss time" in the log. A caller is therefore never left waiting for an ad
        // that does not show.
        var inter = new Counter();
        AdsManager.instance.ShowAdUnit(inter.Action, "home");
        Assert.Equal(1, inter.Count);
        Assert.True(game.Logged("miss time"));
        Assert.Contains(AdsGame.Analytics, l => l.Contains("\"event\":\"RewardedVideoAdRewardedEvent_changetheme\""));
    }

    [Theory]
    [InlineData(false)] // the viewer presses close halfway
    [InlineData(true)]  // the outcome set through the driver
    public void A_video_closed_early_grants_nothing_and_leaves_the_interval_open(bool throughOutcome)
    {
        using var game = AdsGame.Start(autoClose: false);
        if (throughOutcome) game.SetNextAdOutcome(AdOutcome.ClosedEarly);
        var paid = new Counter();
        AdsManager.instance!.ShowRewardVideo(paid.Action, "pulsefire");
        // Two seconds is before the reward point. On the driver's route the layer has closed
        // itself by now; on the other route the click below closes it.
        game.Advance(2f);
        if (!throughOutcome) game.Click("HouseAds/Rewarded/board/btnClose");
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        // Waits far beyond the reward delay, so a late payment would be caught too.
        game.Advance(10f);
        Assert.Equal(0, paid.Count);
        Assert.True(AdsManager.instance.doneAdsInterval);
        Assert.Contains(AdsGame.Analytics, l => l.Contains("\"event\":\"RewardedVideoAdDismissedEvent\""));
        Assert.DoesNotContain(AdsGame.Analytics, l => l.Contains("RewardedVideoAdRewardedEvent"));
    }

    [Fact]
    public void A_video_closed_early_is_not_paid_later_by_an_interstitial_closing()
    {
        using var game = AdsGame.Start(autoClose: false);
        var paid = new Counter();
        AdsManager.instance!.ShowRewardVideo(paid.Action, "item");
        game.Advance(2f);
        game.Click("HouseAds/Rewarded/board/btnClose");
        var inter = new Counter();
        // The early close left the interval open, so this interstitial really shows and has to be
        // closed by hand. Its closing must run only its own callback, not the abandoned reward.
        AdsManager.instance.ShowAdUnit(inter.Action, "home");
        game.Advance(5f);
        game.Click("HouseAds/Interstitial/board/btnClose");
        Assert.Equal(1, inter.Count);
        Assert.Equal(0, paid.Count);
    }

    [Fact]
    public void The_next_video_is_requested_half_a_second_after_one_closes()
    {
        using var game = AdsGame.Start();
        var mediation = (HouseMediationService)AdsManager.instance!.mediation!;
        // Starting the game has already requested videos, so later counts are compared with this
        // baseline.
        int loads = mediation.RewardedLoads;
        AdsManager.instance.ShowRewardVideo(() => { }, "");
        Assert.False(mediation.IsRewardedReady(AdsManager.RewardedUnitId));
        // Ends 0.1 s after the layer closes itself, before the reload wait is over. That 0.1 s
        // carries the next step of ReloadSeconds just past the moment of the request.
        game.Advance(HouseAdLayer.RewardedSeconds + HouseAdLayer.AutoCloseAfterReward + 0.1f);
        Assert.Equal(loads, mediation.RewardedLoads);
        game.Advance(AdsManager.ReloadSeconds);
        Assert.Equal(loads + 1, mediation.RewardedLoads);
        // The request is counted when it is made, but the video is ready only after the load time.
        game.Advance(AdsGame.LoadSeconds);
        Assert.True(mediation.IsRewardedReady(AdsManager.RewardedUnitId));
    }

    [Theory]
    [InlineData(true, new[] { "Ads not ready yet!" }, "RewardedVideoAdNotReady_InternetReady")]
    [InlineData(false, new[] { "Ads not ready yet!", "No internet connection!" }, "RewardedVideoAdNotReady_InternetNotReady")]
    public void With_no_video_loaded_the_player_sees_toasts_and_nothing_is_granted(bool network, string[] toasts, string report)
    {
        using var game = AdsGame.Start(configure: s =>
        {
            s.Outcome = AdOutcome.NotLoaded;
            s.HasNetwork = network;
        });
        var paid = new Counter();
        AdsManager.instance!.ShowRewardVideo(paid.Action, "changetheme");
        game.Advance(10f);
        Assert.Equal(0, paid.Count);
        // Compares the whole history in order, so an extra connection toast while the network is
        // up would fail the first case.
        Assert.Equal(toasts, game.Layer().toast!.History);
        Assert.Contains(AdsGame.Analytics, l => l.Contains($"\"event\":\"{report}\"") && l.Contains("\"category\":\"reward_ad\""));
    }
}
