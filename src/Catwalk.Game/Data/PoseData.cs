namespace Catwalk.Game.Data;

/// <summary>A home pose: the character animation it plays. <c>Icon</c> is a sprite id.</summary>
[Serializable]
public class PoseData
{
    public int Index;
    public string AnimName = "";
    public string Icon = "";
    public bool IsLock;
}
