using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Studio;

/// <summary>
/// The scrolling grid of one slot's items. Cells are made once and reused from slot to slot; the
/// keyboard moves a frame over them and the grid scrolls to keep it in sight.
/// </summary>
public sealed partial class ClosetGrid : ViewComponent
{
    public ClosetCell? cellTemplate;
    public ScrollView? scroll;
    public GridLayoutGroup? layout;
    public readonly List<ClosetCell> cells = new();
    /// <summary>Receives every cell tap.</summary>
    public Action<ClosetCell>? onCellClick;

    public int Count { get; private set; }
    public int Cursor { get; private set; } = -1;
    public int Columns => layout?.ColumnCount ?? 1;

    /// <summary>Fills the grid with the items, their wearability and the one worn (or -1).</summary>
    public void Fill(IReadOnlyList<EquipmentItem> items, Func<EquipmentItem, bool> wearable, int worn)
    {
        while (cells.Count < items.Count) cells.Add(NewCell());
        Count = items.Count;
        for (int i = 0; i < cells.Count; i++)
        {
            var item = i < items.Count ? items[i] : null;
            cells[i].SetData(item, item != null && wearable(item), item == null ? null : Host.Sprites.Get(item.Icon));
            cells[i].SetWorn(item != null && item.Index == worn);
        }
        Cursor = -1;
        foreach (var c in cells) c.SetCursor(false);
        if (scroll?.Content is { } content) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
        scroll?.StopMovement();
    }

    public void MarkWorn(int worn)
    {
        for (int i = 0; i < Count; i++) cells[i].SetWorn(cells[i].Item?.Index == worn);
    }

    public ClosetCell? CellOf(int itemIndex)
    {
        for (int i = 0; i < Count; i++)
            if (cells[i].Item?.Index == itemIndex) return cells[i];
        return null;
    }

    public ClosetCell? CursorCell => Cursor >= 0 && Cursor < Count ? cells[Cursor] : null;

    /// <summary>Moves the keyboard's frame by columns and rows, staying inside the grid; the first
    /// move of a slot lands on the worn item, or the first.</summary>
    public void MoveCursor(int dx, int dy, int worn)
    {
        if (Count == 0) return;
        int at;
        if (Cursor < 0)
        {
            at = Math.Max(0, cells.FindIndex(0, Count, c => c.Item?.Index == worn));
        }
        else
        {
            at = Cursor + dx + dy * Columns;
            // Down into a short last row lands on its last item; past the first or last row it stays.
            bool aboveLastRow = Cursor / Columns < (Count - 1) / Columns;
            if (at >= Count) at = dy > 0 && aboveLastRow ? Count - 1 : dy != 0 ? Cursor : Count - 1;
            else if (at < 0) at = dy != 0 ? Cursor : 0;
        }
        SetCursor(at);
    }

    public void SetCursor(int at)
    {
        if (Cursor >= 0 && Cursor < cells.Count) cells[Cursor].SetCursor(false);
        Cursor = Math.Clamp(at, 0, Math.Max(0, Count - 1));
        if (Count == 0) return;
        cells[Cursor].SetCursor(true);
        ScrollTo(Cursor);
    }

    /// <summary>Scrolls the least that shows the whole row of the cell.</summary>
    private void ScrollTo(int at)
    {
        if (scroll?.Content is not { } content || layout == null) return;
        float rowHeight = layout.CellSize.Y + layout.Spacing.Y;
        float top = layout.Padding.Top + at / Columns * rowHeight;
        float bottom = top + layout.CellSize.Y + layout.Padding.Bottom;
        float view = scroll.Viewport.SizeDelta.Y;
        float y = content.AnchoredPosition.Y;
        if (top < y) y = top;
        else if (bottom > y + view) y = bottom - view;
        scroll.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    private ClosetCell NewCell()
    {
        var template = cellTemplate!;
        var copy = template.SceneObject.Clone(template.SceneObject.Parent);
        copy.Name = "ClosetCell" + cells.Count;
        copy.SetActive(true);
        var cell = copy.GetComponent<ClosetCell>()!;
        cell.button!.Clicked += () => onCellClick?.Invoke(cell);
        return cell;
    }
}
