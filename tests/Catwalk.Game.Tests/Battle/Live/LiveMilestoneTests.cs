/*
 * Checks how a live show's view milestones become claimable, get claimed and reach the save. Each
 * test sets the save's phase, viewer count or claims first, then builds the overlay and calls
 * ShowEffect, because the markers take their state from the save. Simulated time then brings in
 * viewers, who pass thresholds and trigger claims. Claims are stored as they happen, while the
 * viewer count waits for SaveProcess, called after HideEffect, which also pays the coins and may
 * end the phase.
 */
using Catwalk.Game.Battle;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Battle.Live;

public class LiveMilestoneTests
{
    private static readonly long[] Bases = LiveController.MilestoneBases;

    /// <summary>
    /// One flag per marker in list order, so an expected array reads as milestones 0 to 4.
    /// </summary>
    private static bool[] Claims(LiveController live) => live.viewRewardItemList.Select(m => m.CanClaim).ToArray();

    [Fact]
    public void A_first_show_only_plays_for_milestones_0_and_3_and_saves_a_claim_at_once()
    {
        using var f = new LiveFixture();
        var live = f.BuildLive();
        live.ShowEffect();
        var markers = live.viewRewardItemList;
        // Markers 1, 2 and 4 start as claimed although the save's ClaimProcess is still false for
        // them, which is how the first phase leaves them out.
        Assert.Equal([true, false, false, true, false], markers.Select(m => m.goCanClaim!.ActiveSelf));
        Assert.Equal([false, true, true, false, true], markers.Select(m => m.Claimed));
        Assert.Equal(Bases[^1], live.maxViewCount);

        // 2000 viewers a second pass the first milestone during the second second.
        f.Advance(Bases[0] / 2000f + 0.1f);
        Assert.Equal([true, false, false, false, false], Claims(live));
        Assert.True(markers[0].goClaimed!.ActiveSelf);
        Assert.False(markers[0].goCanClaim!.ActiveSelf);
        Assert.Contains("\"ClaimProcess\":[true,false,false,false,false]", f.Stored);
        Assert.Equal(0, f.Save.viewData.latestViewCount); // viewers wait for the save

        f.Advance(10f);
        Assert.Equal(1, live.RewardCount());
    }

    [Fact]
    public void A_claimed_tick_pops_from_half_size()
    {
        using var f = new LiveFixture();
        var live = f.BuildLive();
        var marker = live.viewRewardItemList[0];
        marker.SetStep(0, 0, false);
        marker.Claim();
        Assert.Equal(0.5f, marker.goClaimed!.LocalScale.X);
        f.Advance(ViewRewardItem.ClaimSeconds + 0.05f);
        Assert.Equal(1f, marker.goClaimed.LocalScale.X, 3);
        marker.Claim(); // a second claim in the same show changes nothing
        Assert.Equal(1f, marker.goClaimed.LocalScale.X, 3);
    }

    [Fact]
    public void A_milestone_claimed_earlier_in_the_phase_is_not_claimed_again_and_does_not_count()
    {
        using var f = new LiveFixture();
        // 1,000 short of milestone 3 is about half a second of viewers at 2,000 a second, so two
        // seconds pass it, while milestone 0 already lies behind.
        f.Save.viewData.latestViewCount = Bases[3] - 1000;
        f.Save.ClaimProcess[0] = true;
        var live = f.BuildLive();
        live.ShowEffect();
        Assert.False(live.viewRewardItemList[0].goCanClaim!.ActiveSelf); // reached and claimed: no gift left
        f.Advance(2f);
        Assert.Equal([false, false, false, true, false], Claims(live));
        Assert.Equal(1, live.RewardCount());
        Assert.Equal([true, false, false, true, false], f.Save.ClaimProcess);
    }

    [Fact]
    public void A_later_phase_has_every_milestone_ten_times_higher_per_phase()
    {
        using var f = new LiveFixture();
        f.Save.viewData.lastRewardPhase = 2;
        var live = f.BuildLive();
        live.ShowEffect();
        // Phase 2 multiplies by 10 × 10 = 100, so a first base of 4,000 gives 400,000, shown as
        // 400k. All five gifts show here, unlike in phase 0.
        Assert.Equal(Bases.Select(b => b * 100), live.viewRewardItemList.Select(m => m.ViewCountCurrent));
        Assert.All(live.viewRewardItemList, m => Assert.True(m.goCanClaim!.ActiveSelf));
        Assert.Equal(Bases[^1] * 100, live.maxViewCount);
        Assert.Equal("400k", live.viewRewardItemList[0].txtThreshold!.Text);
    }

    [Fact]
    public void Saving_with_the_bar_short_of_full_keeps_the_phase_and_the_claims_and_pays_the_coins()
    {
        using var f = new LiveFixture();
        f.Save.viewData.latestViewCount = 1000;
        f.Save.coin = 50;
        int coinEvents = 0;
        f.Data.Manager.OnCoinChange += () => coinEvents++;
        var live = f.BuildLive();
        live.ShowEffect();
        f.Advance(10.5f);
        live.HideEffect();
        live.SaveProcess();

        // The label counts this show's viewers alone; the save adds them to the 1,000 it already
        // held.
        int viewers = int.Parse(live.txtCountView!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(1000 + viewers, f.Save.viewData.latestViewCount);
        Assert.Equal(0, f.Save.viewData.lastRewardPhase);
        Assert.Equal([true, false, false, false, false], f.Save.ClaimProcess);
        Assert.Equal(50 + live.coinCount, f.Save.coin);
        Assert.Equal(1, coinEvents);
        Assert.Contains($"\"latestViewCount\":{1000 + viewers}", f.Stored);
    }

    [Fact]
    public void A_full_bar_at_the_save_ends_the_phase_and_clears_the_claims()
    {
        using var f = new LiveFixture();
        // Starting 500 viewers short of the last milestone makes the show overshoot it, and both
        // bar values must stop at 1.
        f.Save.viewData.latestViewCount = Bases[^1] - 500;
        f.Save.ClaimProcess[0] = true;
        var live = f.BuildLive();
        live.ShowEffect();
        f.Advance(1.5f);
        Assert.Equal(1f, live.imgViewProcess!.FillAmount);
        Assert.Equal(1f, live.sliderViewProcess!.Value);
        live.HideEffect();
        live.SaveProcess();

        Assert.Equal(1, f.Save.viewData.lastRewardPhase);
        Assert.All(f.Save.ClaimProcess, Assert.False);
        Assert.Contains("\"lastRewardPhase\":1", f.Stored);

        // The next show starts the bar over at ten times the milestones.
        var next = f.BuildLive();
        next.ShowEffect();
        Assert.Equal(Bases[^1] * 10, next.maxViewCount);
        // The viewer count carries over the phase change: a total just above the old maximum,
        // divided by ten times that maximum, fills about 0.1 of the bar.
        Assert.InRange(next.imgViewProcess!.FillAmount, 0.09f, 0.12f);
    }
}
