namespace Catwalk.Game.Data;

/// <summary>A ready-made outfit offered during a makeover.</summary>
[Serializable]
public class FashionPackItem
{
    public List<AttachmentDataItem> packItemList = new();
}
