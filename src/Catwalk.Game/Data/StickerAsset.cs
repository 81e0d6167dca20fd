/*
 * Finds stickers by their Index field; an index no sticker has gives null.
 */
namespace Catwalk.Game.Data;

public class StickerAsset : GameAsset
{
    public List<StickerItem> dataList = new();

    public StickerItem? GetData(int index) => dataList.Find(d => d.Index == index);

    public List<StickerItem> GetAllData() => dataList;
}
