using Catwalk.Game.Data;

namespace Catwalk.Game.Sharing;

/// <summary>What a look code carries: the level (and so character), an item per slot, the pose and the stage.</summary>
public sealed record Look(int Character, IReadOnlyList<AttachmentDataItem> Items, int Pose, int Stage)
{
    /// <summary>The six dressable slots, in the order a code lists them.</summary>
    public static readonly EquipmentTypeEnum[] Slots =
    {
        EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt,
        EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face,
    };

    public static Look Of(SavedCharacterItemData outfit, int stage) =>
        new(outfit.CharacterIndex, outfit.equipmentList.ConvertAll(e => new AttachmentDataItem { Type = e.Type, Index = e.Index }), outfit.PoseIndex, stage);

    /// <summary>The item worn in a slot, or -1 when the look leaves it empty.</summary>
    public int ItemIn(EquipmentTypeEnum slot)
    {
        foreach (var e in Items)
            if (e.Type == slot) return e.Index;
        return -1;
    }
}
