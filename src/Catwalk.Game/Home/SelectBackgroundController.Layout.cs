/*
 * Builds the background picker: a root filling its parent, a dimmed backdrop that closes the
 * picker when tapped, and a board with a row of cells that scrolls sideways. Build creates the
 * controller first, because the backdrop's handler and the template cell refer to it, then fills
 * its fields and attaches it to the root last. BuildCell makes the one template cell and hands its
 * parts to a BackgroundUIItem. Two marker objects hold the board's shown and hidden places.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Home;

public partial class SelectBackgroundController
{
    /// <summary>
    /// The height also sets both marker positions, so changing it moves the shown and hidden places
    /// along.
    /// </summary>
    public static readonly Vector2 BoardSize = new(1080, 470);
    public static readonly Vector2 CellSize = new(210, 300);
    /// <summary>Four whole cells fill the board's width; the rest scroll in from past its edge.</summary>
    private const float Gap = 48f;

    /// <summary>Builds the background board along the bottom of <paramref name="parent"/> with its
    /// backdrop (a tap on it puts the board away); cell taps go to <paramref name="onItemClick"/>.</summary>
    public static SelectBackgroundController Build(SceneObject parent, Action<BackgroundUIItem>? onItemClick = null)
    {
        var root = UiBuild.Fill(parent, "SelectBackground");
        // Created here but attached at the end, so its fields are already set when it joins the
        // scene object.
        var controller = new SelectBackgroundController { onItemClick = onItemClick };

        // Made before the board so that it lies behind it, and a tap on the board does not count
        // as a tap on the backdrop.
        var backdrop = UiBuild.Fill(root, "goBG");
        UiBuild.Image(backdrop, null, UiKit.Dim.WithAlpha(0.35f));
        backdrop.AddComponent<Button>().Clicked += () =>
        {
            ButtonFeedback.Play();
            controller.HideBoard();
        };

        // The centre lies at 470 / 2 - 20 = 215, which tucks the board's lowest 20 units under the
        // parent's bottom edge.
        var show = UiBuild.Rect(root, "tfShowPos", UiBuild.Bottom, Vector2.One, new Vector2(0, BoardSize.Y / 2 - 20));
        // The centre lies at -235 - 40 = -275, so the board's top edge ends 40 below the parent's
        // bottom.
        var hide = UiBuild.Rect(root, "tfHidePos", UiBuild.Bottom, Vector2.One, new Vector2(0, -BoardSize.Y / 2 - 40));
        // Starts in the shown place; the home screen's OnInit puts it away with ForceHide.
        var board = UiBuild.Rect(root, "tfBoard", UiBuild.Bottom, BoardSize, new Vector2(0, BoardSize.Y / 2 - 20));
        UiBuild.Image(board, UiKit.Panel, Color.White, sliced: true);
        var title = UiBuild.Label(board, "txtTitle", "Backgrounds", 52, UiKit.Plum, UiBuild.Top, new Vector2(600, 80), new Vector2(0, -60));
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4;

        // The viewport is 340 tall and covers 110 to 450 below the board's top. That leaves room
        // for the title above and 20 units below, the same 20 that are tucked under the edge.
        var viewport = UiBuild.Rect(board, "scroll", UiBuild.Top, new Vector2(BoardSize.X - 60, CellSize.Y + 40), new Vector2(0, -110 - (CellSize.Y + 40) / 2));
        // Cells scroll inside the board's inset instead of running over its rounded edge.
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("content");
        // The pivot at the top left keeps the row's start in place while the content widens to the
        // right. The size given here is only a starting one, since the layout group fits it to the
        // cells.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.TopLeft, new Vector2(BoardSize.X - 60, CellSize.Y + 40), Vector2.Zero, new Vector2(0, 1));
        // Four cells end at 14 + 4 * 210 + 3 * 48 = 998, inside the 1020-wide viewport, and the
        // fifth begins at 1046, just past it. A new cell size, gap or side padding can leave a
        // cell cut at the edge. The 20 above and below fill the viewport's extra 40 in height.
        content.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = Gap, FitToContent = true, ChildAlignment = TextAlign.Left, Padding = new Padding(14, 14, 20, 20),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = true, Vertical = false });
        scroll.Viewport = viewport.Rect!;
        // No cell is cut at the edge, so a small arrow tells there are more to scroll to.
        var more = UiBuild.Rect(board, "imgMore", new Vector2(1f, 0.5f), new Vector2(44, 44), new Vector2(-16, -40));
        // Raycast is off so the arrow does not catch a drag meant for the row.
        UiBuild.Image(more, "ui/icon_arrow_right", Color.White.WithAlpha(0.85f), raycast: false);

        controller.tfBoard = board;
        controller.tfShowPos = show;
        controller.tfHidePos = hide;
        controller.goBG = backdrop;
        controller.scroll = scroll;
        // The template goes into the scrolling content, with the controller as its owner.
        controller.cellItem = BuildCell(content, controller);
        return root.AddComponent(controller);
    }

    private static BackgroundUIItem BuildCell(SceneObject content, SelectBackgroundController owner)
    {
        var cell = UiBuild.Rect(content, "BackgroundUIItem", UiBuild.TopLeft, CellSize, Vector2.Zero);
        // The frame is 20 larger than the cell each way and is made before the plate, so only a
        // 10-unit pink rim shows around it.
        var selected = UiBuild.Rect(cell, "goSelected", UiBuild.Center, CellSize + new Vector2(20, 20), Vector2.Zero);
        UiBuild.Image(selected, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        var plate = UiBuild.Fill(cell, "bg");
        // The one picture in the cell that keeps raycast on; it takes the touch for the button on
        // the cell's root.
        UiBuild.Image(plate, "ui/panel_inset", Color.White, sliced: true);
        var icon = UiBuild.Rect(cell, "imgIcon", UiBuild.Center, CellSize - new Vector2(24, 24), Vector2.Zero);
        var img = UiBuild.Image(icon, null, Color.White, raycast: false);
        img.PreserveAspect = true;
        // Lies over the same area as the picture and starts empty; the item component gets both.
        var fallback = UiBuild.Label(cell, "txtFallback", "", 72, UiKit.Sky, UiBuild.Center, CellSize - new Vector2(24, 24), new Vector2(0, 20));
        fallback.OutlineColor = Color.White;
        fallback.OutlineWidth = 4;

        var coin = UiBuild.Rect(cell, "goCoin", UiBuild.Bottom, new Vector2(180, 76), new Vector2(0, 38));
        UiBuild.Image(coin, "ui/badge_price", Color.White, sliced: true, raycast: false);
        var coinIcon = UiBuild.Rect(coin, "icon", new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(36, 2));
        UiBuild.Image(coinIcon, "ui/icon_coin", Color.White, raycast: false);
        var price = UiBuild.Label(coin, "txtPrice", "0", 40, Color.White, UiBuild.Center, new Vector2(110, 60), new Vector2(26, 3));
        price.OutlineColor = UiKit.Plum.WithAlpha(0.55f);
        price.OutlineWidth = 3;

        // Takes the same spot at the bottom as the coin badge, so the two would overlap if shown
        // together. Both are handed to the item as separate objects.
        var ads = UiBuild.Rect(cell, "goAds", UiBuild.Bottom, new Vector2(84, 84), new Vector2(0, 42));
        UiBuild.Image(ads, "ui/btn_round_pink", Color.White, raycast: false);
        var video = UiBuild.Rect(ads, "icon", UiBuild.Center, new Vector2(54, 54), new Vector2(0, 3));
        UiBuild.Image(video, "ui/icon_video", Color.White, raycast: false);

        var button = cell.AddComponent<Button>();
        var item = cell.AddComponent(new BackgroundUIItem
        {
            imgIcon = img, goAds = ads, goCoin = coin, goSelected = selected, txtPrice = price, owner = owner, button = button,
            txtFallback = fallback,
        });
        // The template starts unmarked, and clones of it begin that way as well.
        selected.SetActive(false);
        return item;
    }
}
