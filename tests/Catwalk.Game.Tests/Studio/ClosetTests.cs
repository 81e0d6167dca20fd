/*
 * Checks the rules for what a player may wear, using the game's default catalogue and a fresh save
 * for each case. One test pairs Closet.IsWearable with the hint from WhereWon, and the other draws
 * many random looks and holds each worn item to the same IsWearable rule.
 */
using Catwalk.Engine.Services;
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;
using Catwalk.Game.Studio;
using Xunit;

namespace Catwalk.Game.Tests.Studio;

public class ClosetTests
{
    private static readonly Catalogue Catalogue = Catalogue.Load(Catalogue.DefaultFolder);

    [Theory]
    // free, owned, a reward item, an unclaimable pack item, an unclaimable item in no pack
    [InlineData(EquipmentTypeEnum.Hair, 2, false, null)]
    [InlineData(EquipmentTypeEnum.Hair, 7, true, null)]
    [InlineData(EquipmentTypeEnum.Hair, 7, false, Closet.WonAsReward)]
    [InlineData(EquipmentTypeEnum.Shoe, 11, false, Closet.InAPack)]
    [InlineData(EquipmentTypeEnum.Hair, 11, false, Closet.OnACard)]
    public void A_locked_item_says_where_it_is_won_and_a_wearable_one_says_nothing(EquipmentTypeEnum slot, int index, bool owned, string? hint)
    {
        var save = new DataSaveUser();
        // This entry alone turns hair 7 from locked to wearable, as the two rows for it show.
        if (owned) save.unlockedEquipment.Add(new EquipmentData(index, slot));
        var item = Closet.Item(Catalogue, slot, index)!;
        // A null hint stands for wearable, so the two answers must agree in each row.
        Assert.Equal(hint == null, Closet.IsWearable(item, save));
        Assert.Equal(hint, Closet.WhereWon(item, save, Catalogue));
    }

    [Fact]
    public void Random_looks_dress_every_slot_from_free_and_owned_items_only_and_keep_body_pose_and_stage()
    {
        var save = new DataSaveUser();
        save.unlockedEquipment.Add(new EquipmentData(9, EquipmentTypeEnum.Skirt));
        var random = new RandomSource(4);
        var start = new StudioLook(5, 3, 2);
        bool sawOwned = false;
        // A single draw could miss the owned skirt; many draws give it room to turn up while each
        // look is checked.
        for (int n = 0; n < 300; n++)
        {
            var look = Closet.Random(start, Catalogue, save, random);
            Assert.Equal((5, 3, 2, 6), (look.Character, look.Pose, look.Stage, look.WornCount));
            foreach (var w in look.Worn()) Assert.True(Closet.IsWearable(Closet.Item(Catalogue, w.Type, w.Index)!, save));
            sawOwned |= look.ItemIn(EquipmentTypeEnum.Skirt) == 9;
        }
        Assert.True(sawOwned);
        // Each of the six slots must offer at least five wearable items.
        Assert.Equal(6, Look.Slots.Count(s => Closet.WearableCount(Catalogue, s, save) >= 5));
    }
}
