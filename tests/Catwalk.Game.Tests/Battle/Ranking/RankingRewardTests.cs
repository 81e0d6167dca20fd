/*
 * Covers the rank rewards on the ranking popup, from the bar that fills as the player climbs to
 * the claim that pays out. PlaceAt sets the place, opening the popup works out each cell's state,
 * and a tap on a card within reach pays coins and an item, opens the gift popup and marks the
 * entry in rankRewardData. That mark is saved, so it outlives a restart. Tests that change the
 * table hide or close the popup first and open it again, so the cells are worked out afresh.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Tests.Popups;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Tests.Battle.Ranking;

public class RankingRewardTests
{
    /// <summary>
    /// A reward is reached when the place, from 0, is below its label: 949 reaches 950, 950 does
    /// not. Up to a gap of 50 the bar is 1 minus gap / 50, so 975 against 950 gives 1 - 25/50 = 0.5
    /// and 1000 gives 0. The top rewards differ: place 3 against label 3 gives 0.98, and labels 2
    /// and 1 are empty at place 2.
    /// </summary>
    public static TheoryData<int, int, string, bool, float> Bars => new()
    {
        // player place (from 0), reward, label, reached, bar
        { 949, 0, "950", true, 1f },
        { 950, 0, "950", false, 1f },
        { 975, 0, "950", false, 0.5f },
        { 999, 0, "950", false, 0.02f },
        { 1000, 0, "950", false, 0f },
        { 950, 1, "900", false, 0f },
        { 949, 1, "900", false, 0.02f },
        { 60, 18, "50", false, 0.8f },
        { 49, 18, "50", true, 1f },
        { 3, 19, "3", false, 0.98f },
        { 2, 19, "3", true, 1f },
        { 2, 20, "2", false, 0f },
        { 2, 21, "1", false, 0f },
        { 1, 20, "2", true, 1f },
        { 0, 21, "1", true, 1f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void Each_reward_is_reached_and_filled_by_the_players_place(int place, int reward, string label, bool reached, float bar)
    {
        using var game = PopupGame.AtHome();
        // 1,100 rivals keep places up to 1000 clear of the foot of the table.
        game.PlaceAt(place, 1100);
        var cell = game.OpenRanking().Reward(reward);

        Assert.Equal(label, cell.txtRank!.Text);
        Assert.Equal(reached, cell.goReached!.ActiveSelf);
        Assert.Equal(reached, cell.CanClaim);
        Assert.Equal(reached, cell.goCanClaim!.ActiveSelf);
        Assert.False(cell.goClaimed!.ActiveSelf);
        Assert.Equal(bar, cell.ImgProcess!.FillAmount, 3);
        // The log line is expected from a gap of 50 places, where the bar is empty; places 0 to 2
        // are left out.
        if (place - cell.data!.RankRequire >= 50 && place > 2)
            Assert.True(game.Logged($"rank {cell.data.RankRequire} fill amount 0f", LogLevel.Info));
    }

    [Fact]
    public void At_the_top_every_reward_is_reached_but_an_empty_table_reaches_none()
    {
        using var game = PopupGame.AtHome();
        game.PlaceAt(0);
        var popup = game.OpenRanking();
        Assert.Equal(22, popup.rewardUIItemController!.rewardItemList.Count);
        Assert.All(popup.rewardUIItemController.rewardItemList, c => Assert.True(c.CanClaim));

        popup.OnHide();
        game.Advance(PopupGame.Settle);
        // With no rivals the player has nobody above, the same as at the top, so the empty table
        // must itself block the rewards.
        game.PlaceAt(0, rivals: 0);
        popup = game.OpenRanking();
        int coins = game.Save!.coin;
        Assert.All(popup.rewardUIItemController!.rewardItemList, c => Assert.False(c.CanClaim || c.goReached!.ActiveSelf));
        game.Click(RankingGame.RewardCard(0));
        game.Advance(PopupGame.Settle);
        Assert.Equal(coins, game.Save.coin);
        Assert.DoesNotContain("PopupGetBoxReward", game.OpenPopups);
    }

    [Fact]
    public void A_reward_pays_2000_coins_and_one_item_once_and_stays_claimed_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-rank-claim-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = PopupGame.AtHome(folder))
            {
                // 920 is under 950 but not under 900, so reward 0 can be claimed and reward 1
                // cannot.
                game.PlaceAt(920);
                var popup = game.OpenRanking();
                int coins = game.Save!.coin, items = game.Save.unlockedEquipment.Count;
                Assert.True(popup.Reward(0).CanClaim);
                Assert.False(popup.Reward(1).CanClaim);

                // A double tap (the second lands on the cell before the gift box covers it), then a
                // tap on a reward out of reach.
                game.Click(RankingGame.RewardCard(0));
                popup.OnRewardItemClick(popup.Reward(0));
                popup.OnRewardItemClick(popup.Reward(1));
                game.Advance(PopupGame.Settle);

                Assert.Contains("PopupGetBoxReward", game.OpenPopups);
                Assert.True(game.Popup<PopupGetBoxReward>().SceneObject.SiblingIndex > popup.SceneObject.SiblingIndex, "the gift opens over the ranking");
                Assert.Equal(coins + PopupRanking.RewardCoins, game.Save.coin);
                Assert.Equal(items + 1, game.Save.unlockedEquipment.Count);
                Assert.True(popup.Reward(0).goClaimed!.ActiveSelf);
                Assert.False(popup.Reward(0).goCanClaim!.ActiveSelf);
                Assert.True(game.Save.rankRewardData.RewardList[0].Claimed);
                Assert.False(game.Save.rankRewardData.RewardList[1].Claimed);
            }

            using (var game = PopupGame.AtHome(folder))
            {
                Assert.True(game.Save!.rankRewardData.RewardList[0].Claimed);
                int coins = game.Save.coin;
                var popup = game.OpenRanking();
                var cell = popup.Reward(0);
                Assert.True(cell.goClaimed!.ActiveSelf);
                Assert.True(cell.goReached!.ActiveSelf);
                // Still reached, but the saved claim takes precedence, so the click below pays
                // nothing.
                Assert.False(cell.CanClaim);
                game.Click(RankingGame.RewardCard(0));
                game.Advance(PopupGame.Settle);
                Assert.Equal(coins, game.Save.coin);
            }
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_reward_lost_to_rivals_locks_again_and_nothing_is_claimed_once_the_popup_closes()
    {
        using var game = PopupGame.AtHome();
        game.PlaceAt(940);
        var popup = game.OpenRanking();
        Assert.True(popup.Reward(0).CanClaim);
        int coins = game.Save!.coin;

        game.Click(RankingGame.Ranking + "btnClose");
        // Called before time advances, while the popup is still closing; a claim arriving then
        // must pay nothing and leave the reward unclaimed.
        popup.OnRewardItemClick(popup.Reward(0));
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
        Assert.Equal(coins, game.Save.coin);
        Assert.False(game.Save.rankRewardData.RewardList[0].Claimed);

        // 960 is past 950, so a reward that was within reach at 940 is locked again.
        game.PlaceAt(960);
        popup = game.OpenRanking();
        Assert.False(popup.Reward(0).CanClaim);
        Assert.False(popup.Reward(0).goReached!.ActiveSelf);
    }
}
