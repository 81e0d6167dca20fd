/*
 * Clones a template cell into a pool, one per background, and slides the board that holds the
 * cells between two marker objects. Awake hides the template, marks the board as shown and calls
 * LoadBG to fill the pool. From then on isShow decides whether ShowBoard and HideBoard act, while
 * ForceHide acts whatever its value; Slide runs the tween for the first two.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Home;

/// <summary>The sliding board with a horizontal list of catalogue backgrounds, and a backdrop while it
/// is out. What a tap on a cell does belongs to its owner, through <see cref="onItemClick"/>.</summary>
public partial class SelectBackgroundController : ViewComponent
{
    public const float SlideSeconds = 1f;

    public BackgroundUIItem? cellItem;
    public List<BackgroundUIItem> bgItemList = new();
    public SceneObject? tfBoard;
    public SceneObject? tfHidePos;
    public SceneObject? tfShowPos;
    public SceneObject? goBG;
    public ScrollView? scroll;
    public bool isShow;
    /// <summary>Receives every cell tap (the home screen's OnBgItemClick).</summary>
    public Action<BackgroundUIItem>? onItemClick;

    protected override void Awake()
    {
        cellItem?.SceneObject.SetActive(false);
        // Starting as shown makes ShowBoard a no-op until HideBoard or ForceHide has cleared the
        // flag.
        isShow = true;
        LoadBG();
        if (scroll != null) scroll.HorizontalNormalizedPosition = 0;
    }

    public void LoadBG()
    {
        if (cellItem == null) return;
        var backgrounds = DataManager.Instance.GetAsset<BackgroundAsset>()?.dataList ?? new List<BackgroundDataItem>();
        // The pool grows but is not trimmed: with 5 cells and 3 backgrounds, cells 3 and 4 get
        // null data.
        while (bgItemList.Count < backgrounds.Count)
        {
            var copy = cellItem.SceneObject.Clone(cellItem.SceneObject.Parent);
            copy.Name = cellItem.SceneObject.Name + bgItemList.Count;
            bgItemList.Add(copy.GetComponent<BackgroundUIItem>()!);
        }
        for (int i = 0; i < bgItemList.Count; i++)
            bgItemList[i].SetData(i < backgrounds.Count ? backgrounds[i] : null);
    }

    public void ForceHide()
    {
        isShow = false;
        goBG?.SetActive(false);
        if (tfBoard == null) return;
        // A slide still running would go on moving the board after it is placed, so it is stopped
        // first.
        tfBoard.KillTweens();
        if (tfHidePos != null) tfBoard.WorldPosition = tfHidePos.WorldPosition;
    }

    public void ShowBoard()
    {
        if (isShow) return;
        isShow = true;
        goBG?.SetActive(true);
        Slide(tfShowPos);
    }

    public void HideBoard()
    {
        if (!isShow) return;
        isShow = false;
        goBG?.SetActive(false);
        Slide(tfHidePos);
    }

    public void HandleShowHide()
    {
        if (isShow) HideBoard();
        else ShowBoard();
    }

    public void SelectItem(int index)
    {
        foreach (var cell in bgItemList) cell.SetSelect(false);
        // Looks up by the data's Index, not by list position; with no match, or an inactive cell,
        // nothing stays selected.
        var chosen = bgItemList.Find(c => c.data != null && c.data.Index == index);
        if (chosen != null && chosen.SceneObject.ActiveSelf) chosen.SetSelect(true);
    }

    private void Slide(SceneObject? to)
    {
        if (tfBoard == null || to == null) return;
        tfBoard.KillTweens();
        tfBoard.MoveTo(to.WorldPosition, SlideSeconds).SetEase(Ease.OutBack);
    }
}
