/*
 * Checks how layout groups place and size their children: columns, rows, grids, nested groups and
 * a fitted list inside a scroll view. A test builds a group on the test canvas and fills it. It
 * then triggers layout by calling Arrange, by stepping a frame, or by setting a scroll position.
 * Results are read back as canvas rectangles with y down, so expected numbers are canvas pixels.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class LayoutGroupTests
{
    /// <summary>
    /// Centred at (540, 960), so the default 600x600 group has its top-left corner at (240, 660),
    /// the base of the expected positions below.
    /// </summary>
    private static SceneObject Group(TestHost t, float w = 600, float h = 600) => t.Canvas().Element("group", 540, 960, w, h);

    /// <summary>
    /// Inactive children are dropped, so indexes count active children in sibling order.
    /// </summary>
    private static List<RectF> Cells(SceneObject group) =>
        group.Children.Where(c => c.ActiveSelf).Select(UiKit.CanvasRect).ToList();

    [Fact]
    public void A_column_stacks_active_children_with_padding_and_spacing_and_fits_its_height()
    {
        using var t = new TestHost();
        var g = Group(t);
        var layout = g.AddComponent(new VerticalLayoutGroup { Padding = new Padding(10, 10, 20, 30), Spacing = 5, FitToContent = true });
        g.Element("a", 0, 0, 100, 50);
        g.Element("hidden", 0, 0, 100, 50).SetActive(false);
        g.Element("b", 0, 0, 200, 80).Rect!.Pivot = new Vector2(0, 0); // the pivot is kept
        layout.Arrange();

        // The hidden child adds neither its 50 px nor a second gap: 20 + 50 + 5 + 80 + 30 = 185.
        Assert.Equal(20 + 50 + 5 + 80 + 30, g.Rect!.Height);
        // The top must be read after Arrange, because fitting shrinks the group from 600 to 185 px
        // and moves its top edge.
        var top = UiKit.CanvasRect(g).Y;
        var cells = Cells(g);
        Assert.Equal(new RectF(250, top + 20, 100, 50), cells[0]);
        Assert.Equal(new RectF(250, top + 75, 200, 80), cells[1]);
        Assert.Equal(new Vector2(0, 0), g.Find("b")!.Rect!.Pivot);
    }

    [Fact]
    public void Nested_groups_settle_in_one_frame_nobody_draws()
    {
        using var t = new TestHost();
        var g = Group(t);
        var inner = g.Element("inner", 0, 0, 100, 100);
        // The inner group exists first, yet the outer one, which sizes it, has to run first.
        inner.AddComponent(new VerticalLayoutGroup { ChildAlignment = TextAlign.Bottom });
        inner.Element("leaf", 0, 0, 50, 50);
        g.AddComponent(new HorizontalLayoutGroup { StretchCrossAxis = true });
        // The leaf is aligned to the bottom of inner, so its place depends on the height the outer
        // group gives inner. Were inner arranged first, the leaf would be placed for 100 px here
        // and move in the second step.
        t.Step();
        var once = UiKit.CanvasRect(inner.Find("leaf")!);
        t.Step();
        Assert.Equal(UiKit.CanvasRect(inner.Find("leaf")!), once);
        Assert.Equal(600f, inner.Rect!.Height);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 240f, 660f)]
    [InlineData(TextAlign.Center, 240f + 150f, 660f + 250f)]
    [InlineData(TextAlign.BottomRight, 240f + 300f, 660f + 500f)]
    public void A_row_sits_where_its_alignment_says(TextAlign align, float firstLeft, float firstTop)
    {
        using var t = new TestHost();
        var g = Group(t);
        // The row is 100 + 100 + 100 = 300 px wide and 100 px high, which leaves 300 x 500 px
        // spare in the group. Center takes half of that, 150 and 250, and BottomRight takes all of
        // it.
        g.AddComponent(new HorizontalLayoutGroup { ChildAlignment = align, Spacing = 100 });
        g.Element("a", 0, 0, 100, 100);
        g.Element("b", 0, 0, 100, 100);
        t.Step(); // laid out as it is drawn

        var cells = Cells(g);
        Assert.Equal(new Vector2(firstLeft, firstTop), new Vector2(cells[0].X, cells[0].Y));
        Assert.Equal(firstLeft + 200, cells[1].X);
    }

    [Fact]
    public void Stretching_the_cross_axis_gives_every_child_the_inner_height()
    {
        using var t = new TestHost();
        var g = Group(t, h: 300);
        // This first Arrange runs on a group without children and has to cope with that. The child
        // added next gets its height from the second call: 300 - 2 * 25 = 250, while its width
        // stays 100.
        g.AddComponent(new HorizontalLayoutGroup { Padding = Padding.All(25), StretchCrossAxis = true }).Arrange();
        g.Element("a", 0, 0, 100, 10);
        g.GetComponent<LayoutGroup>()!.Arrange();
        Assert.Equal(new Vector2(100, 250), g.Find("a")!.Rect!.Size);
    }

    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(0, 5, 1)]  // as many 100 px cells with 10 px gaps as 560 px hold
    [InlineData(2, 2, 3)]
    public void A_grid_fills_rows_from_the_top_left_and_grows_to_hold_them(int columnCount, int columns, int rows)
    {
        using var t = new TestHost();
        // The inner width is 580 - 20 = 560 px. Five cells need 5 * 100 + 4 * 10 = 540 px and six
        // would need 650, so a ColumnCount of 0 gives five columns.
        var g = Group(t, w: 580, h: 10);
        var grid = g.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(100, 150), Spacing = new Vector2(10, 20), ColumnCount = columnCount,
            Padding = Padding.All(10), FitToContent = true,
        });
        for (int i = 0; i < 5; i++) g.Element("c" + i, 0, 0, 1, 1);
        grid.Arrange();

        Assert.Equal(columns, grid.Columns);
        Assert.Equal(20 + rows * 150 + (rows - 1) * 20, g.Rect!.Height);
        var origin = UiKit.CanvasRect(g);
        var cells = Cells(g);
        for (int i = 0; i < 5; i++)
        {
            int col = i % columns, row = i / columns;
            // Cells repeat every 100 + 10 px across and 150 + 20 px down, and the 1x1 children
            // take the cell size.
            Assert.Equal(new RectF(origin.X + 10 + col * 110, origin.Y + 10 + row * 170, 100, 150), cells[i]);
        }
    }

    [Fact]
    public void A_scroll_view_over_a_fitted_list_can_be_positioned_right_after_filling()
    {
        using var t = new TestHost();
        var viewport = t.Canvas().Element("viewport", 540, 960, 400, 400);
        var content = viewport.CreateChild("content");
        var crt = content.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 1), new Vector2(400, 0), Vector2.Zero, new Vector2(0.5f, 1));
        content.AddComponent(new VerticalLayoutGroup { FitToContent = true });
        var scroll = viewport.AddComponent(new ScrollView { Content = crt, Horizontal = false });
        scroll.Viewport = viewport.Rect!;
        t.Step();

        for (int i = 0; i < 12; i++) content.Box("cell" + i, 0, 0, 400, 100);
        // No frame runs between filling and this line, so the setter itself has to bring the
        // content height up to date. With the old height of 0 there would be nothing to scroll.
        scroll.VerticalNormalizedPosition = 0; // the list is measured before it moves
        Assert.Equal(1200f, crt.Height);
        // Position 0 shows the end of the list, so the last cell ends at the viewport's bottom
        // edge, 960 + 200 = 1160.
        Assert.Equal(1160f, UiKit.CanvasRect(content.Find("cell11")!).YMax, 2);
    }
}
