using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>
/// A long scrolling grid that keeps cells only for the rows in view plus <see cref="ExtraRows"/>
/// on each side. It sits on a scroll view's content (a direct child of the viewport, anchored at
/// its top), sizes the content for every item, and as the list scrolls hands cells that left the
/// window to the items entering it. The items live with the caller: a cell is bound to an index
/// through <see cref="Bind"/> and released through <see cref="Release"/>.
/// </summary>
public sealed class VirtualGrid : ViewComponent
{
    private readonly Dictionary<int, SceneObject> bound = new();
    private readonly List<SceneObject> free = new();
    private readonly List<int> leaving = new();
    private int count;
    private bool stale = true;
    private float lastScroll = float.NaN;
    private float lastViewHeight = float.NaN;

    public ScrollView? Scroll { get; set; }
    public int Columns { get; set; } = 1;
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    /// <summary>Rows kept beyond each edge of the view, so a row scrolling in is ready.</summary>
    public int ExtraRows { get; set; } = 1;

    /// <summary>Makes a new, unbound cell under the content.</summary>
    public Func<SceneObject, SceneObject>? CreateCell { get; set; }
    /// <summary>Shows item i in the cell (also called for a cell already showing i when the items changed).</summary>
    public Action<SceneObject, int>? Bind { get; set; }
    /// <summary>The cell left the window; it waits, switched off, to be bound again.</summary>
    public Action<SceneObject>? Release { get; set; }

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            stale = true;
        }
    }

    /// <summary>Cells made so far (bound and waiting).</summary>
    public int PoolSize => bound.Count + free.Count;

    /// <summary>The bound cells by item index, in index order.</summary>
    public IEnumerable<(int Index, SceneObject Cell)> BoundCells =>
        bound.OrderBy(p => p.Key).Select(p => (p.Key, p.Value));

    public SceneObject? CellOf(int index) => bound.GetValueOrDefault(index);

    public int Rows => (count + Columns - 1) / Math.Max(1, Columns);

    private float Pitch => CellSize.Y + Spacing.Y;

    /// <summary>The content's full height for <see cref="Count"/> items.</summary>
    public float ContentHeight => Padding.Top + Padding.Bottom + Math.Max(0, Rows * Pitch - Spacing.Y);

    /// <summary>Every cell is bound again (the items changed); cells keep their index where they can.</summary>
    public void Invalidate() => stale = true;

    protected override void LateUpdate() => Refresh();

    /// <summary>Brings the cells in line with the scroll place now (a no-op when nothing moved).</summary>
    public void Refresh()
    {
        var content = SceneObject.Rect;
        if (content == null || Scroll == null) return;
        float scroll = content.AnchoredPosition.Y;
        float viewHeight = Scroll.Viewport.Size.Y;
        if (!stale && scroll == lastScroll && viewHeight == lastViewHeight) return;
        bool rebind = stale;
        stale = false;
        lastScroll = scroll;
        lastViewHeight = viewHeight;
        content.Height = ContentHeight;

        var (first, last) = Window(scroll, viewHeight);
        int columns = Math.Max(1, Columns);
        int firstItem = first * columns, lastItem = Math.Min(count - 1, (last + 1) * columns - 1);
        leaving.Clear();
        foreach (var index in bound.Keys)
            if (index < firstItem || index > lastItem) leaving.Add(index);
        foreach (var index in leaving)
        {
            var cell = bound[index];
            bound.Remove(index);
            Release?.Invoke(cell);
            free.Add(cell);
        }
        for (int i = firstItem; i <= lastItem; i++)
        {
            if (bound.TryGetValue(i, out var cell))
            {
                if (rebind) Bind?.Invoke(cell, i);
                continue;
            }
            cell = TakeCell();
            bound[i] = cell;
            Place(cell, i);
            Bind?.Invoke(cell, i);
        }
        if (rebind)
            foreach (var (i, cell) in bound) Place(cell, i);
    }

    /// <summary>The rows to keep for a scroll distance (from the top) and a view height.</summary>
    public (int First, int Last) Window(float scroll, float viewHeight)
    {
        if (count == 0) return (0, -1);
        float top = MathF.Max(0, scroll) - Padding.Top;
        float bottom = MathF.Max(0, scroll) + viewHeight - Padding.Top;
        int first = (int)MathF.Floor((top + Spacing.Y) / Pitch);
        int last = (int)MathF.Floor(bottom / Pitch);
        first = Math.Clamp(first - ExtraRows, 0, Rows - 1);
        last = Math.Clamp(last + ExtraRows, first, Rows - 1);
        return (first, last);
    }

    private SceneObject TakeCell()
    {
        if (free.Count > 0)
        {
            var cell = free[^1];
            free.RemoveAt(free.Count - 1);
            return cell;
        }
        if (CreateCell == null) throw new InvalidOperationException($"{this}: no way to make a cell");
        return CreateCell(SceneObject);
    }

    /// <summary>Puts the cell at item i's place, anchored to the content's top-left corner.</summary>
    private void Place(SceneObject cell, int i)
    {
        var rect = cell.Rect;
        if (rect == null) return;
        int columns = Math.Max(1, Columns);
        int col = i % columns, row = i / columns;
        var content = SceneObject.Rect!;
        float blockW = columns * CellSize.X + (columns - 1) * Spacing.X;
        float left = Padding.Left + (content.Width - Padding.Left - Padding.Right - blockW) * 0.5f + col * (CellSize.X + Spacing.X);
        float top = Padding.Top + row * Pitch;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.SizeDelta = CellSize;
        var p = rect.Pivot;
        rect.AnchoredPosition = new Vector2(left + p.X * CellSize.X, -(top + (1 - p.Y) * CellSize.Y));
    }
}
