/*
 * Finds a character type's dance set by linear search: the first match, else null.
 */
namespace Catwalk.Game.Data;

public class DanceAsset : GameAsset
{
    public List<DanceDataItem> dataList = new();

    public DanceDataItem? GetDanceData(CharacterEnum characterType) => dataList.Find(d => d.characterType == characterType);

    public List<DanceDataItem> GetAllData() => dataList;
}
