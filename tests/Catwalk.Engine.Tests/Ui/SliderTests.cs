/*
 * Checks how a slider turns pointer positions and assigned values into its value, and how it shows
 * that value through the anchors of its fill and handle. Setup builds the slider, records its
 * reports in a list and runs one frame so that pointer events meet a finished layout. Tests then
 * drag or assign and compare value, anchors and reports. The caller owns the returned host and has
 * to dispose it.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class SliderTests
{
    /// <summary>A 400 px track from canvas x 340 to 740 at y 960, with a fill and a handle.</summary>
    private static (TestHost t, Slider slider, List<float> changes) Setup()
    {
        var t = new TestHost();
        var obj = t.Canvas().Box("slider", 540, 960, 400, 40);
        var slider = obj.AddComponent<Slider>();
        var fillArea = obj.CreateChild("fillArea");
        // The fill and handle areas cover the whole track, so an anchor of 0.75 inside them means
        // 75 percent of the track.
        fillArea.AddComponent(new RectTransform()).Stretch();
        var fill = fillArea.CreateChild("fill").AddComponent(new RectTransform()).Stretch();
        var handleArea = obj.CreateChild("handleArea");
        handleArea.AddComponent(new RectTransform()).Stretch();
        var handle = handleArea.CreateChild("handle").AddComponent(new RectTransform { SizeDelta = new Vector2(40, 40) });
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        t.Step();
        return (t, slider, changes);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value_and_moves_fill_and_handle()
    {
        var (t, slider, changes) = Setup();
        using var _t = t;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        t.Drag(new Vector2(440, 960), new Vector2(640, 990), frames: 4);

        // The value comes from x alone: (640 - 340) / 400 = 0.75 of the range 0 to 10, and the 30
        // px of vertical drift do not count. The press at 440 gives 0.25, hence the first report
        // of 2.5.
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.Equal(2.5f, changes[0], 3); // the press itself sets the value
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(new Vector2(0.75f, 0.5f), slider.HandleRect!.AnchorMin);
        Assert.Equal(640f, UiKit.CanvasCenter(slider.HandleRect.SceneObject).X, 2);

        t.Drag(new Vector2(640, 960), new Vector2(2000, 960), frames: 2); // past the end holds at the maximum
        Assert.Equal(10f, slider.Value);
    }

    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(false, -2f, 0f)]
    [InlineData(false, 12f, 10f)]
    public void Values_are_clamped_to_the_range_and_rounded_for_whole_numbers(bool whole, float set, float expected)
    {
        var (t, slider, _) = Setup();
        using var _t = t;
        slider.MaxValue = 10;
        slider.WholeNumbers = whole;
        // Whole numbers round to the nearest, so 3.4 becomes 3 and 3.6 becomes 4; -2 and 12 are
        // held to the ends, 0 and 10.
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Only_real_changes_are_reported_and_silent_sets_report_nothing()
    {
        var (t, slider, changes) = Setup();
        using var _t = t;
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.9f);
        Assert.Equal([0.5f], changes);
        Assert.Equal(0.9f, slider.FillRect!.AnchorMax.X, 4);
        slider.MaxValue = 0.5f; // shrinking the range pulls the value in and says so
        // The second 0.5 is reported because the silent set had made the value 0.9. A change is
        // judged against the current value, not against the last one reported.
        Assert.Equal([0.5f, 0.5f], changes);
    }

    [Fact]
    public void A_slider_inside_a_scroll_view_keeps_the_drag()
    {
        var (t, slider, _) = Setup();
        using var _t = t;
        var canvas = slider.SceneObject.Parent!;
        var viewport = canvas.Element("viewport", 540, 960, 1000, 1000);
        var content = viewport.Element("content", 500, 500, 1000, 3000);
        var scroll = canvas.AddComponent(new ScrollView { Content = content.Rect, Vertical = true, Horizontal = true });
        scroll.Viewport = viewport.Rect!;
        // Keeping the world position leaves the track at x 340 to 740, so the pointer coordinates
        // still hit it.
        slider.SceneObject.SetParent(content, worldPositionStays: true);
        t.Step();
        var before = content.Rect!.AnchoredPosition;

        // The drag also goes 140 px down and the scroll view accepts both axes, so an unmoved
        // content shows that the slider alone took the drag.
        t.Drag(new Vector2(440, 960), new Vector2(640, 1100), frames: 5);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(before, content.Rect.AnchoredPosition);
    }
}
