namespace Catwalk.Game.Data;

/// <summary>One rival name of the roster, at its position in the names source.</summary>
[Serializable]
public class RankItemData
{
    public int Index;
    public string Name = "";
}
