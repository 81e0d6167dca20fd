/*
 * Tests which element a touch lands on, mainly by asking Raycast directly. Each test lays out
 * overlapping boxes and steps once, because hit testing works on the areas gathered while drawing
 * a frame. Expected results follow from drawing order, canvas sorting order, canvas groups, masks
 * and whether an object is still active. Boxes are centred on the given position, relative to the
 * parent's corner.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class HitTestTests
{
    [Fact]
    public void The_topmost_drawn_element_takes_the_touch()
    {
        using var t = new TestHost();
        // The popup canvas is created first but sorts above the screen canvas.
        var popups = t.Canvas(sortingOrder: 10, name: "Popups");
        var screen = t.Canvas(sortingOrder: 0, name: "Screen");
        var back = screen.Box("back", 540, 960, 600, 600);
        var front = screen.Box("front", 540, 960, 200, 200);
        var popup = popups.Box("popup", 700, 960, 200, 200);
        // The caption covers the whole front box, yet labels are not raycast targets by default,
        // so the touch goes to the box behind it.
        var caption = front.Element("caption", 100, 100, 200, 200).AddComponent(new Label { Text = "hi" });
        t.Step();

        Assert.Equal(front, t.Host.Events.Raycast(new Vector2(540, 960)));
        // x 300 is inside back (240 to 840) but left of front (440 to 640).
        Assert.Equal(back, t.Host.Events.Raycast(new Vector2(300, 960)));
        // x 620 lies in all three boxes; the popup wins through its canvas order, despite being
        // created first.
        Assert.Equal(popup, t.Host.Events.Raycast(new Vector2(620, 960)));
        Assert.Null(t.Host.Events.Raycast(new Vector2(100, 100)));
        Assert.False(caption.RaycastTarget);
    }

    [Fact]
    public void Groups_that_do_not_block_let_touches_through_and_invisible_images_still_catch()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var back = canvas.Box("back", 540, 960, 600, 600);
        var passThrough = canvas.Box("passThrough", 540, 960, 200, 200);
        // The box is drawn above back, so only this flag lets the touch fall through to it.
        passThrough.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var catcher = canvas.Box("catcher", 540, 700, 100, 100);
        catcher.GetComponent<Image>()!.Color = Color.Clear;
        t.Step();

        Assert.Equal(back, t.Host.Events.Raycast(new Vector2(540, 960)));
        Assert.Equal(catcher, t.Host.Events.Raycast(new Vector2(540, 700)));
        // A fully clear image adds a hit area but no draw command.
        Assert.DoesNotContain(t.Host.DrawList.Commands, c => c.Color.A == 0);
    }

    [Fact]
    public void Masks_clip_touches_and_hidden_objects_stop_taking_them_at_once()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var back = canvas.Box("back", 540, 960, 1000, 1000);
        var window = canvas.Element("window", 540, 960, 200, 200);
        window.AddComponent<RectMask>();
        // Centred in the window and 800 wide, it covers x 140 to 940, of which the mask leaves 440
        // to 640. The window has no graphic, so it takes no touches itself.
        var wide = window.Box("wide", 100, 100, 800, 100);
        t.Step();

        Assert.Equal(wide, t.Host.Events.Raycast(new Vector2(540, 960)));
        Assert.Equal(back, t.Host.Events.Raycast(new Vector2(800, 960))); // on the child, outside the mask

        // Touches read the last frame drawn; an object hidden since then must not take them.
        wide.SetActive(false);
        // There is deliberately no step before this call; a new frame would drop the hidden
        // object's area and the test would prove nothing.
        Assert.Equal(back, t.Host.Events.Raycast(new Vector2(540, 960)));
    }

    [Fact]
    public void Pointer_over_ui_reflects_what_lies_under_the_pointer()
    {
        using var t = new TestHost();
        t.Canvas().Box("box", 540, 960, 100, 100);
        t.Step();
        t.Host.Input.PointerMove(new Vector2(540, 960));
        t.Step();
        Assert.True(t.Host.Events.IsPointerOverUi);
        t.Host.Input.PointerMove(new Vector2(10, 10));
        // Moves are queued input, so the flag changes only once a frame has handled them.
        t.Step();
        Assert.False(t.Host.Events.IsPointerOverUi);
    }
}
