namespace Catwalk.Game.Data;

/// <summary>The tutorial flags of the save.</summary>
[Serializable]
public class TutorialData
{
    public bool IsFirstPFPlay = true;
    public bool IsFirstMakeoverPlay = true;
    public bool IsDoneSelectBattleTutorial;
    public bool IsDoneSelectTutorial;
    public bool IsDoneRefreshTutorial;
}
