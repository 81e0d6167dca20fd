/*
 * Checks scrolling by finger, wheel and code: drag threshold, glide, springing back, hard edges,
 * normalized positions and clipping. Fixture builds a viewport and its content, runs one frame,
 * and then offers pointer helpers that queue one event and step one frame. Scrolling is judged
 * mainly by the canvas position of the content's edge, which starts at 760 for the vertical list
 * and reaches -40 at its end. Tests dispose the fixture, which disposes its host.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>A 400x400 viewport centred on the canvas (x 340..740, y 760..1160) over a 400x1200
    /// column pinned at its top: 800 px can be scrolled.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost T = new();
        public readonly ScrollView Scroll;
        public readonly RectTransform Content;
        public readonly List<Vector2> Changes = new();

        /// <summary>
        /// With vertical false the content is 1200x400 and pinned by its left edge, so the 800 px
        /// of travel lie along x.
        /// </summary>
        public Fixture(bool vertical = true, float elasticity = 0.1f)
        {
            var viewport = T.Canvas().Element("viewport", 540, 960, 400, 400);
            var content = viewport.CreateChild("content");
            Content = content.AddComponent(new RectTransform())
                .Place(new Vector2(0.5f, 1), vertical ? new Vector2(400, 1200) : new Vector2(1200, 400), Vector2.Zero, new Vector2(0.5f, 1));
            if (!vertical) Content.Pivot = new Vector2(0, 1);
            if (!vertical) Content.AnchorMin = Content.AnchorMax = new Vector2(0, 1);
            Scroll = viewport.AddComponent(new ScrollView { Content = Content, Horizontal = !vertical, Vertical = vertical, Elasticity = elasticity });
            Scroll.Viewport = viewport.Rect!;
            // Subscribed before the first frame, so anything that frame reports lands in Changes
            // as well.
            Scroll.ValueChanged += Changes.Add;
            T.Step();
        }

        /// <summary>
        /// Falls as the list scrolls towards its end, because canvas y points down.
        /// </summary>
        public float ContentTop => UiKit.CanvasRect(Content.SceneObject).Y;

        /// <summary>
        /// These three helpers keep x at 540 and take one frame per event, so the distance between
        /// calls sets the finger's speed.
        /// </summary>
        public void Press(float y) { T.Host.Input.PointerDown(new Vector2(540, y)); T.Step(); }
        public void MoveTo(float y) { T.Host.Input.PointerMove(new Vector2(540, y)); T.Step(); }
        public void Release(float y) { T.Host.Input.PointerUp(new Vector2(540, y)); T.Step(); }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_content_follows_the_finger_from_where_the_drag_began()
    {
        using var f = new Fixture();
        Assert.Equal(760f, f.ContentTop);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition);

        f.Press(1100);
        f.MoveTo(1088); // past the threshold: the drag starts here
        f.MoveTo(900);
        f.MoveTo(788);
        Assert.True(f.Scroll.IsDragging);
        // The 12 px spent reaching the threshold are not scrolled: the content moves 1088 - 788 =
        // 300 px, not 312. Of the 800 px range that leaves a position of 1 - 0.375 = 0.625.
        Assert.Equal(760f - 300f, f.ContentTop, 2);
        Assert.Equal(1f - 300f / 800f, f.Scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(1f - 300f / 800f, f.Changes[^1].Y, 4);
    }

    [Fact]
    public void A_viewport_that_pops_in_from_nothing_keeps_its_content_in_place()
    {
        using var f = new Fixture();
        var popping = f.Scroll.Viewport.SceneObject;
        // At scale zero the viewport's world rectangle collapses to a point, so a position worked
        // out from it would be lost. Frames run at scale 0, 0.5 and 1 to show that the content
        // offset survives each stage.
        popping.LocalScale = Vector3.Zero;
        f.T.Step(5);
        popping.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f.T.Step(5);
        popping.LocalScale = Vector3.One;
        f.T.Step(30);
        Assert.Equal(760f, f.ContentTop, 2);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_fling_glides_on_the_unscaled_clock_and_comes_to_rest_inside()
    {
        using var f = new Fixture();
        f.T.Host.Time.TimeScale = 0; // a paused game still scrolls its lists
        f.Press(1150);
        // Eleven moves of 20 px in successive frames give the release a steady speed to carry on
        // with.
        for (int y = 1130; y >= 930; y -= 20) f.MoveTo(y);
        f.Release(930);
        float atRelease = f.ContentTop;
        // The finger goes up the screen and canvas y falls, yet the velocity is positive: it is
        // measured with y up.
        Assert.True(f.Scroll.Velocity.Y > 500, $"velocity {f.Scroll.Velocity}");

        f.T.Step(10);
        Assert.True(f.ContentTop < atRelease - 20, "keeps moving after release");
        f.T.Advance(8);
        // The velocity must become exactly zero rather than fade forever; otherwise the content
        // would still creep and the exact comparison below would fail.
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        float rest = f.ContentTop;
        f.T.Step(5);
        Assert.Equal(rest, f.ContentTop);
        Assert.InRange(f.Scroll.VerticalNormalizedPosition, 0f, 1f);
    }

    [Fact]
    public void A_press_stops_a_glide()
    {
        using var f = new Fixture();
        f.Press(1150);
        for (int y = 1130; y >= 930; y -= 20) f.MoveTo(y);
        f.Release(930);
        f.T.Step(3);
        // The finger stays down for the rest of the test, so the glide has to end at the press,
        // without waiting for a drag or a release.
        f.Press(1000);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
        float held = f.ContentTop;
        f.T.Step(10);
        Assert.Equal(held, f.ContentTop);
    }

    [Fact]
    public void Past_an_edge_the_content_stretches_then_springs_back()
    {
        using var f = new Fixture();
        f.Press(800);
        f.MoveTo(812);
        f.MoveTo(1112); // 300 px down past the top edge
        float stretched = f.ContentTop - 760f;
        // The finger went 812 to 1112, 300 px past the edge, but the content must lag behind it:
        // at least 20 px shows that it gives, at most 200 that it resists.
        Assert.InRange(stretched, 20f, 200f);

        f.Release(1112);
        f.T.Advance(1.5f);
        Assert.Equal(760f, f.ContentTop, 1);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
    }

    [Fact]
    public void Without_elasticity_the_edges_clamp_hard()
    {
        using var f = new Fixture(elasticity: 0);
        f.Press(800);
        f.MoveTo(812);
        f.MoveTo(1112);
        // With elasticity 0 the content does not leave the edge at all, so the comparison needs no
        // tolerance.
        Assert.Equal(760f, f.ContentTop);
        f.Press(1150); // a new press drops the old one
        // The pull is about 1000 px against a range of 800, so the content has to stop at its far
        // end, at 760 - 800 = -40.
        for (int y = 1100; y >= 100; y -= 100) f.MoveTo(y);
        f.Release(100);
        f.T.Advance(3);
        Assert.Equal(0f, f.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(760f - 800f, f.ContentTop, 1);
    }

    [Theory]
    [InlineData(true, 0f, 760f - 800f)]
    [InlineData(true, 0.5f, 760f - 400f)]
    [InlineData(true, 1f, 760f)]
    [InlineData(true, 3f, 760f)]
    [InlineData(false, 0f, 340f)]
    [InlineData(false, 0.25f, 340f - 200f)]
    [InlineData(false, 1f, 340f - 800f)]
    public void Normalized_positions_place_the_content(bool vertical, float set, float expectedEdge)
    {
        // Vertical positions count from the bottom and horizontal ones from the left. The top edge
        // is 760 - (1 - v) * 800, so 0.5 gives 360; the left edge is 340 - h * 800, so 0.25 gives
        // 140. A value of 3 is held to 1.
        using var f = new Fixture(vertical);
        if (vertical) f.Scroll.VerticalNormalizedPosition = set;
        else f.Scroll.HorizontalNormalizedPosition = set;
        var r = UiKit.CanvasRect(f.Content.SceneObject);
        Assert.Equal(expectedEdge, vertical ? r.Y : r.X, 2);
        Assert.Equal(Math.Clamp(set, 0, 1), vertical ? f.Scroll.VerticalNormalizedPosition : f.Scroll.HorizontalNormalizedPosition, 4);
        // Further frames must leave the content where the setter put it, with no glide or spring
        // pulling it away.
        f.T.Step(30);
        Assert.Equal(expectedEdge, vertical ? UiKit.CanvasRect(f.Content.SceneObject).Y : UiKit.CanvasRect(f.Content.SceneObject).X, 2);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_rests_at_its_pivot_side()
    {
        using var f = new Fixture();
        f.Content.SizeDelta = new Vector2(400, 100);
        // The 100 px content fits in the 400 px view, so there is no range to scroll and the
        // content stays at the top, its pivot side. The drag below may move it, but it must come
        // back.
        f.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(760f, f.ContentTop);
        f.Press(1000);
        f.MoveTo(988);
        f.MoveTo(900);
        f.Release(900);
        f.T.Advance(1);
        Assert.Equal(760f, f.ContentTop, 1);
    }

    [Fact]
    public void Content_is_clipped_to_the_viewport_for_drawing_and_touches()
    {
        using var f = new Fixture();
        f.Content.SceneObject.Box("cell", 200, 500, 400, 200); // canvas y 1160..1360, below the view
        var below = f.T.Scene.Find("Canvas")!.Box("below", 540, 1300, 1080, 200);
        // Puts this box behind the viewport. The cell also covers (540, 1300) and lies in front,
        // so the raycast can reach the box only if the cell is clipped for touches.
        below.SetAsFirstSibling();
        f.T.Step();

        // The size picks out the cell's command, since the box behind is 1080 px wide. The command
        // carries the viewport as its clip.
        var cmd = f.T.Host.DrawList.Commands.Single(c => c.Rect.Width == 400 && c.Rect.Height == 200);
        Assert.Equal(new RectF(340, 760, 400, 400), cmd.Clip);
        Assert.Equal(below, f.T.Host.Events.Raycast(new Vector2(540, 1300)));
        Assert.Equal(f.Scroll.SceneObject, f.T.Host.Events.Raycast(new Vector2(540, 800))); // the viewport's catcher
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_edges()
    {
        using var f = new Fixture();
        f.T.Host.Input.Wheel(new Vector2(540, 960), -2);
        f.T.Step();
        Assert.Equal(760f - 2 * f.Scroll.ScrollSensitivity, f.ContentTop, 2);
        // Ten notches back are more than the two just scrolled, so the content has to stop at the
        // top edge instead of passing it.
        f.T.Host.Input.Wheel(new Vector2(540, 960), 10);
        f.T.Step();
        Assert.Equal(760f, f.ContentTop, 2);
        f.T.Host.Input.Wheel(new Vector2(100, 100), -2); // outside the view
        f.T.Step();
        Assert.Equal(760f, f.ContentTop, 2);
    }
}
