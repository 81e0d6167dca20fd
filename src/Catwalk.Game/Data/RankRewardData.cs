/*
 * Builds the save's default rank rewards, with each entry's Index equal to its list position.
 */
namespace Catwalk.Game.Data;

/// <summary>The rank rewards of the save.</summary>
[Serializable]
public class RankRewardData
{
    public const int RewardCount = 22;

    public List<RankRewardDataItem> RewardList = new();

    /// <summary>The 22 default rewards: places 950, 900, ... 50, then 2, 1 and 0; none claimed.</summary>
    public void InitStartData()
    {
        // Clear would throw on a null list, which the public field allows.
        RewardList ??= new List<RankRewardDataItem>();
        RewardList.Clear();
        // i = 0 gives 950 and i = 18 gives 950 - 900 = 50.
        for (int i = 0; i <= 18; i++) RewardList.Add(new RankRewardDataItem { Index = i, RankRequire = 950 - 50 * i });
        RewardList.Add(new RankRewardDataItem { Index = 19, RankRequire = 2 });
        RewardList.Add(new RankRewardDataItem { Index = 20, RankRequire = 1 });
        RewardList.Add(new RankRewardDataItem { Index = 21, RankRequire = 0 });
    }
}
