namespace Catwalk.Game.Data;

/// <summary>One rank reward: claimable once the player's place reaches <c>RankRequire</c>.</summary>
[Serializable]
public class RankRewardDataItem
{
    public int Index;
    public int RankRequire;
    public bool Claimed;
}
