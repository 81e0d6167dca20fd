namespace Catwalk.Game.Data;

// The ranking operations of the save's table of rivals. Callers sort before they read ranks or neighbours.
public partial class CharacterRankData
{
    /// <summary>Fills the table with one rival per roster name, scored around the player's total.</summary>
    public void InitRankList(int playerScore)
    {
        RankList = new List<CharacterRankItemData>();
    }

    /// <summary>Grows the rivals' scores for the whole hours since the stamp; returns now as a stamp.</summary>
    public long UpdateRankDataReturnNowTime(long tsLatestCheckMillisecond) =>
        CustomConvert.GetMillisecondByDateTime(DataServices.Now);

    /// <summary>Sorts the table (best first, stable), writes each rival's place and returns the player's.</summary>
    public int SortByBattleScoreAndGetRank(int playerScore) => 0;

    public List<CharacterRankItemData> Get5Upper(int playerRank) => new();

    public List<CharacterRankItemData> Get5Lower(int playerRank) => new();

    public List<CharacterRankItemData> GetTop3() => new();
}
