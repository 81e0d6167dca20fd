namespace Catwalk.Game.Data;

/// <summary>An unlocked cosplay sample and the best number of matching parts reached with it.</summary>
[Serializable]
public class CosplayUserDataItem
{
    public int Index;
    public int CorrectPart;
}
