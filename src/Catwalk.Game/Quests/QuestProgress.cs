using Catwalk.Game.Data;

namespace Catwalk.Game.Quests;

/// <summary>
/// The one place where a finished task moves its daily quest on, so every mode records progress
/// the same way: a new local day first resets the list (so progress made after midnight lands in
/// the new day's list, not in yesterday's one that the next look would drop), an empty list is
/// filled, only a quest still at 0 moves to 1, and the save is written.
/// </summary>
public static class QuestProgress
{
    public static void Record(QuestType type)
    {
        if (!DataManager.HasInstance) return;
        var user = DataManager.Instance.GetData<DataUser>();
        if (user?.DataSave == null) return;
        StartDay(user.DataSave);
        var quest = user.DataSave.questData.QuestList.Find(q => q.Type == type);
        if (quest != null && quest.Process == 0) quest.Process = 1;
        user.SaveData();
    }

    /// <summary>Fills an empty list, and on a new local day stamps today and rebuilds the list from
    /// the catalogue, dropping the previous day's progress and claims. True when it reset.</summary>
    public static bool StartDay(DataSaveUser save)
    {
        var quests = save.questData;
        if (quests.QuestList.Count == 0) quests.InitQuestList();
        if (!CustomConvert.IsNotToday(save.tsTodayStamp))
        {
            AddMissing(quests);
            return false;
        }
        save.tsTodayStamp = CustomConvert.GetMillisecondByDateTime(DataServices.Now);
        quests.InitQuestList();
        return true;
    }

    /// <summary>A list kept from an older catalogue gets today's missing quests, fresh, in catalogue
    /// order, so every row has its task and the all-done quest can still be reached.</summary>
    private static void AddMissing(QuestData quests)
    {
        var asset = DataManager.HasInstance ? DataManager.Instance.GetAsset<QuestAsset>() : null;
        if (asset == null) return;
        foreach (var quest in asset.dataList)
            if (!quests.QuestList.Exists(q => q.Type == quest.Type)) quests.QuestList.Add(new QuestDataItem(quest));
    }
}
