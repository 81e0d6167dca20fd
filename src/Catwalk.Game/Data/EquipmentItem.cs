namespace Catwalk.Game.Data;

/// <summary>One wearable item of a slot asset. <c>Icon</c> is a sprite id.</summary>
[Serializable]
public class EquipmentItem
{
    public int Index;
    public EquipmentTypeEnum Type;
    public string Icon = "";
    public List<SkinNameItem> SkinName = new();
    public bool IsLock;
    public bool IsRewardAdItem;
    public bool CanNotClaimItem;
    public BuyType BuyType;
    public int BuyPrice;

    /// <summary>Neither locked nor kept for rewarded videos: fit for the first card of a pair.</summary>
    internal bool IsFree => !IsLock && !IsRewardAdItem;

    /// <summary>The skin name for a character type, or null when the item has none for it.</summary>
    public string? GetSkinName(CharacterEnum type)
    {
        foreach (var s in SkinName)
            if (s.Type == type) return s.SkinName;
        return null;
    }
}
