using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Popups;
using Catwalk.Game.Quests;

namespace Catwalk.Game.Album;

/// <summary>
/// The album over the home screen: every saved look as a small live stage, popping in one after
/// another. A tap on a look opens it large; the music button picks a look for the rhythm game.
/// </summary>
public partial class ScreenArchives : ScreenBase
{
    public const float PopInSeconds = 0.5f;
    public const float PopInStagger = 0.2f;
    public const string HomePlacement = "close";
    /// <summary>Cells start their dances this far apart, in a pattern of five.</summary>
    public const float DanceStagger = 0.7f;

    public SceneObject? goEmptyContent;
    public SceneObject? goArchiveContent;
    public SceneObject? goBtnHome;
    /// <summary>Opens the look chooser of the rhythm game; only there while the album has looks.</summary>
    public SceneObject? goBtnPlay;
    public ArchiveUIItem? archiveUIItem;
    /// <summary>The cells that exist (those in view and a row each side): bound ones by look order,
    /// then the spare ones waiting, switched off.</summary>
    public List<ArchiveUIItem> archiveUIItemList = new();
    public List<Sprite> bgSpriteList = new();

    public const string HomeSetMessage = "Now on your home screen!";
    public const string DeletedMessage = "Look deleted";
    public const float ToastHoldSeconds = 1.4f;
    public const float ToastFadeSeconds = 0.4f;

    private bool leaving;
    private ScrollView? scroll;
    private VirtualGrid? grid;
    private CanvasGroup? toast;
    private Image? toastPanel, toastIcon;
    public const string ToastTick = "ui/icon_tick", ToastWarning = "ui/icon_warning";
    /// <summary>The panel's warm amber for a refusal.</summary>
    public static readonly Color RefusalTint = new(1f, 0.87f, 0.62f, 1f);
    private Label? txtToast;
    private Label? txtCount;

    private static DataSaveUser? Save => DataManager.Instance.GetData<DataUser>()?.DataSave;
    private static int Count => Save?.savedCharacterList.Count ?? 0;

    public override void OnInit()
    {
        archiveUIItem?.SceneObject.SetActive(false);
        bgSpriteList.Clear();
        bgSpriteList.AddRange(StagePictures(Host));
        base.OnInit();
    }

    /// <summary>The catalogue's stage pictures in order; album cells take them in turn.</summary>
    internal static IEnumerable<Sprite> StagePictures(GameHost host) =>
        (DataManager.Instance.GetAsset<BackgroundAsset>()?.dataList ?? new List<BackgroundDataItem>())
            .Select(b => host.Sprites.Get(b.BGSprite));

    public override void OnShow()
    {
        // A fresh visit starts at the first look; coming back from a look keeps the place.
        if (!isShowing) ToTop(scroll);
        base.OnShow();
        leaving = false;
        BannerAdsManager.instance?.ReloadBanner();
        BannerAdsManager.instance?.ShowBanner();
        ShowLooks();
    }

    /// <summary>The grid (or the empty album), the count and the buttons, as the album now holds them.</summary>
    private void ShowLooks()
    {
        goBtnHome?.SetActive(true);
        bool any = Count > 0;
        goEmptyContent?.SetActive(!any);
        goArchiveContent?.SetActive(any);
        goBtnPlay?.SetActive(any);
        if (txtCount != null) txtCount.Text = Count switch { 0 => "", 1 => "1 look", _ => $"{Count} looks" };
        // Alone, the home button takes the middle.
        if (goBtnHome?.Rect is { } home) home.AnchoredPosition = new System.Numerics.Vector2(any ? -ButtonOffset : 0, 0);
        if (!any)
        {
            HideCells();
            return;
        }
        LoadArchives();
        CheckQuest();
    }

    public override void OnHide()
    {
        base.OnHide();
        HideCells();
        goBtnHome?.SetActive(false);
    }

    public void LoadArchives()
    {
        if (archiveUIItem == null || grid == null) return;
        // Every cell in view pops in again, as the album opens.
        popping = true;
        try
        {
            grid.Count = Count;
            grid.Refresh();
        }
        finally { popping = false; }
        AnimShowAlbumList();
    }

    /// <summary>
    /// Cells from the template until there is one per look; cell i shows look i on picture
    /// i mod the number of pictures; further cells hide. The look chooser (PopupSelectArchive) still
    /// fills one cell per look this way.
    /// </summary>
    internal static void Fill(ArchiveUIItem template, List<ArchiveUIItem> cells, List<SavedCharacterItemData> looks,
        List<Sprite> pictures, Action<ArchiveUIItem, int>? each = null)
    {
        while (cells.Count < looks.Count) cells.Add(CopyCell(template, template.SceneObject.Name + cells.Count));
        for (int i = 0; i < looks.Count; i++)
        {
            var cell = cells[i];
            cell.SetData(looks[i]);
            if (pictures.Count > 0) cell.SetBG(pictures[i % pictures.Count]);
            each?.Invoke(cell, i);
        }
        for (int i = looks.Count; i < cells.Count; i++) cells[i].SetData(null);
    }

    internal static ArchiveUIItem CopyCell(ArchiveUIItem template, string name)
    {
        var copy = template.SceneObject.Clone(template.SceneObject.Parent);
        copy.Name = name;
        var cell = copy.GetComponent<ArchiveUIItem>()!;
        cell.onClick = template.onClick;
        cell.canvasRect = template.canvasRect;
        return cell;
    }

    /// <summary>Puts a list back at its first row, at rest.</summary>
    internal static void ToTop(ScrollView? scroll)
    {
        if (scroll?.Content == null) return;
        scroll.StopMovement();
        scroll.Content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>Every shown cell pops in, one after another from the first cell in view, so an album
    /// reopened far down its list does not keep the player waiting for the cells above.</summary>
    public void AnimShowAlbumList()
    {
        var view = goArchiveContent?.Rect;
        int first = view == null ? 0 : Math.Max(0, archiveUIItemList.FindIndex(c => c.SceneObject.ActiveSelf && ArchiveUIItem.Overlaps(c.SceneObject.Rect, view)));
        int i = 0;
        foreach (var cell in archiveUIItemList)
        {
            if (!cell.SceneObject.ActiveSelf) continue;
            cell.SceneObject.ScaleTo(1f, PopInSeconds).SetEase(Ease.OutBack).SetDelay(Math.Max(0, i - first) * PopInStagger);
            i++;
        }
    }

    public void CheckQuest() => QuestProgress.Record(QuestType.VisitAlbum);

    public void OnItemClick(ArchiveUIItem? item)
    {
        if (item?.Data == null || !isShowing || leaving) return;
        ButtonFeedback.Play();
        var popup = UIManager.Instance.GetPopup<PopupInspectCharacter>();
        if (popup == null) return;
        popup.SetData(item.Data);
        UIManager.Instance.ShowPopup<PopupInspectCharacter>();
    }

    public void OnBtnHomeClick()
    {
        if (!isShowing || leaving) return;
        leaving = true;
        ButtonFeedback.Play();
        PopupAds.Placement(HomePlacement, () =>
        {
            OnHide();
            UIManager.Instance.GetScreen<ScreenStart>()?.ShowCharacter();
        });
    }

    /// <summary>The empty album's way to a first look: home starts a makeover.</summary>
    public void OnBtnDressUpClick()
    {
        if (!isShowing || leaving) return;
        leaving = true;
        OnHide();
        UIManager.Instance.GetScreen<ScreenStart>()?.OnBtnDressUpClick();
    }

    public void OnBtnPlayClick()
    {
        if (!isShowing || leaving || Count == 0) return;
        ButtonFeedback.Play();
        UIManager.Instance.ShowPopup<PopupSelectArchive>();
    }

    /// <summary>
    /// Called after a pose was tried in the inspection. The pose tried there is not stored in the
    /// look, so the cells keep theirs until the album is loaded again.
    /// </summary>
    public void ReloadPose()
    {
    }

    /// <summary>A short notice over the album that answers what the player just did; a refusal
    /// (nothing was done) wears the warning sign on amber instead of the tick.</summary>
    public void ShowToast(string message, bool refused = false)
    {
        if (toast == null || txtToast == null) return;
        txtToast.Text = message;
        if (toastIcon != null) toastIcon.Sprite = Host.Sprites.Get(refused ? ToastWarning : ToastTick);
        if (toastPanel != null) toastPanel.Color = refused ? RefusalTint : Color.White;
        Host.Tweens.Kill(toast);
        toast.Alpha = 1f;
        toast.FadeTo(0f, ToastFadeSeconds).SetDelay(ToastHoldSeconds).SetUpdate(true);
    }

    public override bool OnBack()
    {
        if (!isShowing) return false;
        OnBtnHomeClick();
        return true;
    }

    private void HideCells()
    {
        if (grid == null) return;
        grid.Count = 0;
        grid.Refresh();
    }
}
