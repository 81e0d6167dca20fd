using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>One place of the podium; it shows its holder as a row does.</summary>
public class TopRankUIItem : RankUIItem
{
    public override void SetData(CharacterRankItemData? data, bool isPlayer) => base.SetData(data, isPlayer);
}
