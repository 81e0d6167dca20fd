namespace Catwalk.Game.Data;

/// <summary>
/// The ranking table of the save, stored in the order of the last sort, with the operations on it.
/// Callers sort before they read ranks or neighbours.
/// </summary>
[Serializable]
public class CharacterRankData
{
    public List<CharacterRankItemData> RankList = new();

    /// <summary>The first rival's fixed score, and the ceiling the rivals above the player start under.</summary>
    public const int TopScore = 8000;
    /// <summary>Names from this position on start below the player.</summary>
    public const int FirstBelowPlayer = 990;
    /// <summary>Upper bound (exclusive) of one rival's growth per whole hour.</summary>
    public const int GrowthPerHour = 200;
    /// <summary>A long absence grows the rivals as if a month had passed, no more, so the player
    /// coming back is not buried (and the draws stay far from overflow).</summary>
    public const long MaxGrowthHours = 24 * 30;
    public const long MillisecondsPerHour = 3_600_000;

    /// <summary>Fills the table with one rival per roster name, scored around the player's total.</summary>
    public void InitRankList(int playerScore) =>
        InitRankList(playerScore, DataManager.HasInstance ? DataManager.Instance.GetAsset<OpponentAsset>() : null);

    /// <summary>Fills the table from the given roster; an empty or missing roster leaves it empty.</summary>
    public void InitRankList(int playerScore, OpponentAsset? roster)
    {
        RankList = new List<CharacterRankItemData>();
        var names = roster?.RankDataList;
        if (names == null || names.Count == 0) return;
        var avatars = roster!.AvatarList;
        for (int i = 0; i < names.Count; i++)
        {
            int score = i == 0 ? TopScore
                : i < FirstBelowPlayer ? Draw(playerScore + 1L, TopScore)
                : Draw(1, playerScore);
            int avatar = avatars.Count == 0 ? 0 : avatars[DataServices.Range(0, avatars.Count)].index;
            RankList.Add(new CharacterRankItemData { Index = i, Name = names[i].Name, BattleScore = score, AvatarIndex = avatar });
        }
    }

    /// <summary>Grows the rivals' scores for the whole hours since the stamp; returns now as a stamp.
    /// A missing stamp (0 or less) or one later than now (the clock was set back) grows nothing.</summary>
    public long UpdateRankDataReturnNowTime(long tsLatestCheckMillisecond)
    {
        long now = CustomConvert.GetMillisecondByDateTime(DataServices.Now);
        RankList ??= new List<CharacterRankItemData>();
        long hours = ElapsedHours(tsLatestCheckMillisecond, now);
        if (hours <= 0) return now;
        int bound = (int)(GrowthPerHour * hours);
        foreach (var rival in RankList)
            rival.BattleScore = (int)Math.Clamp((long)rival.BattleScore + DataServices.Range(0, bound), 0, int.MaxValue);
        return now;
    }

    /// <summary>Whole hours from the stamp to now, capped; 0 for a stamp that cannot be trusted.</summary>
    public static long ElapsedHours(long fromMillisecond, long nowMillisecond)
    {
        if (fromMillisecond <= 0 || fromMillisecond > nowMillisecond) return 0;
        return Math.Min((nowMillisecond - fromMillisecond) / MillisecondsPerHour, MaxGrowthHours);
    }

    /// <summary>Sorts the table (best first, stable), writes each rival's place and returns the player's.
    /// A rival level with the player ranks below the player.</summary>
    public int SortByBattleScoreAndGetRank(int playerScore)
    {
        RankList ??= new List<CharacterRankItemData>();
        // Every reward cell sorts again; a table already in order is kept as it is, which is what
        // the stable sort would give, without the copy.
        if (!IsSorted(RankList)) RankList = RankList.OrderByDescending(r => r.BattleScore).ToList();
        int above = 0;
        for (int i = 0; i < RankList.Count; i++)
        {
            var rival = RankList[i];
            if (rival.BattleScore > playerScore)
            {
                rival.CurrentRank = i;
                above++;
            }
            else rival.CurrentRank = i + 1;
        }
        return above;
    }

    private static bool IsSorted(List<CharacterRankItemData> list)
    {
        for (int i = 1; i < list.Count; i++)
            if (list[i].BattleScore > list[i - 1].BattleScore) return false;
        return true;
    }

    /// <summary>Up to five rivals directly above the player's place, best first.</summary>
    public List<CharacterRankItemData> Get5Upper(int playerRank)
    {
        var result = new List<CharacterRankItemData>();
        if (RankList == null) return result;
        for (int at = playerRank - 5; at < playerRank; at++)
            if (at >= 0 && at < RankList.Count) result.Add(new CharacterRankItemData(RankList[at]));
        return result;
    }

    /// <summary>Up to five rivals directly below the player's place, best first; the table's last
    /// rival is never among them.</summary>
    public List<CharacterRankItemData> Get5Lower(int playerRank)
    {
        var result = new List<CharacterRankItemData>();
        if (RankList == null) return result;
        for (int k = 0; k < 5; k++)
        {
            long at = (long)playerRank + k;
            if (at >= 0 && at + 1 < RankList.Count) result.Add(new CharacterRankItemData(RankList[(int)at]));
        }
        return result;
    }

    /// <summary>The rivals holding places 0, 1 and 2; a place the player holds has none.</summary>
    public List<CharacterRankItemData> GetTop3()
    {
        var result = new List<CharacterRankItemData>();
        if (RankList == null) return result;
        for (int place = 0; place < 3; place++)
        {
            var rival = RankList.Find(r => r.CurrentRank == place);
            if (rival != null) result.Add(new CharacterRankItemData(rival));
        }
        return result;
    }

    /// <summary>A uniform integer in [from, to), in 64 bits so a player at the top of the int range
    /// cannot wrap the bounds; an empty range gives its lower end, clamped to the int range.</summary>
    private static int Draw(long from, long to)
    {
        int a = (int)Math.Clamp(from, 0, int.MaxValue);
        int b = (int)Math.Clamp(to, 0, int.MaxValue);
        return DataServices.Range(a, b);
    }
}
