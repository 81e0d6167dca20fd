namespace Catwalk.Game.Data;

/// <summary>The day's quests of the save.</summary>
[Serializable]
public class QuestData
{
    public List<QuestDataItem> QuestList = new();

    /// <summary>A fresh list holding a copy of every catalogue quest, in catalogue order.</summary>
    public void InitQuestList()
    {
        var list = new List<QuestDataItem>();
        var asset = DataManager.HasInstance ? DataManager.Instance.GetAsset<QuestAsset>() : null;
        if (asset == null) DataServices.Error("InitQuestList: no QuestAsset in the catalogue");
        else foreach (var q in asset.dataList) list.Add(new QuestDataItem(q));
        QuestList = list;
    }

    /// <summary>The same, from a given quest asset (for callers that hold the catalogue).</summary>
    public void InitQuestList(QuestAsset asset)
    {
        var list = new List<QuestDataItem>();
        foreach (var q in asset.dataList) list.Add(new QuestDataItem(q));
        QuestList = list;
    }
}
