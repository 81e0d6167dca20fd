/*
 * Tests when a button counts a click, using pointer input that travels through the host's queue,
 * hit testing and event dispatch. A test builds a canvas and steps once so that there is a drawn
 * frame to hit, then queues presses, moves and releases and steps again to have them handled.
 * Counters and recorders subscribed to the buttons show what came through. Boxes are placed by
 * their centre, so the usual button at (540, 960) with size 300 by 120 covers x 390 to 690 and y
 * 900 to 1020.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Sits beside a Button on the same object to show that the button does not swallow the press
    /// for other handlers.
    /// </summary>
    private sealed class PressRecorder : ViewComponent, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down");
        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up");
    }

    /// <summary>
    /// The count comes back as a function because a plain int in the tuple would be a copy stuck at
    /// 0. The caller owns the host and must dispose it.
    /// </summary>
    private static (TestHost t, Button button, Func<int> clicks) Setup()
    {
        var t = new TestHost();
        var button = t.Canvas().Box("button", 540, 960, 300, 120).AddComponent<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        // Touches are tested against the last drawn frame, so without this step the first tap
        // would find nothing.
        t.Step();
        return (t, button, () => clicks);
    }

    [Fact]
    public void Press_and_release_in_one_frame_click_exactly_once()
    {
        var (t, _, clicks) = Setup();
        using var _t = t;
        t.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks());
        // Extra frames would expose a press or click that is left over and handled again.
        t.Step(3);
        Assert.Equal(1, clicks());
    }

    public static TheoryData<string, float[], int> Gestures => new()
    {
        // path of canvas x positions at y 960: press, moves..., release
        { "still", [540, 540], 1 },
        { "wobble under the drag threshold", [540, 545, 548, 544], 1 },
        { "released off the button", [540, 900], 0 },
        { "slid off and back on", [540, 900, 540], 1 },
        { "pressed beside it, released on it", [100, 540], 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_press_and_release_on_the_same_button(string gesture, float[] xs, int expected)
    {
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = gesture;
        var (t, _, clicks) = Setup();
        using var _t = t;
        t.Host.Input.PointerDown(new Vector2(xs[0], 960));
        t.Step();
        // Only the points between the first and the last are moves. With two points the loop is
        // skipped and the release itself carries the new position, as in the jump from 540 to 900.
        for (int i = 1; i < xs.Length - 1; i++)
        {
            t.Host.Input.PointerMove(new Vector2(xs[i], 960));
            t.Step();
        }
        t.Host.Input.PointerUp(new Vector2(xs[^1], 960));
        t.Step();
        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void A_drag_taken_by_a_parent_does_not_click()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var list = canvas.Box("list", 540, 960, 800, 800);
        // The scroll view takes the drag even with no content to move.
        list.AddComponent(new ScrollView { Content = null });
        var button = list.Box("button", 400, 400, 300, 120).AddComponent<Button>();
        int clicks = 0;
        button.Clicked += () => clicks++;
        t.Step();

        // The release at y 1000 is still on the button, which ends at 1020, so only the parent's
        // takeover can prevent the click.
        t.Drag(new Vector2(540, 960), new Vector2(540, 1000), frames: 4);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        // A fresh tap must work afterwards, which shows that the cancelled press left no state
        // behind.
        t.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_taps_but_still_blocks_what_is_below()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var under = canvas.Box("under", 540, 960, 600, 600).AddComponent<Button>();
        var over = canvas.Box("over", 540, 960, 300, 120).AddComponent<Button>();
        var group = canvas.AddComponent(new CanvasGroup());
        int underClicks = 0, overClicks = 0;
        under.Clicked += () => underClicks++;
        over.Clicked += () => overClicks++;
        t.Step();

        over.Interactable = false;
        t.Tap(new Vector2(540, 960));
        // Clicking from code has to respect Interactable just as a tap does.
        over.Click();
        Assert.Equal((0, 0), (underClicks, overClicks));

        over.Interactable = true;
        group.Interactable = false; // a group above turns every button in it off
        t.Tap(new Vector2(540, 960));
        Assert.Equal((0, 0), (underClicks, overClicks));

        group.Interactable = true;
        t.Tap(new Vector2(540, 960));
        // This point is on the larger button but above or below the small one's 900 to 1020 band,
        // so each button gets one tap.
        t.Tap(new Vector2(540, 700));
        Assert.Equal((1, 1), (underClicks, overClicks));
    }

    [Fact]
    public void Every_press_handler_on_the_touched_object_hears_the_press_and_children_pass_it_up()
    {
        using var t = new TestHost();
        var obj = t.Canvas().Box("button", 540, 960, 300, 120);
        var button = obj.AddComponent<Button>();
        var effect = obj.AddComponent<PressRecorder>();
        var icon = obj.Box("icon", 50, 60, 60, 60); // a picture inside the button
        var pressed = new List<bool>();
        button.PressChanged += pressed.Add;
        int clicks = 0;
        button.Clicked += () => clicks++;
        t.Step();

        var onIcon = UiKit.CanvasCenter(icon);
        // Press and release get a frame each here, so that the state between them can be checked.
        t.Host.Input.PointerDown(onIcon);
        t.Step();
        Assert.True(button.IsPressed);
        // The pressed object is the icon that was hit, even though the button above it handles the
        // press.
        Assert.Equal(icon, t.Host.Events.CurrentPressed);
        t.Host.Input.PointerUp(onIcon);
        t.Step();

        Assert.Equal(["down", "up"], effect.Calls);
        Assert.Equal([true, false], pressed);
        Assert.Equal(1, clicks);
        Assert.Null(t.Host.Events.CurrentPressed);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_frame_goes_on()
    {
        var (t, button, clicks) = Setup();
        using var _t = t;
        button.Clicked += () => throw new InvalidOperationException("boom");
        // The counter from Setup was subscribed first and runs before the throwing listener. The
        // tap must return normally, with the exception ending up in the log.
        t.Tap(new Vector2(540, 960));
        Assert.Equal(1, clicks());
        Assert.True(t.Host.Log.Contains("boom"));
    }
}
