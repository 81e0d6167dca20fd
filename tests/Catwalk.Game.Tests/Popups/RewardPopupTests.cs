/*
 * Exercises the reward popup from pool building to closing, comparing what it grants with the
 * save, the store and the cells on screen. Each test starts its own game through PopupGame.AtHome
 * and takes the popup either unopened, to work on its pools, or opened, to press on with a grant.
 * ShowAmountRewards and GetSingleReward draw from cachedGameEquipmentData while it can cover the
 * request and from cachedAllEquipmentData otherwise, and both append to unlockedEquipment in the
 * save. Tests therefore note the count of unlocked items first and read the new grants from that
 * position on.
 */
using System.Numerics;
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Tests.Popups;

public class RewardPopupTests
{
    /// <summary>
    /// Taken from the popup's own order, so the expected slots follow it if that order changes.
    /// </summary>
    private static readonly EquipmentTypeEnum[] Slots = PopupGetReward.PoolOrder;

    /// <summary>
    /// Tuples compare by value, so two separate EquipmentData objects for one item match here
    /// whatever equality that type has.
    /// </summary>
    private static (int Index, EquipmentTypeEnum Type) Key(EquipmentData e) => (e.Index, e.Type);

    /// <summary>
    /// Builds a small pool to put in place of the popup's own, so a test decides how many items are
    /// left to claim.
    /// </summary>
    private static List<EquipmentData> Pool(params (int Index, EquipmentTypeEnum Type)[] entries) =>
        entries.Select(e => new EquipmentData(e.Index, e.Type)).ToList();

    [Fact]
    public void Pools_hold_every_item_in_slot_order_and_claimable_ones_only_if_locked_claimable_and_not_owned()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Popup<PopupGetReward>();
        var hair = DataManager.Instance.GetAsset<HairAsset>()!.dataList;
        // Locked and claimable, so ownership is the one thing that can keep this item out of the
        // claimable pool.
        var owned = hair.First(i => i.IsLock && !i.CanNotClaimItem);
        // Searches hair, then face, for a locked item marked as not claimable; First throws if
        // neither list has one.
        var unclaimable = DataManager.Instance.GetAsset<HairAsset>()!.dataList.Concat(DataManager.Instance.GetAsset<FaceAsset>()!.dataList)
            .First(i => i.IsLock && i.CanNotClaimItem);
        var free = hair.First(i => !i.IsLock);
        // Ownership has to be in the save before the call below, which rebuilds the pools from it.
        game.Save!.unlockedEquipment.Add(new EquipmentData(owned.Index, owned.Type));

        popup.GetAllLockEquipment();

        var claimable = popup.cachedGameEquipmentData.Select(Key).ToList();
        Assert.DoesNotContain((owned.Index, owned.Type), claimable);
        Assert.DoesNotContain((unclaimable.Index, unclaimable.Type), claimable);
        Assert.DoesNotContain((free.Index, free.Type), claimable);
        // One item that passes all three conditions must be present, otherwise an empty pool would
        // satisfy the exclusions above.
        Assert.Contains((hair.Last(i => i.IsLock && !i.CanNotClaimItem && i != owned).Index, EquipmentTypeEnum.Hair), claimable);
        Assert.Equal(claimable.Count, claimable.Distinct().Count());

        var all = popup.cachedAllEquipmentData.Select(Key).ToList();
        Assert.Contains((owned.Index, owned.Type), all);
        Assert.Contains((free.Index, free.Type), all);
        // Grouped by slot, Hair first and Face last, whatever the lock.
        Assert.Equal(Slots, all.Select(e => e.Type).Distinct());
        // Slots comes from the popup, so naming Hair and Face here is what pins the two ends of
        // the order.
        Assert.Equal(EquipmentTypeEnum.Hair, all[0].Type);
        Assert.Equal(EquipmentTypeEnum.Face, all[^1].Type);
        int perSlot = DataManager.Instance.GetAsset<HairAsset>()!.dataList.Count;
        Assert.Equal(perSlot, all.Count(e => e.Type == EquipmentTypeEnum.Hair));
    }

    /// <summary>
    /// Covers requests the pool can fill. The second row of cells is pinned at its border: hidden
    /// for 2 items, shown for 3.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Each_milestone_grants_one_distinct_claimable_item_popping_in_turn(int amount, bool lowRewardShown)
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupGetReward>();
        // Copied to a new list now, because granting removes the drawn items from the pool itself.
        var before = popup.cachedGameEquipmentData.Select(Key).ToList();
        int owned = game.Save!.unlockedEquipment.Count;
        // Compared after the grant to show that it reached the store and not just the save in
        // memory.
        var storedBefore = game.Stored();

        popup.ShowAmountRewards(amount);

        var granted = popup.equipmentListUsing.Select(Key).ToList();
        Assert.Equal(amount, granted.Distinct().Count());
        Assert.All(granted, g => Assert.Contains(g, before));
        Assert.Equal(before.Count - amount, popup.cachedGameEquipmentData.Count);
        // Skipping the earlier entries leaves the new ones, which must match the popup's list in
        // order as well as content.
        Assert.Equal(granted, game.Save.unlockedEquipment.Skip(owned).Select(Key));
        Assert.NotEqual(storedBefore, game.Stored());
        Assert.Equal(lowRewardShown, popup.goLowReward!.ActiveSelf);
        // For an amount of 3 the expected states are true, true, true, false, false, which also
        // requires exactly five cells.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < amount), popup.rewardUIItemList.Select(c => c.SceneObject.ActiveSelf));
        var icons = popup.rewardUIItemList.Take(amount).Select(c => c.imgIcon!.Sprite!.Id);
        Assert.Equal(granted.Select(g => popup.GetEquipmentItem(new EquipmentData(g.Index, g.Type))!.Icon), icons);

        // Cell i pops from 0 to 1 over 0.5 s after 0.2 x i s.
        var last = popup.rewardUIItemList[amount - 1].SceneObject;
        Assert.Equal(0f, last.LocalScale.X);
        // For 3 items the last cell starts at 0.4 s and ends at 0.9 s; the extra 0.05 s puts the
        // check past the end.
        game.Advance(0.2f * (amount - 1) + 0.5f + 0.05f);
        Assert.All(popup.rewardUIItemList.Take(amount), c => Assert.Equal(Vector3.One, c.SceneObject.LocalScale));
    }

    /// <summary>
    /// When the pool is smaller than the request, the whole grant comes from the full catalogue;
    /// the remaining claimable items are not handed out first.
    /// </summary>
    [Fact]
    public void Too_few_claimable_items_left_grants_from_the_whole_catalogue_at_once_leaving_the_pool_alone()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupGetReward>();
        popup.cachedGameEquipmentData = Pool((5, EquipmentTypeEnum.Hair), (6, EquipmentTypeEnum.Shirt));
        int owned = game.Save!.unlockedEquipment.Count;

        popup.ShowAmountRewards(3);

        Assert.Equal([(5, EquipmentTypeEnum.Hair), (6, EquipmentTypeEnum.Shirt)], popup.cachedGameEquipmentData.Select(Key));
        Assert.Empty(popup.equipmentListUsing);
        // Read from the save because equipmentListUsing stays empty on this path.
        var granted = game.Save.unlockedEquipment.Skip(owned).Select(Key).ToList();
        Assert.Equal(3, granted.Distinct().Count());
        var all = popup.cachedAllEquipmentData.Select(Key).ToList();
        Assert.All(granted, g => Assert.Contains(g, all));
        // No pop: the cells are at rest the moment they appear.
        Assert.All(popup.rewardUIItemList.Take(3), c => Assert.True(c.SceneObject.ActiveSelf && c.SceneObject.LocalScale == Vector3.One));
        Assert.False(popup.rewardUIItemList[3].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A request equal to the pool size, 2 of 2, still draws from the pool; the switch to the
    /// catalogue comes with the next draw, when nothing is left.
    /// </summary>
    [Fact]
    public void Granting_the_last_claimable_items_empties_the_pool_and_the_next_box_draws_from_everything()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Open<PopupGetReward>();
        popup.cachedGameEquipmentData = Pool((5, EquipmentTypeEnum.Hair), (6, EquipmentTypeEnum.Shirt));

        popup.ShowAmountRewards(2);
        Assert.Empty(popup.cachedGameEquipmentData);
        // Sorted, so the check holds in whichever order the two were drawn.
        Assert.Equal([(5, EquipmentTypeEnum.Hair), (6, EquipmentTypeEnum.Shirt)], popup.equipmentListUsing.Select(Key).Order());

        int owned = game.Save!.unlockedEquipment.Count;
        var pick = popup.GetSingleReward();
        Assert.Contains(Key(pick), popup.cachedAllEquipmentData.Select(Key));
        // The save grows at its end, so the old count is the index of the new entry.
        Assert.Equal(Key(pick), Key(game.Save.unlockedEquipment[owned]));
        Assert.Empty(popup.cachedGameEquipmentData);
    }

    /// <summary>
    /// The pool is not checked against the save again at the moment of drawing, so an item that
    /// became owned after the pool was built can still come out.
    /// </summary>
    [Fact]
    public void An_item_bought_after_launch_can_still_be_granted_and_is_then_listed_twice()
    {
        using var game = PopupGame.AtHome();
        var popup = game.Popup<PopupGetReward>();
        var item = popup.cachedGameEquipmentData[0];
        game.Save!.unlockedEquipment.Add(new EquipmentData(item.Index, item.Type));
        // With one item in the pool the draw has no choice.
        popup.cachedGameEquipmentData = Pool(Key(item));

        var pick = popup.GetSingleReward();

        Assert.Equal(Key(item), Key(pick));
        // One entry is the purchase and one the grant, which is appended without looking for an
        // existing entry.
        Assert.Equal(2, game.Save.unlockedEquipment.Count(e => Key(e) == Key(item)));
    }

    [Fact]
    public void Showing_grants_what_the_result_screen_counted_and_closing_runs_the_placement_and_waits_for_rest()
    {
        using var game = PopupGame.AtHome();
        game.VideosUnavailable();
        var popup = game.UI.ShowPopup<PopupGetReward>()!;
        Assert.True(popup.goBtnOK!.ActiveSelf);
        Assert.All(popup.rewardUIItemList, c => Assert.False(c.SceneObject.ActiveSelf));
        // Nothing is granted while the popup is still appearing; the log line comes once it has
        // become answerable.
        Assert.False(game.Logged("reward"));
        game.Advance(PopupGame.Answerable);
        Assert.True(game.Logged("Gain 0 reward", LogLevel.Info));

        game.Click(PopupGame.Popups + "PopupGetReward/board/btnOK");
        Assert.Equal(PopupGetReward.ClosePlacement, Ads.AdsManager.forceAdsPosition);
        // Closing has two stages: isShowing drops with the tap, while IsOpen stays set until the
        // closing movement has had time to finish.
        Assert.False(popup.isShowing);
        game.Advance(PopupGame.Settle);
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// The tap lands 0.15 s into the pop-in. Checking after the settle time shows that it was
    /// dropped and not merely acted on later.
    /// </summary>
    [Fact]
    public void Ok_tapped_while_the_board_pops_in_leaves_the_popup_open()
    {
        using var game = PopupGame.AtHome();
        var popup = game.UI.ShowPopup<PopupGetReward>()!;
        game.Advance(0.15f);
        game.Click(PopupGame.Popups + "PopupGetReward/board/btnOK");
        game.Advance(PopupGame.Settle);
        Assert.True(popup.IsOpen && popup.isShowing);
    }
}
