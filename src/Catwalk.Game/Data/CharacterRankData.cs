namespace Catwalk.Game.Data;

/// <summary>
/// The ranking table of the save, stored in the order of the last sort. Partial: the ranking
/// operations live with the battle code.
/// </summary>
[Serializable]
public partial class CharacterRankData
{
    public List<CharacterRankItemData> RankList = new();
}
