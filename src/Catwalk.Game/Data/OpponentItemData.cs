namespace Catwalk.Game.Data;

/// <summary>The opponent of the battle under way; not persisted.</summary>
[Serializable]
public class OpponentItemData
{
    public int AvatarIndex;
    public string Name = "";
}
