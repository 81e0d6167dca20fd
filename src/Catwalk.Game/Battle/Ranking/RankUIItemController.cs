using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>
/// Where the player stands: the five rivals above, the player, the five below (rows cloned from a
/// hidden template and reused), and the podium of the first three places.
/// </summary>
public partial class RankUIItemController : ViewComponent
{
    public const int Neighbours = 5;

    public RankUIItem? cellItem;
    public List<RankUIItem> rankUIItemList = new();
    /// <summary>The podium cells in place order: first, second, third.</summary>
    public List<TopRankUIItem> topRankUIItemList = new();

    protected override void Awake() => cellItem?.SceneObject.SetActive(false);

    private static DataSaveUser? Save => DataManager.HasInstance ? DataManager.Instance.GetData<DataUser>()?.DataSave : null;

    /// <summary>The row index the player's row took at the last load.</summary>
    public int PlayerRow { get; private set; }

    public void LoadRankData()
    {
        var save = Save;
        if (save == null || cellItem == null) return;
        var table = save.rankData ??= new CharacterRankData();
        int r = table.SortByBattleScoreAndGetRank(save.totalScore);
        var above = table.Get5Upper(r);
        var below = table.Get5Lower(r);
        int needed = above.Count + below.Count + 1;
        while (rankUIItemList.Count < needed)
        {
            var copy = cellItem.SceneObject.Clone(cellItem.SceneObject.Parent);
            copy.Name = cellItem.SceneObject.Name + rankUIItemList.Count;
            rankUIItemList.Add(copy.GetComponent<RankUIItem>()!);
        }
        int row = 0;
        foreach (var rival in above) rankUIItemList[row++].SetData(rival, false);
        PlayerRow = row;
        rankUIItemList[row++].SetData(PlayerRecord(save, r), true);
        foreach (var rival in below) rankUIItemList[row++].SetData(rival, false);
        while (row < rankUIItemList.Count) rankUIItemList[row++].SetData(null, false);
    }

    public void LoadTop3()
    {
        var save = Save;
        if (save == null) return;
        var table = save.rankData ??= new CharacterRankData();
        int r = table.SortByBattleScoreAndGetRank(save.totalScore);
        var top = table.GetTop3();
        for (int i = 0; i < topRankUIItemList.Count; i++)
        {
            var cell = topRankUIItemList[i];
            if (r == i) cell.SetData(PlayerRecord(save, r), true);
            else cell.SetData(top.Find(t => t.CurrentRank == i), false);
        }
    }

    /// <summary>The vertical scroll position (1 top, 0 bottom) that centres the player's row in a
    /// viewport of the given height; 0.5 when the player has five rivals on each side.</summary>
    public float PlayerRowScrollPosition(float viewportHeight)
    {
        int rows = rankUIItemList.Count(r => r.SceneObject.ActiveSelf);
        float pitch = RowHeight + RowGap;
        float content = ListPadding * 2 + rows * pitch - RowGap;
        float range = content - viewportHeight;
        if (range <= 0) return 1f;
        float centre = ListPadding + PlayerRow * pitch + RowHeight / 2;
        float offset = Math.Clamp(centre - viewportHeight / 2, 0, range);
        return 1f - offset / range;
    }

    private static CharacterRankItemData PlayerRecord(DataSaveUser save, int place) => new()
    {
        Name = save.name,
        CurrentRank = place,
        BattleScore = save.totalScore,
        AvatarIndex = save.avatarIndex,
    };
}
