/*
 * Builds the album screen: a dimmed backdrop, a board with a scrolling grid of looks, a panel for
 * the empty album, the bottom buttons and a toast. The objects are kept in fields that the rest of
 * the class drives: ShowLooks switches between grid and empty panel and sets the count text, and
 * ShowToast fills and fades the notice. Grid cells are not made here; the grid gets a template's
 * copies through MakeCell, BindCell and ReleaseCell as it needs them.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads.House;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

public partial class ScreenArchives
{
    public static readonly Vector2 CellSize = new(440, 590);
    public static readonly Vector2 CellGap = new(24, 28);
    public const float CellCharacterScale = 0.5f;
    private static readonly Vector2 BoardSize = new(1020, 1600);
    /// <summary>
    /// Half the distance between the two bottom pills: 440-wide pills at -240 and 240 leave a gap
    /// of 40. ShowLooks uses it again to put the home button back beside the play button, or at 0
    /// when the album is empty.
    /// </summary>
    private const float ButtonOffset = 240f;

    public override void BuildLayout()
    {
        // One sorting unit, so the dancing looks never draw over another screen.
        SceneObject.AddComponent(new SortingGroup());
        // The home screen stays underneath; the album dims it and takes every touch.
        UiBuild.Image(SceneObject, null, UiKit.Dim);

        // Raised by half the banner's height, less 10, to make room for the banner that OnShow
        // brings up.
        var board = UiBuild.Rect(SceneObject, "board", UiBuild.Center, BoardSize, new Vector2(0, HouseAdLayer.BannerHeight / 2f - 10));
        UiBuild.Image(board, UiKit.PopupFrame, Color.White, sliced: true);
        PopupLayout.Title(board, "My Album");
        // Starts blank; ShowLooks writes the count, and leaves it blank for an empty album.
        txtCount = UiBuild.Label(board, "txtCount", "", 40, UiKit.Plum, UiBuild.Top, new Vector2(700, 56), new Vector2(0, -112), bold: false);
        BuildGrid(board);
        BuildEmpty(board);

        var bar = UiBuild.Rect(board, "buttons", UiBuild.Bottom, new Vector2(1020, 150), new Vector2(0, 110));
        goBtnHome = PopupLayout.IconPill(bar, "btnHome", "Home", UiKit.ButtonSky, "ui/icon_home", UiBuild.Center, new Vector2(440, 140), new Vector2(-ButtonOffset, 0), OnBtnHomeClick).SceneObject;
        goBtnPlay = PopupLayout.IconPill(bar, "btnPlay", "Rhythm", UiKit.ButtonPink, "ui/icon_music", UiBuild.Center, new Vector2(440, 140), new Vector2(ButtonOffset, 0), OnBtnPlayClick).SceneObject;
        BuildPasteLook(board);
        BuildToast();
    }

    /// <summary>
    /// The toast stays active all the time and is shown through its alpha alone: ShowToast sets it
    /// to 1, holds it for 1.4 seconds and fades it to 0 over 0.4. Because it lies over the board
    /// even when invisible, it must not catch touches.
    /// </summary>
    private void BuildToast()
    {
        var o = UiBuild.Rect(SceneObject, "toast", UiBuild.Bottom, new Vector2(640, 110), new Vector2(0, 480));
        // Above the dancing looks of the grid.
        o.AddComponent(new SortingGroup { SortingOrder = 2 });
        toastPanel = UiBuild.Image(o, UiKit.Panel, Color.White, sliced: true, raycast: false);
        toastIcon = PopupLayout.Icon(o, "icon", ToastTick, new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(58, 2));
        txtToast = UiBuild.Label(o, "txt", "", 40, UiKit.Plum, UiBuild.Center, new Vector2(520, 80), new Vector2(30, 2));
        // Messages differ in length, among them the ones a pasted look answers with, so the text
        // may wrap and shrink to stay inside the panel.
        txtToast.AutoShrink = true;
        txtToast.Wrap = true;
        toast = o.AddComponent<CanvasGroup>();
        toast.Alpha = 0f;
        toast.BlocksRaycasts = false;
    }

    /// <summary>
    /// Builds the viewport, its scrolled content, the cell template and the grid, in that order,
    /// since each needs the one before.
    /// </summary>
    private void BuildGrid(SceneObject board)
    {
        var viewport = UiBuild.Fill(board, "goArchiveContent");
        viewport.Rect!.Stretch(30, 200, 30, 150);
        goArchiveContent = viewport;
        var content = viewport.CreateChild("content");
        // The width is 2 * 440 + 24 + 22 = 926, where 22 is the grid's left and right padding of
        // 11 each. With the pivot on the top edge, position zero shows the first row, which ToTop
        // relies on.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(2 * CellSize.X + CellGap.X + 22, 100), Vector2.Zero, new Vector2(0.5f, 1));
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;
        this.scroll = scroll;

        // A template only: OnInit switches it off and CopyCell clones it. Its name is the stem of
        // the bound cells' names, so the cell for look 3 becomes ArchiveUIItem3.
        archiveUIItem = ArchiveUIItem.Build(content, "ArchiveUIItem", CellSize, CellCharacterScale, selectable: false, OnItemClick);
        // CopyCell hands this on to each copy, so it has to be set before the grid asks for its
        // first cell.
        archiveUIItem.canvasRect = viewport.Rect;
        // Only the rows in view (and one each side) have cells; they are handed on as the list scrolls.
        grid = content.AddComponent(new VirtualGrid
        {
            Scroll = scroll, Columns = 2, CellSize = CellSize, Spacing = CellGap, Padding = new Padding(11, 11, 24, 40),
            CreateCell = MakeCell, Bind = BindCell, Release = ReleaseCell,
        });
    }

    /// <summary>
    /// Shown in the grid's place while the album holds no looks. Its button closes the album and
    /// has the home screen start a makeover.
    /// </summary>
    private void BuildEmpty(SceneObject board)
    {
        var empty = UiBuild.Fill(board, "goEmptyContent");
        empty.Rect!.Stretch(40, 200, 40, 150);
        goEmptyContent = empty;
        var glow = UiBuild.Rect(empty, "glow", UiBuild.Center, new Vector2(520, 520), new Vector2(0, 240));
        UiBuild.Image(glow, "fx/particle_glow", UiKit.Pink.WithAlpha(0.45f), raycast: false);
        PopupLayout.Icon(empty, "icon", "ui/icon_camera", UiBuild.Center, new Vector2(300, 300), new Vector2(0, 240));
        var title = UiBuild.Label(empty, "txtTitle", "No looks yet", 70, UiKit.Plum, UiBuild.Center, new Vector2(860, 110), new Vector2(0, -30));
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4;
        PopupLayout.Body(empty, "txtBody", "Finish a makeover and strike a pose:\nits photo lands here.", new Vector2(820, 170), new Vector2(0, -170));
        PopupLayout.IconPill(empty, "btnDressUp", "Makeover", UiKit.ButtonPink, "icons/icon_dress", UiBuild.Center, new Vector2(480, 150), new Vector2(0, -370), OnBtnDressUpClick);
        // Off until ShowLooks has counted the looks, so it does not appear over a filled album.
        empty.SetActive(false);
    }
}
