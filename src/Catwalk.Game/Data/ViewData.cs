namespace Catwalk.Game.Data;

/// <summary>The live audience totals of the save.</summary>
[Serializable]
public class ViewData
{
    public long latestViewCount;
    public int lastRewardPhase;
}
