namespace Catwalk.Game.Data;

/// <summary>A sticker placed on a saved outfit's photo.</summary>
[Serializable]
public class StickerDataItem
{
    public int StickerIndex;
    public SavedVector3 Position;
}
