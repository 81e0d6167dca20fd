namespace Catwalk.Game.Data;

/// <summary>A cosplay sample: the outfit to recreate. <c>Icon</c> is a sprite id.</summary>
[Serializable]
public class CosplayDataItem
{
    public int Index;
    public string Icon = "";
    public List<AttachmentDataItem> ItemList = new();
    public UnlockTypeEnum LockType;
    public int Price;

    public CosplayDataItem() { }

    /// <summary>Copies the sample; the copy gets its own list holding the same items.</summary>
    public CosplayDataItem(CosplayDataItem other)
    {
        Index = other.Index;
        Icon = other.Icon;
        ItemList = new List<AttachmentDataItem>(other.ItemList);
        LockType = other.LockType;
        Price = other.Price;
    }
}
