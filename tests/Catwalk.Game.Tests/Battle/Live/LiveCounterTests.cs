/*
 * Checks the live show's viewer, heart and coin counters and the short number format they are
 * displayed in. ShowEffect starts the count, and each full second adds the nextSecond gains to the
 * totals while the on-screen figures climb towards the new value. OnTapHandle raises the gains of
 * the second to come, and HideEffect stops everything at the figures then shown. Most waits end on
 * a half second, well away from the moment when a second is booked.
 */
using System.Globalization;
using Catwalk.Game.Battle;

namespace Catwalk.Game.Tests.Battle.Live;

public class LiveCounterTests
{
    /// <summary>
    /// The rows fit a growth of a fifth per game played, with the fraction dropped: 2000 × 1.2^5 is
    /// 4976.64, giving 4976, and 1300 × 1.2^5 is 3234.8, giving 3234.
    /// </summary>
    [Theory]
    // dress-up games played, viewers, hearts a second (coins stay at 75)
    [InlineData(0, 2000, 1300)]
    [InlineData(1, 2400, 1560)]
    [InlineData(5, 4976, 3234)]
    public void Every_second_adds_the_grown_gains(int gamesPlayed, int views, int hearts)
    {
        using var f = new LiveFixture();
        f.Save.dressUpGameCount = gamesPlayed;
        var live = f.BuildLive();
        live.ShowEffect();
        // Three full seconds are booked and the fourth is half shown. With 2000 viewers a second
        // the total is 6000, while the text should read about 7000, give or take 100.
        f.Advance(3.5f);

        Assert.Equal(3 * views, live.viewCount);
        Assert.Equal(3 * hearts, live.heartCount);
        Assert.Equal(3 * 75, live.coinCount);
        // Half-way through the fourth second the figures show half of its gain on top.
        Assert.InRange(int.Parse(live.txtCountView!.Text, CultureInfo.InvariantCulture), 3 * views + views / 2 - views / 20, 3 * views + views / 2 + views / 20);
    }

    [Fact]
    public void Ten_seconds_of_a_first_show_count_twenty_thousand_viewers_and_stop_where_they_are()
    {
        using var f = new LiveFixture();
        var live = f.BuildLive();
        live.ShowEffect();
        f.Advance(10.5f);
        Assert.Equal((20000, 13000, 750), (live.viewCount, live.heartCount, live.coinCount));

        live.HideEffect();
        int coinsShown = int.Parse(live.txtCountCoin!.Text, CultureInfo.InvariantCulture);
        // Half of the eleventh second's 75 coins is about 37, so the text should stand near 787.
        Assert.InRange(coinsShown, 750 + 30, 750 + 45);
        // Hiding moves the booked total from 750 to the figure on screen, so the part of a second
        // already shown is kept.
        Assert.Equal(coinsShown, live.coinCount);
        int viewersShown = int.Parse(live.txtCountView!.Text, CultureInfo.InvariantCulture);
        Assert.Equal(LiveController.GetTextValue(viewersShown), live.txtView!.Text);
        Assert.Equal(live.txtView.Text, live.txtTotalView!.Text); // nothing stored before this show
        var frozen = (live.txtCountView.Text, live.txtView.Text, live.txtTotalView.Text);
        f.Advance(2f);
        Assert.Equal(frozen, (live.txtCountView.Text, live.txtView.Text, live.txtTotalView.Text));
        Assert.False(live.IsCounting);
    }

    [Fact]
    public void Taps_raise_only_the_next_second_and_every_tap_counts()
    {
        using var f = new LiveFixture();
        var live = f.BuildLive();
        live.ShowEffect();
        f.Advance(0.5f);
        live.OnTapHandle();
        live.OnTapHandle();
        // Each tap adds to the base gains: 2000 + 2 × 1000 viewers, 1300 + 2 × 650 hearts and 75 +
        // 2 × 40 coins.
        Assert.Equal((4000, 2600, 155), (live.nextSecondView, live.nextSecondHeart, live.nextSecondCoin));

        f.Advance(2f); // the tapped second ran from 1 s to 2 s
        // The taps came during the first second, whose gain was already set, so that second still
        // books 2000 and only the following one books 4000.
        Assert.Equal(2000 + 4000, live.viewCount);
        Assert.Equal(1300 + 2600, live.heartCount);
        Assert.Equal(75 + 155, live.coinCount);

        f.Advance(1f); // and the one after is back at the base gains
        Assert.Equal(2000 + 4000 + 2000, live.viewCount);
        Assert.Equal((2000, 1300, 75), (live.nextSecondView, live.nextSecondHeart, live.nextSecondCoin));
    }

    [Fact]
    public void A_single_tap_adds_a_thousand_viewers_650_hearts_and_40_coins()
    {
        using var f = new LiveFixture();
        var live = f.BuildLive();
        live.ShowEffect();
        live.OnTapHandle();
        Assert.Equal((3000, 1950, 115), (live.nextSecondView, live.nextSecondHeart, live.nextSecondCoin));
    }

    [Fact]
    public void Gains_of_a_very_long_career_stop_at_a_cap_instead_of_wrapping()
    {
        using var f = new LiveFixture();
        // At a fifth more per game, 200 games would take the gain far beyond the range of an int.
        f.Save.dressUpGameCount = 200;
        var live = f.BuildLive();
        live.ShowEffect();
        for (int i = 0; i < 50; i++) live.OnTapHandle();
        f.Advance(10.5f);
        Assert.Equal(LiveController.MaxGainPerSecond, live.nextSecondView);
        Assert.InRange(live.viewCount, 1, int.MaxValue);
        // The long factor keeps the expected product itself from wrapping.
        Assert.Equal(10L * LiveController.MaxGainPerSecond, live.viewCount);
    }

    /// <summary>
    /// Numbers below 10,000 are written out with grouping. From there the unit changes at each
    /// thousandfold step, with at most three decimals, rounded and without trailing zeros: 12345678
    /// gives 12.346M. T is the largest unit, so its figure can pass 999.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(1500L, "1,500")]
    [InlineData(9999L, "9,999")]
    [InlineData(10000L, "10k")]
    [InlineData(12345L, "12.345k")]
    [InlineData(999999L, "999.999k")]
    [InlineData(1000000L, "1M")]
    [InlineData(2500000L, "2.5M")]
    [InlineData(12345678L, "12.346M")]
    [InlineData(1000000000L, "1B")]
    [InlineData(7250000000L, "7.25B")]
    [InlineData(1000000000000L, "1T")]
    [InlineData(3333333333333333L, "3333.333T")]
    public void Short_numbers(long n, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(shown, LiveController.GetTextValue(n));
        }
        finally
        {
            // Restored even when the assertion throws, so the changed culture can't leak into
            // other code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Short_numbers_follow_the_player_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // German swaps the separators: the point groups thousands in 9.999, and the comma
            // marks decimals in 12,345k.
            Assert.Equal(("9.999", "12,345k"), (LiveController.GetTextValue(9999), LiveController.GetTextValue(12345)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
