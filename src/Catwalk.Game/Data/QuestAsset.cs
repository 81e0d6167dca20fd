namespace Catwalk.Game.Data;

/// <summary>The daily quests: <c>CompleteAll</c> first, then the five task quests.</summary>
public class QuestAsset : GameAsset
{
    public List<QuestDataItem> dataList = new();

    public QuestDataItem? GetDanceData(QuestType type) => dataList.Find(d => d.Type == type);

    public List<QuestDataItem> GetAllData() => dataList;
}
