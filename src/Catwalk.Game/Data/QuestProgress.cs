namespace Catwalk.Game.Data;

/// <summary>
/// The one place where a finished task moves its daily quest on, so every mode records progress
/// the same way (an empty list is filled first; only a quest still at 0 moves to 1; the save is written).
/// </summary>
public static class QuestProgress
{
    public static void Record(QuestType type)
    {
        if (!DataManager.HasInstance) return;
        var user = DataManager.Instance.GetData<DataUser>();
        if (user?.DataSave == null) return;
        var quests = user.DataSave.questData;
        if (quests.QuestList.Count == 0) quests.InitQuestList();
        var quest = quests.QuestList.Find(q => q.Type == type);
        if (quest != null && quest.Process == 0) quest.Process = 1;
        user.SaveData();
    }
}
