namespace Catwalk.Game.Data;

/// <summary>One daily quest, as authored in the catalogue and as kept in the save.</summary>
[Serializable]
public class QuestDataItem
{
    public QuestType Type;
    public string Title = "";
    public int Process;
    public int MaxProcess = 1;
    public bool IsDone;
    public bool Claimed;

    public QuestDataItem() { }

    public QuestDataItem(QuestDataItem other)
    {
        Type = other.Type;
        Title = other.Title;
        Process = other.Process;
        MaxProcess = other.MaxProcess;
        IsDone = other.IsDone;
        Claimed = other.Claimed;
    }
}
