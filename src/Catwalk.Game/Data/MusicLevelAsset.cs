/*
 * Holds the rhythm songs and addresses them by list position, so reordering the list changes what
 * an index means.
 */
namespace Catwalk.Game.Data;

/// <summary>The rhythm songs, in menu order.</summary>
public class MusicLevelAsset : GameAsset
{
    public List<InforClickMusic> dataList = new();

    public InforClickMusic? GetData(int index)
    {
        // Null comes back after the error is logged, so callers must check.
        if (index < 0 || index >= dataList.Count)
        {
            DataServices.Error("Music level asset out of range!");
            return null;
        }
        return dataList[index];
    }

    public List<InforClickMusic> GetAllData() => dataList;
}
