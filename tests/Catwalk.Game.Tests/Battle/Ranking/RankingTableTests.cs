/*
 * Checks how CharacterRankData fills a table of rivals around a player's score, sorts it, cuts out
 * the neighbour and top-three lists and grows scores over time. The player is not a row in the
 * table: a sort returns the place they hold and leaves that number free among the rivals'
 * CurrentRank values. Most tables are built in code with known scores, so expected places can be
 * read straight from the input. Tests that depend on the time first create a RankingTable, whose
 * clock moves only when the test moves it.
 */
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Battle.Ranking;

public class RankingTableTests
{
    [Theory]
    [InlineData(120)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7999)]
    [InlineData(int.MaxValue)]
    public void A_new_table_puts_the_rivals_above_and_below_the_player_by_name_position(int player)
    {
        // Positions 0 to 989 must score above the player and 990 to 999 below, whatever the
        // player's total.
        using var host = new RankingTable();
        var table = new CharacterRankData();
        table.InitRankList(player, RankingTable.Roster(1000, 7, 3, 11));

        Assert.Equal(1000, table.RankList.Count);
        Assert.Equal(Enumerable.Range(0, 1000), table.RankList.Select(r => r.Index));
        Assert.Equal("Rival 999", table.RankList[999].Name);
        Assert.All(table.RankList, r => Assert.Contains(r.AvatarIndex, new[] { 7, 3, 11 }));
        Assert.Equal(3, table.RankList.Select(r => r.AvatarIndex).Distinct().Count());
        Assert.Equal(CharacterRankData.TopScore, table.RankList[0].BattleScore);
        foreach (var rival in table.RankList.Skip(1).Take(989))
        {
            // Above the player; a player at the very top of the range ties them and ties go to the player.
            Assert.True(rival.BattleScore > player || player == int.MaxValue, $"{rival.Name}: {rival.BattleScore}");
            // The long 1L keeps int.MaxValue + 1 from wrapping. The check applies only when a
            // whole number fits between the player and TopScore.
            if (player + 1L < CharacterRankData.TopScore) Assert.True(rival.BattleScore < CharacterRankData.TopScore);
        }
        foreach (var rival in table.RankList.Skip(990))
        {
            Assert.True(rival.BattleScore >= 1);
            // Rivals score at least 1, so a player on 0 or 1 leaves no room for a lower score.
            if (player > 1) Assert.True(rival.BattleScore < player, $"{rival.Name}: {rival.BattleScore}");
        }
        // With 120 points, 990 rivals are ahead, and zero-based places make that place 990. A
        // player on 0 would be behind the last ten as well.
        if (player == 120) Assert.Equal(990, table.SortByBattleScoreAndGetRank(player));
    }

    [Fact]
    public void An_empty_or_missing_roster_leaves_the_table_empty()
    {
        using var host = new RankingTable();
        // Two rivals are there beforehand, so an empty result shows that old rows are cleared and
        // not merely that none were added.
        var table = RankingTable.WithScores(5, 4);
        table.InitRankList(50, new OpponentAsset());
        Assert.Empty(table.RankList);
        table.InitRankList(50, null);
        Assert.Empty(table.RankList);
    }

    /// <summary>
    /// The player's place is the number of rivals with a strictly higher score. For 100, 50, 50, 20
    /// and a player on 50, only the 100 is ahead, so the player takes place 1 and the rivals get 0,
    /// 2, 3 and 4.
    /// </summary>
    public static TheoryData<int[], int, int, int[]> Places => new()
    {
        // scores in table order, player total, player place, each rival's place after the sort
        { new[] { 100, 50, 50, 20 }, 50, 1, new[] { 0, 2, 3, 4 } },
        { new[] { 50, 100, 20, 50 }, 50, 1, new[] { 0, 2, 3, 4 } },
        { new[] { 100, 50, 20 }, 100, 0, new[] { 1, 2, 3 } },
        { new[] { 100, 50, 20 }, 101, 0, new[] { 1, 2, 3 } },
        { new[] { 100, 50, 20 }, 10, 3, new[] { 0, 1, 2 } },
        { new[] { 100, 50, 20 }, 20, 2, new[] { 0, 1, 3 } },
        { new int[0], 0, 0, new int[0] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_sort_orders_best_first_and_a_tie_goes_to_the_player(int[] scores, int player, int place, int[] ranks)
    {
        var table = RankingTable.WithScores(scores);
        Assert.Equal(place, table.SortByBattleScoreAndGetRank(player));
        Assert.Equal(scores.OrderByDescending(s => s), table.RankList.Select(r => r.BattleScore));
        // Ranks are read in sorted order, not input order, which is why the shuffled second row
        // expects the same ranks as the first.
        Assert.Equal(ranks, table.RankList.Select(r => r.CurrentRank));
    }

    [Fact]
    public void Rivals_with_equal_scores_keep_their_order_through_every_sort()
    {
        // Names record the starting positions, so they reveal whether tied rivals swapped. A
        // player on 0 stays behind all of them.
        var table = RankingTable.WithScores(30, 50, 30, 50, 30);
        table.SortByBattleScoreAndGetRank(0);
        Assert.Equal(new[] { "R1", "R3", "R0", "R2", "R4" }, table.RankList.Select(r => r.Name));
        // Position 4 now holds R4. Raising it to 60 moves it to the front, while the tied pairs
        // R1, R3 and R0, R2 must keep their order.
        table.RankList[4].BattleScore = 60;
        table.SortByBattleScoreAndGetRank(0);
        Assert.Equal(new[] { "R4", "R1", "R3", "R0", "R2" }, table.RankList.Select(r => r.Name));
    }

    /// <summary>
    /// The rival at the player's own place number is the first one below them, as the player has no
    /// row. Place 500 therefore lists 495 to 499 above and 500 to 504 below. The lower list ends
    /// before the last position: place 995 of 1000 gives 995 to 998.
    /// </summary>
    public static TheoryData<int, int, int[], int[]> Neighbours => new()
    {
        // rivals, player place, positions listed above, positions listed below
        { 1000, 995, new[] { 990, 991, 992, 993, 994 }, new[] { 995, 996, 997, 998 } },
        { 1000, 500, new[] { 495, 496, 497, 498, 499 }, new[] { 500, 501, 502, 503, 504 } },
        { 1000, 0, new int[0], new[] { 0, 1, 2, 3, 4 } },
        { 1000, 3, new[] { 0, 1, 2 }, new[] { 3, 4, 5, 6, 7 } },
        { 1000, 1000, new[] { 995, 996, 997, 998, 999 }, new int[0] },
        { 3, 1, new[] { 0 }, new[] { 1 } },
        { 0, 0, new int[0], new int[0] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void The_neighbour_lists_stop_at_the_ends_of_the_table(int count, int place, int[] upper, int[] lower)
    {
        // Descending sets Index equal to position, so the indices can be compared with positions.
        // No sort runs, so the place passed in decides the cut.
        var table = RankingTable.Descending(count);
        Assert.Equal(upper, table.Get5Upper(place).Select(r => r.Index));
        Assert.Equal(lower, table.Get5Lower(place).Select(r => r.Index));
    }

    [Theory]
    [InlineData(1000, new[] { 1, 2 }, new[] { 0, 1 })]
    [InlineData(95, new[] { 0, 2 }, new[] { 0, 1 })]
    [InlineData(85, new[] { 0, 1 }, new[] { 0, 1 })]
    [InlineData(0, new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    public void The_top_three_leave_out_the_place_the_player_holds(int player, int[] ranks, int[] indices)
    {
        // Scores run 100, 90, 80 and so on. A player on 95 holds place 1, so the list has ranks 0
        // and 2, which are rivals 0 and 1. On 0 the player is outside the top three and three
        // rivals are listed.
        var table = RankingTable.Descending(10);
        table.SortByBattleScoreAndGetRank(player);
        var top = table.GetTop3();
        Assert.Equal(ranks, top.Select(r => r.CurrentRank));
        Assert.Equal(indices, top.Select(r => r.Index));
        Assert.Empty(new CharacterRankData().GetTop3());
    }

    [Fact]
    public void The_lists_hand_out_copies()
    {
        var table = RankingTable.Descending(20);
        table.SortByBattleScoreAndGetRank(95);
        // Place 10 of 20 has rivals on both sides, so each list has a first item to change.
        foreach (var list in new[] { table.Get5Upper(10), table.Get5Lower(10), table.GetTop3() })
        {
            list[0].BattleScore = -1;
            list[0].Name = "changed";
        }
        Assert.DoesNotContain(table.RankList, r => r.BattleScore == -1 || r.Name == "changed");
    }

    /// <summary>
    /// Only whole hours count: 59 minutes give nothing, 119 count as one hour with growth below
    /// 200, and 600 give ten hours with growth below 2000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 0)]
    [InlineData(60, 200)]
    [InlineData(119, 200)]
    [InlineData(600, 2000)]
    public void Rivals_grow_by_less_than_200_per_whole_hour_between_two_looks(int minutes, int bound)
    {
        using var host = new RankingTable();
        var table = RankingTable.Descending(1000);
        var before = table.RankList.Select(r => r.BattleScore).ToArray();
        long stamp = host.Now;
        host.Clock.Advance(TimeSpan.FromMinutes(minutes));

        Assert.Equal(host.Now, table.UpdateRankDataReturnNowTime(stamp));

        var growth = table.RankList.Select((r, i) => r.BattleScore - before[i]).ToArray();
        // With a bound of 0 the range shrinks to exactly 0, so no score may move.
        Assert.All(growth, g => Assert.InRange(g, 0, Math.Max(0, bound - 1)));
        // For ten hours this needs more than 500 different values. A single draw below 200
        // multiplied by the hours could give at most 200.
        if (bound > 0) Assert.True(growth.Distinct().Count() > bound / 4, "each rival draws its own growth");
        // Growth leaves the rows where they were; reordering is left to the sort.
        Assert.Equal(Enumerable.Range(0, 1000), table.RankList.Select(r => r.Index));
    }

    [Theory]
    [InlineData(0L, 0)]
    [InlineData(-5L, 0)]
    [InlineData(long.MinValue, 0)]
    [InlineData(long.MaxValue, 0)]
    [InlineData(0L, 1)]
    [InlineData(0L, 30)]
    public void A_stamp_that_cannot_be_trusted_grows_nothing_and_is_replaced_by_now(long stamp, int hoursAheadOfClock)
    {
        using var host = new RankingTable();
        // A clock set back leaves the last look ahead of the device's now.
        if (hoursAheadOfClock > 0) stamp = host.Now + hoursAheadOfClock * CharacterRankData.MillisecondsPerHour;
        // A rival already at int.MaxValue would wrap to a negative score if even one point were
        // added.
        var table = RankingTable.WithScores(int.MaxValue, 300, 1);
        Assert.Equal(host.Now, table.UpdateRankDataReturnNowTime(stamp));
        Assert.Equal(new[] { int.MaxValue, 300, 1 }, table.RankList.Select(r => r.BattleScore));
    }

    [Fact]
    public void A_long_absence_grows_as_a_month_at_most_and_never_wraps_a_score()
    {
        using var host = new RankingTable();
        var table = RankingTable.WithScores(int.MaxValue - 5, 1000, 0);
        // The 5L makes the product a long, since five years in milliseconds do not fit an int. The
        // 43,800 hours must be cut to MaxGrowthHours.
        long stamp = host.Now - 5L * 365 * 24 * CharacterRankData.MillisecondsPerHour;
        Assert.Equal(CharacterRankData.MaxGrowthHours, CharacterRankData.ElapsedHours(stamp, host.Now));

        table.UpdateRankDataReturnNowTime(stamp);

        // This rival has room for only five more points, so growth has to stop at int.MaxValue.
        Assert.InRange(table.RankList[0].BattleScore, int.MaxValue - 5, int.MaxValue);
        Assert.InRange(table.RankList[1].BattleScore, 1000, 1000 + CharacterRankData.GrowthPerHour * CharacterRankData.MaxGrowthHours);
        Assert.True(table.RankList[2].BattleScore >= 0);
    }

    [Fact]
    public void A_stamp_taken_at_23_59_is_not_today_a_minute_later_and_a_damaged_stamp_reads_safely()
    {
        using var host = new RankingTable();
        // One minute later it is midnight, so the answer must come from the calendar date and not
        // from 24 hours having passed.
        host.Clock.Now = new DateTime(2026, 5, 20, 23, 59, 0);
        long stamp = host.Now;
        Assert.False(CustomConvert.IsNotToday(stamp));
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(CustomConvert.IsNotToday(stamp));
        // Stamps at the ends of the long range must give an answer instead of throwing.
        Assert.True(CustomConvert.IsNotToday(long.MaxValue));
        Assert.True(CustomConvert.IsNotToday(long.MinValue));
        Assert.Equal(new DateTime(2026, 5, 20, 23, 59, 0), CustomConvert.GetDateTimeByMillisecond(stamp));
    }
}
