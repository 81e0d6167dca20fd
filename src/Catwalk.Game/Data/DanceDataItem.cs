namespace Catwalk.Game.Data;

/// <summary>The dance set of one character type. <c>skeletonData</c> is a skeleton id.</summary>
[Serializable]
public class DanceDataItem
{
    public string skeletonData = "";
    public CharacterEnum characterType;
    public string demoSkin = "";
    public List<DanceAnimData> danceList = new();
}
