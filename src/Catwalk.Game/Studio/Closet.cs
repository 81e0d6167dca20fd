using Catwalk.Engine.Services;
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;

namespace Catwalk.Game.Studio;

/// <summary>
/// What the studio's closet holds for a player: every catalogue item of a slot, which of them she
/// may wear (the free ones and those she owns for good), where a locked one is won, and a random
/// look drawn from what she may wear.
/// </summary>
public static class Closet
{
    public const string WonAsReward = "Locked: win it at a makeover or battle audience milestone, a gift box, a quest or a rank reward.";
    public const string InAPack = "Locked: it comes with a fashion pack in a makeover, for that round only.";
    public const string OnACard = "Locked: buy it on its card in a makeover, for that round only.";

    public static EquipmentAsset? Asset(Catalogue catalogue, EquipmentTypeEnum slot) => slot switch
    {
        EquipmentTypeEnum.Hair => catalogue.Get<HairAsset>(),
        EquipmentTypeEnum.Shirt => catalogue.Get<ShirtAsset>(),
        EquipmentTypeEnum.Skirt => catalogue.Get<SkirtAsset>(),
        EquipmentTypeEnum.Accessory => catalogue.Get<AccessoryAsset>(),
        EquipmentTypeEnum.Shoe => catalogue.Get<ShoeAsset>(),
        EquipmentTypeEnum.Face => catalogue.Get<FaceAsset>(),
        _ => null,
    };

    public static IReadOnlyList<EquipmentItem> Items(Catalogue catalogue, EquipmentTypeEnum slot) =>
        Asset(catalogue, slot)?.dataList ?? (IReadOnlyList<EquipmentItem>)Array.Empty<EquipmentItem>();

    public static EquipmentItem? Item(Catalogue catalogue, EquipmentTypeEnum slot, int index) =>
        index < 0 ? null : Asset(catalogue, slot)?.GetData(index, SpecialTypeEnum.none);

    /// <summary>Free items, and locked ones the save owns for good.</summary>
    public static bool IsWearable(EquipmentItem item, DataSaveUser save) =>
        !item.IsLock || save.unlockedEquipment.Exists(e => e.Index == item.Index && e.Type == item.Type);

    /// <summary>Where a locked item is won, in one sentence; null for an item that is wearable.</summary>
    public static string? WhereWon(EquipmentItem item, DataSaveUser save, Catalogue catalogue)
    {
        if (IsWearable(item, save)) return null;
        // The reward popups draw from every locked item not marked unclaimable.
        if (!item.CanNotClaimItem) return WonAsReward;
        var packs = catalogue.Get<FashionPackAsset>()?.dataList;
        bool inPack = packs != null && packs.Exists(p => p.packItemList.Exists(i => i.Type == item.Type && i.Index == item.Index));
        return inPack ? InAPack : OnACard;
    }

    /// <summary>How many items of the slot she may wear.</summary>
    public static int WearableCount(Catalogue catalogue, EquipmentTypeEnum slot, DataSaveUser save) =>
        Items(catalogue, slot).Count(i => IsWearable(i, save));

    /// <summary>A whole look drawn from the wearable items, one per slot; body, pose and stage stay.</summary>
    public static StudioLook Random(StudioLook look, Catalogue catalogue, DataSaveUser save, RandomSource random)
    {
        var chosen = new Dictionary<EquipmentTypeEnum, int>();
        foreach (var slot in Look.Slots)
        {
            var wearable = Items(catalogue, slot).Where(i => IsWearable(i, save)).ToList();
            if (wearable.Count > 0) chosen[slot] = wearable[random.Range(0, wearable.Count)].Index;
        }
        return look.WithItems(chosen);
    }
}
