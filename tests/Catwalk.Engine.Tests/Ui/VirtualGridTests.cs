using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

/// <summary>A virtual grid keeps cells for the rows in view and one each side, whatever the scroll.</summary>
public class VirtualGridTests
{
    private sealed record Fixture(TestHost T, ScrollView Scroll, VirtualGrid Grid, Dictionary<SceneObject, int> Shown, List<SceneObject> Made);

    /// <summary>A 400-high view over a grid of two columns of 100x100 cells, 20 apart: rows every 120.</summary>
    private static Fixture Build(int count)
    {
        var t = new TestHost();
        var view = t.Canvas().Element("view", 540, 960, 300, 400);
        var content = view.CreateChild("content");
        var rect = content.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 1), new Vector2(300, 100), Vector2.Zero, new Vector2(0.5f, 1));
        var scroll = view.AddComponent(new ScrollView { Content = rect, Horizontal = false });
        scroll.Viewport = view.Rect!;
        var shown = new Dictionary<SceneObject, int>();
        var made = new List<SceneObject>();
        var grid = content.AddComponent(new VirtualGrid
        {
            Scroll = scroll, Columns = 2, CellSize = new Vector2(100, 100), Spacing = new Vector2(20, 20), Padding = new Padding(10, 10, 10, 10),
            CreateCell = parent =>
            {
                var cell = parent.CreateChild("cell" + made.Count);
                cell.AddComponent(new RectTransform());
                made.Add(cell);
                return cell;
            },
            Bind = (cell, i) => { cell.SetActive(true); shown[cell] = i; },
            Release = cell => { cell.SetActive(false); shown.Remove(cell); },
        });
        grid.Count = count;
        t.Step();
        return new Fixture(t, scroll, grid, shown, made);
    }

    [Theory]
    [InlineData(0f, 0, 4)]       // rows 0-3 show (row 3 in part); one more below
    [InlineData(-80f, 0, 4)]     // pulled past the top: as at the top
    [InlineData(250f, 1, 6)]     // rows 2-5 in view, one each side
    [InlineData(5700f, 46, 49)]  // pulled past the end: the last rows and one above
    public void Cells_cover_the_rows_in_view_and_one_each_side(float scrolled, int firstRow, int lastRow)
    {
        var f = Build(100);
        using var t = f.T;
        Assert.Equal(10 + 10 + 50 * 120 - 20, f.Scroll.Content!.Height, 2);
        f.Scroll.Content.AnchoredPosition = new Vector2(0, scrolled);
        f.Grid.Refresh();
        var indices = f.Shown.Values.Order().ToList();
        Assert.Equal(Enumerable.Range(firstRow * 2, (lastRow - firstRow + 1) * 2), indices);
        foreach (var (cell, i) in f.Shown)
        {
            Assert.Same(cell, f.Grid.CellOf(i));
            // The 220-wide block centred in the 300-wide content: column i % 2 at 40 + 120 * column
            // from the left; row i / 2 at 10 + 120 * row from the top (centres, hence + 50).
            var r = cell.Rect!;
            Assert.Equal(40 + 120 * (i % 2) + 50, r.AnchoredPosition.X, 2);
            Assert.Equal(-(10 + 120 * (i / 2) + 50), r.AnchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void Scrolling_hands_cells_on_and_a_change_of_items_binds_them_again()
    {
        var f = Build(100);
        using var t = f.T;
        int pool = f.Made.Count;
        for (float y = 0; y < 5000; y += 37)
        {
            f.Scroll.Content!.AnchoredPosition = new Vector2(0, y);
            t.Step();
        }
        // The pool never grew past the rows a view can touch (five of 120 in 400) and one each side.
        Assert.InRange(f.Made.Count, pool, 14);
        Assert.All(f.Made.Where(c => !f.Shown.ContainsKey(c)), c => Assert.False(c.ActiveSelf));

        // Fewer items than cells: the spare ones are released and the content shrinks; left far past
        // its new end, the list springs back and the first row comes into view again.
        f.Grid.Count = 3;
        t.Step();
        Assert.Equal([2], f.Shown.Values.Order());
        t.Advance(1f);
        Assert.Equal([0, 1, 2], f.Shown.Values.Order());
        Assert.Equal(10 + 10 + 2 * 120 - 20, f.Scroll.Content!.Height, 2);
        f.Grid.Count = 0;
        t.Step();
        Assert.Empty(f.Shown);
    }
}
