/*
 * Covers the box reward popup, which grants a random piece of equipment and an optional coin gift
 * as it opens, not when it is claimed. SetCoin comes before ShowPopup, since the gift is paid on
 * showing. The equipment is drawn from the pool held by PopupGetReward and added to the save, and
 * the claim button closes the popup and lets the coins fly to the home counter.
 */
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Popups;

public class BoxRewardTests
{
    private const string Board = PopupGame.Popups + "PopupGetBoxReward/board/";

    [Theory]
    [InlineData(0)]
    [InlineData(2000)]
    public void Each_showing_grants_one_item_and_pays_the_coin_gift_once(int coinGain)
    {
        using var game = PopupGame.AtHome();
        var popup = game.Popup<PopupGetBoxReward>();
        // This is the list the reward popup itself holds, so each grant shows up here as one entry
        // fewer.
        var pool = game.Popup<PopupGetReward>().cachedGameEquipmentData;
        int coins = game.Save!.coin, owned = game.Save.unlockedEquipment.Count, claimable = pool.Count;

        for (int showing = 1; showing <= 2; showing++)
        {
            // The gift is set again before each showing; after two showings of 2000 the save has
            // gained 4000, and with 0 the coin part stays hidden.
            popup.SetCoin(coinGain);
            game.UI.ShowPopup<PopupGetBoxReward>();
            game.Advance(PopupGame.Settle);

            Assert.Equal(coins + showing * coinGain, game.Save.coin);
            Assert.Equal(coinGain > 0, popup.goCoin!.ActiveSelf);
            Assert.Equal(owned + showing, game.Save.unlockedEquipment.Count);
            Assert.Equal(claimable - showing, pool.Count);
            // Grants are appended, so the newest one is last in the list.
            var granted = game.Save.unlockedEquipment[^1];
            var item = game.Popup<PopupGetReward>().GetEquipmentItem(granted)!;
            Assert.Equal(item.Icon, popup.rewardUIItem!.imgIcon!.Sprite!.Id);
            Assert.True(popup.rewardUIItem.SceneObject.ActiveSelf);

            game.Click(Board + "btnClaim");
            game.Advance(PopupGame.Settle);
            Assert.False(popup.IsOpen);
        }
    }

    [Fact]
    public void The_counter_shows_the_box_coins_arrive_with_their_flight_when_claimed()
    {
        using var game = PopupGame.AtHome();
        var counter = game.Screen<Catwalk.Game.Home.ScreenStart>().coinController!;
        int before = game.Save!.coin;
        game.Popup<PopupGetBoxReward>().SetCoin(2000);
        game.UI.ShowPopup<PopupGetBoxReward>();
        game.Advance(PopupGame.Settle + 1f);
        Assert.Equal(before + 2000, game.Save.coin); // paid at once, so never lost
        Assert.Equal(before, counter.currentCoin);   // but not yet shown as arrived

        game.Click(Board + "btnClaim");
        var flight = game.Find("Canvas/CoinFlight");
        Assert.Contains(flight.Children, c => c.ActiveSelf);
        // Waits out the flight first and then the counter's own count, with 0.2 seconds to spare.
        game.Advance(Catwalk.Game.App.Effects.CoinFlight.Duration() + Catwalk.Game.Home.CoinController.CountSeconds + 0.2f);
        Assert.Equal(before + 2000, counter.currentCoin);
        Assert.DoesNotContain(flight.Children, c => c.ActiveSelf);
    }

    [Fact]
    public void An_item_missing_from_the_catalogue_is_logged_recorded_and_leaves_the_cell_as_it_was()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupGetBoxReward>();
        // The first opening puts a real icon in the cell, which gives the failed one something to
        // be compared with.
        var shown = popup.rewardUIItem!.imgIcon!.Sprite;
        popup.OnHide();
        game.Advance(PopupGame.Settle);
        // With a single entry in the pool the draw has to pick it, and index 999 has no catalogue
        // item.
        game.Popup<PopupGetReward>().cachedGameEquipmentData = [new EquipmentData(999, EquipmentTypeEnum.Hair)];

        game.Open<PopupGetBoxReward>();

        Assert.True(game.Logged("get reward error!", LogLevel.Error));
        Assert.Same(shown, popup.rewardUIItem.imgIcon.Sprite);
        // The grant is still recorded in the save, although no icon could be found for it.
        var last = game.Save!.unlockedEquipment[^1];
        Assert.Equal((999, EquipmentTypeEnum.Hair), (last.Index, last.Type));
    }

    [Fact]
    public void Claim_is_ignored_until_the_board_is_at_rest()
    {
        using var game = PopupGame.AtHome();
        var popup = game.UI.ShowPopup<PopupGetBoxReward>()!;
        int clicks = game.Clicks();
        // At 0.2 seconds the board is still moving, so the press must neither count as a click nor
        // close the popup.
        game.Advance(0.2f);
        game.Click(Board + "btnClaim");
        Assert.Equal(clicks, game.Clicks());
        game.Advance(PopupGame.Settle);
        Assert.True(popup.IsOpen);
        game.Click(Board + "btnClaim");
        Assert.Equal(clicks + 1, game.Clicks());
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
    }
}
