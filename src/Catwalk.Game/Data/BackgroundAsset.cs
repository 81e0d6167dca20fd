/*
 * Looks backgrounds up by Index, not list position; an unknown index gives null.
 */
namespace Catwalk.Game.Data;

public class BackgroundAsset : GameAsset
{
    public List<BackgroundDataItem> dataList = new();

    public BackgroundDataItem? GetData(int index) => dataList.Find(d => d.Index == index);

    public List<BackgroundDataItem> GetAllData() => dataList;
}
