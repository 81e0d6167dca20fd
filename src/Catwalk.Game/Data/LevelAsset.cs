/*
 * Finds dress-up levels by their Index field, not by list position.
 */
namespace Catwalk.Game.Data;

public class LevelAsset : GameAsset
{
    public List<LevelItem> dataList = new();

    public LevelItem? GetData(int index) => dataList.Find(d => d.Index == index);

    public List<LevelItem> GetAllData() => dataList;
}
