/*
 * Builds the look chooser's board once: title, scrolling grid, empty-album message and the Home,
 * Play and close buttons. The grid and the message fill the same region, and OnShow switches on
 * one of them according to whether any looks are saved. Only one cell is built here; it is the
 * template that ScreenArchives.Fill clones until there is one cell per look.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

public partial class PopupSelectArchive
{
    public static readonly Vector2 CellSize = new(284, 390);
    public static readonly Vector2 CellGap = new(20, 24);
    public const float CellCharacterScale = 0.33f;

    public override void BuildLayout()
    {
        // The looks sort inside this popup only.
        SceneObject.AddComponent(new SortingGroup());
        var b = PopupLayout.Board(this, new Vector2(980, 1640), new Vector2(0, 60));
        PopupLayout.Title(b, "Pick a Look");
        PopupLayout.Body(b, "txtMess", "Who takes the dance floor?", new Vector2(820, 70), new Vector2(0, 640));

        var viewport = UiBuild.Fill(b, "goArchiveContent");
        viewport.Rect!.Stretch(36, 230, 36, 220);
        goArchiveContent = viewport;
        var content = viewport.CreateChild("content");
        // Width is three cells, two gaps and 24 for the side padding: 3 * 284 + 2 * 20 + 24 = 916.
        // It has to change together with ColumnCount and Padding below.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(3 * CellSize.X + 2 * CellGap.X + 24, 100), Vector2.Zero, new Vector2(0.5f, 1));
        content.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize, Spacing = CellGap, ColumnCount = 3, FitToContent = true, ChildAlignment = TextAlign.Top,
            Padding = new Padding(12, 12, 16, 30),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;
        this.scroll = scroll;
        archiveUIItem = ArchiveUIItem.Build(content, "ArchiveUIItem", CellSize, CellCharacterScale, selectable: true, OnArchiveItemClick);
        // Clones get this viewport from the template. Each cell tests itself against it to switch
        // its character off when scrolled out; with no canvasRect that test is skipped and
        // characters keep running out of sight.
        archiveUIItem.canvasRect = viewport.Rect;

        var empty = UiBuild.Fill(b, "goEmptyContent");
        empty.Rect!.Stretch(40, 230, 40, 220);
        goEmptyContent = empty;
        PopupLayout.Icon(empty, "icon", "ui/icon_music", UiBuild.Center, new Vector2(260, 260), new Vector2(0, 200));
        PopupLayout.Body(empty, "txtBody", "No looks in your album yet.\nFinish a makeover, then bring it to the dance floor!", new Vector2(800, 220), new Vector2(0, -80));
        empty.SetActive(false);

        goBtnHome = PopupLayout.IconPill(b, "btnHome", "Home", UiKit.ButtonSky, "ui/icon_home", UiBuild.Bottom, new Vector2(380, 150), new Vector2(-210, 120), OnBtnHomeClick).SceneObject;
        goBtnPlay = PopupLayout.IconPill(b, "btnPlay", "Play", UiKit.ButtonPink, "icons/icon_play", UiBuild.Bottom, new Vector2(380, 150), new Vector2(210, 120), OnBtnPlayClick).SceneObject;
        // Play stays hidden until OnArchiveItemClick has a look to carry into the song.
        goBtnPlay.SetActive(false);
        PopupLayout.CloseMark(b, "btnClose", OnBtnCloseClick);
    }
}
