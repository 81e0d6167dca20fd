/*
 * Holds a rival's ranking values; the copy constructor takes them field by field, so changing the
 * copy's score or rank leaves the source record as it was.
 */
namespace Catwalk.Game.Data;

/// <summary>One rival of the ranking table.</summary>
[Serializable]
public class CharacterRankItemData
{
    public int Index;
    public int AvatarIndex;
    public string Name = "";
    public int BattleScore;
    public int CurrentRank;

    public CharacterRankItemData() { }

    public CharacterRankItemData(CharacterRankItemData other)
    {
        Index = other.Index;
        AvatarIndex = other.AvatarIndex;
        Name = other.Name;
        BattleScore = other.BattleScore;
        CurrentRank = other.CurrentRank;
    }
}
