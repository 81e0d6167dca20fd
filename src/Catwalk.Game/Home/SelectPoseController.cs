/*
 * Keeps a pool of pose cells in step with the catalogue and slides their panel in and out. Awake
 * fills the pool and subscribes LoadPose to the unlock event, so the cells are bound again after
 * an unlock; OnDestroy ends that subscription. ShowPoseList and HidePoseList act when isShow
 * differs from the wanted state, then hand the marker to Slide.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Data;

namespace Catwalk.Game.Home;

/// <summary>The sliding panel with one cell per catalogue pose. What a tap on a cell does belongs to
/// whoever owns the panel, through <see cref="onItemClick"/>.</summary>
public partial class SelectPoseController : ViewComponent
{
    public const float SlideSeconds = 1f;
    public const string DefaultAnimName = "idle_battle";

    public PoseUIItem? cellItem;
    public List<PoseUIItem> poseUIItemList = new();
    public SceneObject? tfPoseHolder;
    public SceneObject? tfHidePos;
    public SceneObject? tfShowPos;
    public bool isShow;
    /// <summary>Receives every cell tap (the home screen's OnPoseItemClick).</summary>
    public Action<PoseUIItem>? onItemClick;

    /// <summary>
    /// The manager subscribed to in Awake, kept so that OnDestroy unsubscribes from that same
    /// object even if DataManager.Instance has changed.
    /// </summary>
    private DataManager? subscribed;

    protected override void Awake()
    {
        cellItem?.SceneObject.SetActive(false);
        isShow = true;
        subscribed = DataManager.Instance;
        // Removing an absent handler does nothing, so this pair leaves one subscription even if
        // Awake runs twice.
        subscribed.OnPoseUnlocked -= LoadPose;
        subscribed.OnPoseUnlocked += LoadPose;
        LoadPose();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.OnPoseUnlocked -= LoadPose;
        subscribed = null;
    }

    public void LoadPose()
    {
        if (cellItem == null) return;
        var poses = DataManager.Instance.GetAsset<PoseAsset>()?.dataList ?? new List<PoseData>();
        // Reloads reuse existing cells and clone just the shortfall: 8 cells and 10 poses add two,
        // named with suffixes 8 and 9.
        while (poseUIItemList.Count < poses.Count)
        {
            var copy = cellItem.SceneObject.Clone(cellItem.SceneObject.Parent);
            copy.Name = cellItem.SceneObject.Name + poseUIItemList.Count;
            poseUIItemList.Add(copy.GetComponent<PoseUIItem>()!);
        }
        for (int i = 0; i < poseUIItemList.Count; i++)
            poseUIItemList[i].SetData(i < poses.Count ? poses[i] : null);
    }

    public void ForceHide()
    {
        isShow = false;
        if (tfPoseHolder == null) return;
        tfPoseHolder.KillTweens();
        if (tfHidePos != null) tfPoseHolder.WorldPosition = tfHidePos.WorldPosition;
    }

    public void ShowPoseList()
    {
        if (isShow) return;
        isShow = true;
        Slide(tfShowPos);
    }

    public void HidePoseList()
    {
        if (!isShow) return;
        isShow = false;
        Slide(tfHidePos);
    }

    public void HandleShowHide()
    {
        if (isShow) HidePoseList();
        else ShowPoseList();
    }

    public void SelectItem(int index)
    {
        foreach (var cell in poseUIItemList) cell.SetSelect(false);
        var chosen = poseUIItemList.Find(c => c.data != null && c.data.Index == index);
        if (chosen != null && chosen.SceneObject.ActiveSelf) chosen.SetSelect(true);
    }

    /// <summary>
    /// An index that no bound cell carries gives idle_battle, so callers need no null check.
    /// </summary>
    public string GetItemAnimName(int index) =>
        poseUIItemList.Find(c => c.data != null && c.data.Index == index)?.data!.AnimName ?? DefaultAnimName;

    private void Slide(SceneObject? to)
    {
        if (tfPoseHolder == null || to == null) return;
        // Stops the previous slide so that two tweens do not pull the panel towards different
        // markers.
        tfPoseHolder.KillTweens();
        tfPoseHolder.MoveTo(to.WorldPosition, SlideSeconds).SetEase(Ease.OutBack);
    }
}
