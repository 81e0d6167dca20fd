/*
 * Builds the scroll view and the hidden template cell that the rest of the class works with. Build
 * must run before Fill, because Fill clones cellTemplate whenever it needs more cells than it has.
 * The clones become siblings of the template under the content, where the grid layout places them.
 * ScrollTo reads its row height and padding from that same layout, so sizes changed here carry
 * through to keyboard scrolling.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Studio;

public sealed partial class ClosetGrid
{
    public const float CellSize = 176f;
    /// <summary>
    /// Must stay wider than the cursor frame's overhang on both sides: the frame is 194 wide on a
    /// 176 cell, so it reaches 9 into a gap of 20.
    /// </summary>
    public const float Gap = 20f;

    /// <summary>A vertical scroll of cells in <paramref name="columns"/> columns filling a viewport of the given size.</summary>
    public static ClosetGrid Build(SceneObject parent, string name, Vector2 size, Vector2 position, int columns)
    {
        var viewport = UiBuild.Rect(parent, name, UiBuild.Top, size, position);
        var content = viewport.CreateChild("content");
        // The pivot is at the top edge, so a vertical position of 0 shows the first row, which is
        // where Fill puts it back.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(size.X, size.Y), Vector2.Zero, new Vector2(0.5f, 1));
        var layout = content.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(CellSize), Spacing = new Vector2(Gap), ColumnCount = columns, FitToContent = true,
            ChildAlignment = TextAlign.Top, Padding = new Padding(12, 12, 16, 16),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;
        var grid = viewport.AddComponent(new ClosetGrid { scroll = scroll, layout = layout });
        grid.cellTemplate = BuildCell(content);
        return grid;
    }

    private static ClosetCell BuildCell(SceneObject content)
    {
        var cell = UiBuild.Rect(content, "ClosetCellTemplate", UiBuild.TopLeft, new Vector2(CellSize), Vector2.Zero);
        var cursor = UiBuild.Rect(cell, "goCursor", UiBuild.Center, new Vector2(CellSize + 18), Vector2.Zero);
        UiBuild.Image(cursor, "ui/panel_inset", UiKit.Pink, sliced: true, raycast: false);
        // The worn item is framed in mint and ticked, as a chosen slot is in the round's menu.
        var worn = UiBuild.Rect(cell, "goWorn", UiBuild.Center, new Vector2(CellSize + 4), Vector2.Zero);
        UiBuild.Image(worn, "ui/panel_inset", UiKit.Mint, sliced: true, raycast: false);
        // At 162 against the worn frame's 180, the plate leaves a mint rim of 9 on each side. It
        // is the one image here that does not turn raycast off.
        UiBuild.Image(UiBuild.Rect(cell, "plate", UiBuild.Center, new Vector2(CellSize - 14), Vector2.Zero), "ui/panel_inset", Color.White, sliced: true);
        var icon = UiBuild.Image(UiBuild.Rect(cell, "imgIcon", UiBuild.Center, new Vector2(CellSize - 36), Vector2.Zero), null, Color.White, raycast: false);
        icon.PreserveAspect = true;
        var lockBadge = UiBuild.Rect(cell, "goLock", UiBuild.TopLeft, new Vector2(64, 64), new Vector2(30, -30));
        UiBuild.Image(lockBadge, "ui/icon_lock", Color.White, raycast: false).PreserveAspect = true;
        var tick = UiBuild.Rect(cell, "goTick", UiBuild.TopRight, new Vector2(56, 56), new Vector2(-22, -22));
        UiBuild.Image(tick, "ui/icon_tick", Color.White, raycast: false);
        // No click handler is attached here; NewCell adds one to each clone so that it reports its
        // own cell.
        var button = cell.AddComponent<Button>();
        cell.AddComponent<ButtonEffect>();
        var item = cell.AddComponent(new ClosetCell { imgIcon = icon, goLock = lockBadge, goWorn = worn, goTick = tick, goCursor = cursor, button = button });
        cursor.SetActive(false);
        worn.SetActive(false);
        tick.SetActive(false);
        // The template stays inactive and out of the cells list; NewCell activates each copy.
        cell.SetActive(false);
        return item;
    }
}
