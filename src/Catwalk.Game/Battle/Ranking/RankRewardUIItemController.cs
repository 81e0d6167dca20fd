using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Ranking;

/// <summary>The strip of rank rewards: one cell per reward of the save, copied from a hidden template and reused.</summary>
public partial class RankRewardUIItemController : ViewComponent
{
    public RankRewardUIItem? cellItem;
    public List<RankRewardUIItem> rewardItemList = new();
    /// <summary>Receives every cell tap (the ranking popup's OnRewardItemClick).</summary>
    public Action<RankRewardUIItem>? onItemClick;

    protected override void Awake() => cellItem?.SceneObject.SetActive(false);

    public void LoadRewardData()
    {
        if (cellItem == null || !DataManager.HasInstance) return;
        var save = DataManager.Instance.GetData<DataUser>()?.DataSave;
        if (save == null) return;
        var rewards = (save.rankRewardData ??= new RankRewardData()).RewardList ??= new List<RankRewardDataItem>();
        while (rewardItemList.Count < rewards.Count)
        {
            var copy = cellItem.SceneObject.Clone(cellItem.SceneObject.Parent);
            copy.Name = cellItem.SceneObject.Name + rewardItemList.Count;
            var cell = copy.GetComponent<RankRewardUIItem>()!;
            // Copies do not keep listeners, so each one is wired here.
            if (cell.button != null) cell.button.Clicked += () => onItemClick?.Invoke(cell);
            rewardItemList.Add(cell);
        }
        for (int i = 0; i < rewardItemList.Count; i++)
            rewardItemList[i].SetData(i < rewards.Count ? rewards[i] : null, true);
        if (rewardItemList.Count > 0) rewardItemList[0].RemoveMask();
    }
}
