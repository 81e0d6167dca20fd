/*
 * Finds samples by Index, null when none matches; GetAllData returns the list itself.
 */
namespace Catwalk.Game.Data;

public class CosplayAsset : GameAsset
{
    public List<CosplayDataItem> dataList = new();

    public CosplayDataItem? GetData(int Index) => dataList.Find(d => d.Index == Index);

    public List<CosplayDataItem> GetAllData() => dataList;
}
