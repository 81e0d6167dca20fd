using System.Numerics;
using Catwalk.Engine.Hosting;

namespace Catwalk.Engine.Tests.Hosting;

public class CanvasViewportTests
{
    // window size → expected scale and where the canvas's top-left lands
    public static TheoryData<float, float, float, float, float> Fits => new()
    {
        { 540, 960, 0.5f, 0, 0 },            // the default window: exact fit, no bars
        { 1080, 1080, 0.5625f, 236, 0 },     // wide: pillarbox, bars left and right
        { 800, 2000, 800f / 1080, 0, 289 },  // tall: letterbox, bars above and below
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Canvas_fits_the_window_centred(float w, float h, float scale, float offX, float offY)
    {
        var v = new CanvasViewport(w, h);

        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(new Vector2(offX, offY), v.Offset);
        var r = v.CanvasRect;
        Assert.True(r.XMax <= w + 0.5f && r.YMax <= h + 0.5f, $"canvas {r} spills out of {w}x{h}");
        // The spare space is split evenly (to the pixel) between the two bars.
        Assert.True(MathF.Abs(r.XMin - (w - r.XMax)) <= 1f);
        Assert.True(MathF.Abs(r.YMin - (h - r.YMax)) <= 1f);
        Assert.Equal(v.CanvasToWindow(new Vector2(1080, 1920)), new Vector2(r.XMax, r.YMax));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1080)]
    [InlineData(800, 2000)]
    [InlineData(1366, 768)]
    public void Canvas_and_window_points_round_trip(float w, float h)
    {
        var v = new CanvasViewport(w, h);
        foreach (var p in new[] { Vector2.Zero, new Vector2(540, 960), new Vector2(1080, 1920), new Vector2(13.5f, 1777.25f) })
        {
            var back = v.WindowToCanvas(v.CanvasToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            Assert.Equal(v.CanvasToWindow(p), Vector2.Transform(p, v.CanvasToWindowMatrix));
        }
    }

    [Theory]
    [InlineData(1080, 1080, 10, 540)]     // left pillar
    [InlineData(1080, 1080, 1075, 540)]   // right pillar
    [InlineData(800, 2000, 400, 10)]      // top bar
    [InlineData(800, 2000, 400, 1995)]    // bottom bar
    [InlineData(540, 960, -3, 100)]       // a drag that left the window
    public void Points_in_the_bars_map_outside_the_canvas(float w, float h, float x, float y)
    {
        var v = new CanvasViewport(w, h);
        Assert.False(v.IsInsideCanvas(v.WindowToCanvas(new Vector2(x, y))));
    }

    [Fact]
    public void The_window_centre_is_the_canvas_centre_at_any_size()
    {
        foreach (var (w, h) in new[] { (540f, 960f), (1080f, 1080f), (800f, 2000f), (333f, 777f) })
        {
            var v = new CanvasViewport(w, h);
            var c = v.WindowToCanvas(new Vector2(w / 2, h / 2));
            // Snapping the offset to whole window pixels may shift it by half of one.
            float slack = 0.5f / v.Scale + 1e-3f;
            Assert.InRange(c.X, 540 - slack, 540 + slack);
            Assert.InRange(c.Y, 960 - slack, 960 + slack);
        }
    }

    [Fact]
    public void A_minimised_window_still_maps_to_finite_points()
    {
        var v = new CanvasViewport(0, 0);
        var c = v.WindowToCanvas(new Vector2(0, 0));
        Assert.True(v.Scale > 0);
        Assert.True(float.IsFinite(c.X) && float.IsFinite(c.Y));
    }

    public static TheoryData<RectF, RectF> Scissors => new()
    {
        // unclipped: the canvas area only, never the pillars
        { RectF.Infinite, new RectF(236, 0, 608, 1080) },
        // a clip inside the canvas scales and shifts, edges rounded to whole pixels
        { new RectF(100, 200, 300, 400), new RectF(292, 113, 169, 225) },
        // a clip hanging over the left edge is cut at the canvas edge
        { new RectF(-500, 0, 600, 100), new RectF(236, 0, 56, 56) },
        // a clip wholly off the canvas is empty
        { new RectF(-500, 0, 100, 100), new RectF(236, 0, 0, 56) },
    };

    [Theory]
    [MemberData(nameof(Scissors))]
    public void Scissor_rectangles_stay_on_the_canvas(RectF clip, RectF expected)
    {
        var v = new CanvasViewport(1080, 1080);
        Assert.Equal(expected, v.ScissorFor(clip));
    }

    [Fact]
    public void Neighbouring_clips_tile_without_gaps()
    {
        var v = new CanvasViewport(777, 1333);
        var left = v.ScissorFor(new RectF(0, 0, 333.3f, 100));
        var right = v.ScissorFor(new RectF(333.3f, 0, 400, 100));
        Assert.Equal(left.XMax, right.XMin);
    }
}
