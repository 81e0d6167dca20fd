/*
 * Checks toggles alone and in a group: taps, assignments from code, silent sets, and copies of a
 * toggle. MakeToggle builds a 100x100 box with a checkmark image inside it and may join it to a
 * group. Tests tap canvas positions or set IsOn, then look at the states, the reports and the
 * number of draw commands.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class ToggleTests
{
    private static Toggle MakeToggle(SceneObject canvas, string name, float cx, ToggleGroup? group = null)
    {
        var obj = canvas.Box(name, cx, 960, 100, 100);
        var toggle = obj.AddComponent<Toggle>();
        toggle.Checkmark = obj.Box("check", 50, 50, 60, 60).GetComponent<Image>();
        // Assigned after the checkmark, so the toggle already has its image when it joins the
        // group.
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_tap_flips_it_and_the_checkmark_is_drawn_only_while_on()
    {
        using var t = new TestHost();
        var toggle = MakeToggle(t.Canvas(), "tog", 540);
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;
        t.Step();
        // One command is the box itself; the checkmark adds a second while the toggle is on.
        Assert.Single(t.Host.DrawList.Commands);

        t.Tap(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.Equal(2, t.Host.DrawList.Commands.Count);
        t.Tap(new Vector2(540, 960));
        toggle.SetIsOnWithoutNotify(true);
        // The two taps are reported, but the silent set is not, although it does show the
        // checkmark again.
        Assert.Equal([true, false], seen);
        Assert.True(toggle.Checkmark!.Enabled);

        toggle.Interactable = false;
        t.Tap(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", 200, group);
        var b = MakeToggle(canvas, "b", 540, group);
        var c = MakeToggle(canvas, "c", 880, group);
        a.IsOn = true;
        t.Step();

        t.Tap(new Vector2(540, 960));
        // Turning b on has to turn a off, since the group allows one toggle at a time.
        Assert.Equal((false, true, false), (a.IsOn, b.IsOn, c.IsOn));
        t.Tap(new Vector2(540, 960)); // the one that is on stays on
        Assert.True(b.IsOn);

        c.IsOn = true;
        Assert.Equal((false, false, true), (a.IsOn, b.IsOn, c.IsOn));

        // With this set, a tap on the toggle that is on may leave the group with none on, which
        // the earlier tap on b could not.
        group.AllowSwitchOff = true;
        t.Tap(new Vector2(880, 960));
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_copied_cell_joins_the_group_of_its_original()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var group = canvas.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", 200, group);
        a.IsOn = true;
        // The group lies outside the copied object, so the copy keeps the same reference. The
        // checkmark lies inside it, so the copy must point to its own; sharing it would let one
        // toggle show or hide the other's mark.
        var copy = a.SceneObject.Clone(canvas).GetComponent<Toggle>()!;
        t.Step();

        Assert.Same(group, copy.Group);
        Assert.Equal(2, group.Toggles.Count);
        Assert.Equal((true, false), (a.IsOn, copy.IsOn)); // the copy arrived on and yielded
        copy.IsOn = true;
        Assert.False(a.IsOn);
        Assert.NotSame(a.Checkmark, copy.Checkmark);
    }
}
