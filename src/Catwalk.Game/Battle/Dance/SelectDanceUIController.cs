using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Dance;

/// <summary>
/// The battle stage's slide-in panel of dances: the player may pick the battle's dance (which
/// stands for the whole showing) and start a dance-off; without a pick the stage asks for a random one.
/// </summary>
public partial class SelectDanceUIController : ViewComponent
{
    public const float SlideSeconds = 0.5f;

    public DanceUIItem? cellItem;
    public List<DanceUIItem> danceUIItemList = new();
    public SceneObject? goBtnDance;
    public SceneObject? goCover;
    public SceneObject? tfShowPos;
    public System.Numerics.Vector3 cachedPos;

    /// <summary>The player picked a dance since the last load.</summary>
    public bool HasChoice { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>What moves: the panel itself, or the object the layout gave it.</summary>
    public SceneObject? panel;

    private SceneObject Panel => panel ?? SceneObject;

    /// <summary>Hides the template and takes the hidden position; once, when the stage is registered.</summary>
    public void Init()
    {
        cellItem?.SceneObject.SetActive(false);
        cachedPos = Panel.WorldPosition;
        goCover?.SetActive(false);
    }

    public void LoadDanceList()
    {
        HasChoice = false;
        var data = DataManager.Instance;
        var level = data.GetAsset<LevelAsset>()?.GetData(data.CurrentLRLevel);
        if (level == null || cellItem == null) return;
        var set = data.GetAsset<DanceAsset>()?.GetDanceData(level.Type);
        if (set == null) return;
        var parent = cellItem.SceneObject.Parent!;
        while (danceUIItemList.Count < set.danceList.Count)
        {
            var copy = cellItem.SceneObject.Clone(parent);
            copy.Name = "dance" + danceUIItemList.Count;
            var cell = copy.GetComponent<DanceUIItem>()!;
            if (copy.GetComponent<Engine.Ui.Button>() is { } button) button.Clicked += () => OnDanceItemClick(cell);
            danceUIItemList.Add(cell);
        }
        for (int i = 0; i < danceUIItemList.Count; i++)
        {
            if (i < set.danceList.Count) danceUIItemList[i].SetData(set, set.danceList[i].index);
            else danceUIItemList[i].SceneObject.SetActive(false);
        }
    }

    public void ShowPanel()
    {
        IsShown = true;
        Panel.KillTweens();
        Panel.WorldPosition = cachedPos;
        Slide(tfShowPos?.WorldPosition ?? cachedPos);
        // Cells that were hidden with the panel start their previews again.
        foreach (var cell in danceUIItemList) cell.CastAnim();
    }

    public void HidePanel()
    {
        IsShown = false;
        Slide(cachedPos);
    }

    /// <summary>Back at the hidden position at once, for a stage that is going away.</summary>
    public void ForceHide()
    {
        IsShown = false;
        Panel.KillTweens();
        Panel.WorldPosition = cachedPos;
        goCover?.SetActive(false);
    }

    public void ShowBtnDance(bool isShow) => goBtnDance?.SetActive(isShow);

    public void OnDanceItemClick(DanceUIItem item)
    {
        if (!item.SceneObject.ActiveInHierarchy) return;
        ButtonFeedback.Play();
        if (item.IsLock) item.Unlock();
        ShowBtnDance(true);
        var dance = item.GetDanceData();
        if (dance != null) DataManager.Instance.selectedAnim = dance;
        HasChoice = true;
        foreach (var cell in danceUIItemList) cell.SetSelect(false);
        item.SetSelect(true);
    }

    public void HideContent()
    {
        foreach (var cell in danceUIItemList) cell.SceneObject.SetActive(false);
    }

    /// <summary>A random shown cell's dance; with no cell shown the previous dance stays.</summary>
    public void GetRandomDance()
    {
        var shown = danceUIItemList.FindAll(c => c.SceneObject.ActiveSelf && c.GetDanceData() != null);
        if (shown.Count == 0) return;
        DataManager.Instance.selectedAnim = shown[Host.Random.Range(0, shown.Count)].GetDanceData();
    }

    private void Slide(System.Numerics.Vector3 to)
    {
        goCover?.SetActive(true);
        var p = Panel;
        p.KillTweens();
        p.MoveTo(to, SlideSeconds).SetEase(Ease.OutQuad).OnComplete(() => goCover?.SetActive(false));
    }
}
