/*
 * Tests how a Label breaks, sizes, caches and draws its text. Setup makes a label with fixed font
 * metrics, where size 50 gives 10 px a character and 62.5 px a line, so line breaks can be worked
 * out by counting characters. Some tests step a frame and inspect the text command; others read
 * the layout properties directly, which are worked out on demand.
 */
using System.Numerics;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class LabelTests
{
    /// <summary>
    /// No frame is run here, so tests can set the label up before its first layout. The caller
    /// disposes the host.
    /// </summary>
    private static (TestHost t, Label label) Setup(float w = 200, float h = 200)
    {
        var t = new TestHost();
        t.Host.FontMetrics = new FixedFontMetrics();
        var label = t.Canvas().Element("label", 540, 960, w, h).AddComponent(new Label { FontSize = 50 });
        return (t, label);
    }

    /// <summary>
    /// Fails on none or several text commands, so each use also checks that the label is drawn
    /// once.
    /// </summary>
    private static DrawCommand TextCommand(TestHost t) => Assert.Single(t.Host.DrawList.Commands, c => c.Kind == DrawKind.Text);

    [Fact]
    public void The_drawn_command_carries_the_broken_lines_style_and_faded_colours()
    {
        var (t, label) = Setup(w: 120);
        using var _t = t;
        label.Text = "hello brave world";
        label.Bold = true;
        label.Color = new Color(1, 0, 0, 0.8f);
        label.OutlineColor = new Color(0, 0, 0, 1);
        label.OutlineWidth = 3;
        label.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        t.Step();

        var cmd = TextCommand(t);
        // 120 px holds 12 characters: "hello brave" has 11, and adding " world" makes 17. The
        // space at the break is dropped.
        Assert.Equal(["hello brave", "world"], cmd.Lines!.Select(l => l.Text));
        Assert.Equal(50f, cmd.FontSize);
        Assert.True(cmd.Bold);
        Assert.Equal(0.4f, cmd.Color.A, 4);
        Assert.Equal(0.5f, cmd.OutlineColor.A, 4);
        Assert.Empty(t.Host.DrawList.HitAreas);
    }

    [Fact]
    public void Layout_is_kept_between_frames_and_redone_when_text_or_box_changes()
    {
        var (t, label) = Setup();
        using var _t = t;
        label.Text = "hello world";
        t.Step();
        var first = TextCommand(t).Lines;
        t.Step();
        // The same list instance, not just equal lines, shows that the layout was reused.
        Assert.Same(first, TextCommand(t).Lines);

        // 100 px holds 10 characters, one fewer than "hello world" needs, so the text must now
        // break.
        label.RectTransform.SizeDelta = new Vector2(100, 200);
        t.Step();
        Assert.Equal(["hello", "world"], TextCommand(t).Lines!.Select(l => l.Text));

        label.Text = "";
        t.Step();
        Assert.DoesNotContain(t.Host.DrawList.Commands, c => c.Kind == DrawKind.Text);
    }

    [Fact]
    public void Auto_shrink_lowers_the_size_to_fit_but_not_below_sixty_percent()
    {
        var (t, label) = Setup(w: 100, h: 62.5f);
        using var _t = t;
        label.AutoShrink = true;
        label.Text = "abcdefghij";
        label.FontSize = 80;
        // Ten characters are 2 × size wide and a line is 1.25 × size tall, so both width 100 and
        // height 62.5 allow at most 50. The range accepts a search that stops slightly below.
        Assert.InRange(label.ResolvedFontSize, 49.5f, 50f);
        Assert.Single(label.Lines);

        label.Text = "abcdefghijklmnopqrstuvwxyz";
        // 26 letters would need a far smaller size, so the floor of 0.6 × 80 = 48 applies and the
        // text may overflow.
        Assert.Equal(48f, label.ResolvedFontSize);
        Assert.Equal(416f, label.PreferredWidth); // measured at the full size
    }

    [Fact]
    public void The_caret_position_follows_the_end_of_the_text()
    {
        var (t, label) = Setup(w: 200, h: 200);
        using var _t = t;
        label.Alignment = TextAlign.Left;
        // Positions are relative to the box's centre: x -100 is the left edge and 31.25 is half a
        // line. Empty text still has a caret of full line height.
        Assert.Equal(new Vector2(-100, 31.25f), label.CaretPosition(out float h));
        Assert.Equal(62.5f, h);
        label.Text = "abc";
        // Three characters move the caret 30 px, from -100 to -70.
        Assert.Equal(new Vector2(-70, 31.25f), label.CaretPosition(out _));
    }
}
