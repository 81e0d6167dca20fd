/*
 * Checks when AdsManager puts an interstitial on screen and when it runs the completion callback
 * straight away. The full path is the BreakAds notice for about 1.5 s, then the card on the house
 * ad layer, then its close, which runs the callback once and starts the interval. Before SetDone,
 * inside the interval, with no ad loaded or with advertising off, the callback runs inside the
 * ShowAdUnit call. AdsGame.Start advances past the load time, so the first load has been answered
 * before a test makes its first call.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;

namespace Catwalk.Game.Tests.AdsTests;

public class InterstitialPacingTests
{
    [Theory]
    [InlineData("dress_up")]
    [InlineData("back_home")]
    [InlineData("")]
    public void Before_the_first_result_every_placement_completes_at_once(string placement)
    {
        // With false, AdsGame leaves out SetDone, which is the state before the first result.
        using var game = AdsGame.Start(interstitialsAllowed: false);
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, placement);
        Assert.Equal(1, done.Count);
        Assert.True(game.Logged("check_noads_False"));
        // Five more seconds give a late card or a second callback time to show up.
        game.Advance(5f);
        Assert.Equal(1, done.Count);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        Assert.False(game.BreakAdsShowing());
    }

    [Fact]
    public void An_interstitial_is_announced_shown_and_completes_once_when_closed()
    {
        using var game = AdsGame.Start();
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, "dress_up");
        Assert.True(game.BreakAdsShowing());
        // Looking at 1.4 s and again at 1.6 s pins the change from notice to card to about 1.5 s
        // after the call.
        game.Advance(1.4f);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        game.Advance(0.2f);
        Assert.Equal(HouseAdKind.Interstitial, game.Layer().Showing);
        Assert.False(game.BreakAdsShowing());
        Assert.True(AdsManager.instance.isAdsShowing);
        Assert.Equal(0, done.Count);
        // AutoClose is on by default in AdsGame.Start, so the card goes by itself once the delay
        // is over. It has been up for about 0.1 s already, which gives the check its margin.
        game.Advance(HouseAdLayer.InterstitialCloseDelay);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
        Assert.Equal(1, done.Count);
        game.Advance(5f);
        Assert.Equal(1, done.Count);
        Assert.Contains(AdsGame.Analytics, l => l.Contains("\"event\":\"InterstitialAdClosedEvent_dress_up\"") && l.Contains("\"category\":\"inter_ad\""));
        Assert.Contains(AdsGame.Analytics, l => l.Contains("\"event\":\"af_inters_displayed\""));

        // The file is read while the game still runs, so the lines must reach the disk as they are
        // added and not only on shutdown.
        var written = File.ReadAllLines(Path.Combine(game.DataFolder, AnalyticsManager.FileName));
        Assert.Equal(AdsGame.Analytics, written);
        var kinds = written.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("kind").GetString()).ToHashSet();
        // The set has no order of its own, hence the sort; a fourth kind of line would fail this
        // as well as a missing one.
        Assert.Equal(["attribution", "impression", "report"], kinds.Order());
    }

    [Fact]
    public void Inside_the_interval_the_second_placement_completes_at_once_then_the_interval_reopens()
    {
        using var game = AdsGame.Start();
        var first = new Counter();
        AdsManager.instance!.ShowAdUnit(first.Action, "dress_up");
        // Notice, card and a margin of 0.1 s: the test goes on about 0.1 s after the close.
        game.Advance(1.5f + HouseAdLayer.InterstitialCloseDelay + 0.1f);
        Assert.Equal(1, first.Count);

        var second = new Counter();
        AdsManager.instance.ShowAdUnit(second.Action, "home");
        Assert.Equal(1, second.Count);
        Assert.True(game.Logged("miss time"));
        Assert.False(game.BreakAdsShowing());

        // The interval (25 s of real time) counts from the close.
        game.Advance(24.5f);
        // About 24.6 s after the close, just short of the interval; the next step brings it to
        // about 25.2 s.
        Assert.False(AdsManager.instance.doneAdsInterval);
        game.Advance(0.6f);
        Assert.True(AdsManager.instance.doneAdsInterval);
        var third = new Counter();
        AdsManager.instance.ShowAdUnit(third.Action, "solo");
        // No callback yet but the notice is up, so this placement was accepted and not skipped.
        Assert.Equal(0, third.Count);
        Assert.True(game.BreakAdsShowing());
    }

    [Fact]
    public void The_interval_is_real_time_so_a_paused_game_clock_still_reopens_it()
    {
        using var game = AdsGame.Start();
        AdsManager.instance!.ShowAdUnit(() => { }, "dress_up");
        // Long enough for the notice and the card to run their course, so the game clock stops
        // only when the interval is already counting.
        game.Advance(5f);
        game.Host.Time.TimeScale = 0;
        game.Advance(25.5f);
        Assert.True(AdsManager.instance.doneAdsInterval);
    }

    [Fact]
    public void The_close_button_appears_only_after_three_seconds()
    {
        using var game = AdsGame.Start(autoClose: false);
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, "profile");
        // AutoClose is off, so only a click can end the card. It comes up about 1.5 s after the
        // call, which puts the three looks at roughly 0.1, 2.8 and 3.1 s of its life, either side
        // of the three seconds.
        game.Advance(1.6f);
        Assert.False(game.Find("HouseAds/Interstitial/board/btnClose").ActiveSelf);
        game.Click("HouseAds/Interstitial/board/btnPlay"); // too early: ignored
        game.Advance(2.7f);
        Assert.Equal(HouseAdKind.Interstitial, game.Layer().Showing);
        Assert.Equal(0, done.Count);
        game.Advance(0.3f);
        game.Click("HouseAds/Interstitial/board/btnClose");
        Assert.Equal(1, done.Count);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
    }

    [Fact]
    public void When_neither_network_has_an_interstitial_the_placement_completes_at_once()
    {
        // The settings are changed before the game starts, so even the first loads come back
        // without an ad.
        using var game = AdsGame.Start(configure: s => s.Outcome = AdOutcome.NotLoaded);
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, "home");
        Assert.Equal(1, done.Count);
        Assert.True(game.Logged("Interstitial ad is not ready yet.", LogLevel.Warning));
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
    }

    [Fact]
    public void The_second_network_serves_when_the_mediation_interstitial_fails_to_load()
    {
        // Only the mediation unit is made to fail, and 100 failures are meant to outlast its
        // retries during the test, so the card seen below comes from the other network.
        using var game = AdsGame.Start(configure: s => s.FailNextLoads(HouseAdUnit.MediationInterstitial, 100));
        var done = new Counter();
        AdsManager.instance!.ShowAdUnit(done.Action, "archive");
        Assert.True(game.BreakAdsShowing());
        game.Advance(1.6f);
        Assert.False(game.BreakAdsShowing());
        Assert.Equal(HouseAdKind.Interstitial, game.Layer().Showing);
        // True while the fallback's card is up and false again after its close. The flag is
        // static, so a value left behind would carry over into other tests.
        Assert.True(AppOpenAdManager.ResumeFromAds);
        game.Advance(HouseAdLayer.InterstitialCloseDelay);
        Assert.Equal(1, done.Count);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        // The fallback keeps its own interval: at once, without a word, until it has passed.
        var next = new Counter();
        BannerAdsManager.instance!.ShowAdInter(next.Action);
        Assert.Equal(1, next.Count);
        Assert.False(BannerAdsManager.instance.doneAdsInterval);
    }

    [Fact]
    public void With_advertising_off_every_call_completes_at_once_and_no_banner_is_requested()
    {
        // SetDone is still called here, so the immediate completion is owed to NoAds and not to a
        // missing first result.
        using var game = AdsGame.Start(noAds: true);
        var inter = new Counter();
        var reward = new Counter();
        AdsManager.instance!.ShowAdUnit(inter.Action, "dress_up");
        AdsManager.instance.ShowRewardVideo(reward.Action, "changetheme");
        Assert.Equal((1, 1), (inter.Count, reward.Count));
        // Asks for a banner outright, then waits 3 s against a load time of 0.5 s, so a request
        // that did go out would have been answered by the time of the checks.
        BannerAdsManager.instance!.ReloadBanner();
        game.Advance(3f);
        Assert.Null(BannerAdsManager.instance.bannerViewAd);
        Assert.False(game.Find("HouseAds/Banner").ActiveSelf);
        Assert.Equal(HouseAdKind.None, game.Layer().Showing);
    }
}
