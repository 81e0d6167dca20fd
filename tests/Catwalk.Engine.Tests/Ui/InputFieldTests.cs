/*
 * Tests text entry: gaining and losing focus, typing, limits, the placeholder and the caret.
 * Fixture builds two fields on one canvas and records the first one's EndEdit and ValueChanged
 * calls, so tests can check both the text and how often listeners were told. Input is queued on
 * the host and takes effect in the next step, in the order it was queued. Fixed font metrics make
 * each character 10 px wide at size 50, which allows exact caret positions.
 */
using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

public class InputFieldTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestHost T = new();
        public readonly InputField Name;
        public readonly InputField Other;
        public readonly List<string> Ended = new();
        public readonly List<string> Changed = new();
        public readonly Vector2 OnName = new(540, 960);
        public readonly Vector2 OnOther = new(540, 1300);
        /// <summary>
        /// Outside both fields, which cover x 240 to 840, so a tap here takes focus away.
        /// </summary>
        public readonly Vector2 OnNothing = new(100, 100);

        public Fixture()
        {
            T.Host.FontMetrics = new FixedFontMetrics();
            var canvas = T.Canvas();
            Name = MakeField(canvas, "name", 960);
            Other = MakeField(canvas, "other", 1300);
            Name.EndEdit += Ended.Add;
            Name.ValueChanged += Changed.Add;
            // Draws the first frame, without which the fields could not be tapped.
            T.Step();
        }

        private static InputField MakeField(SceneObject canvas, string name, float cy)
        {
            var obj = canvas.Box(name, 540, cy, 600, 100);
            var field = obj.AddComponent<InputField>();
            field.TextComponent = obj.Element("text", 300, 50, 580, 80).AddComponent(new Label { FontSize = 50, Alignment = Rendering.TextAlign.Left });
            field.Placeholder = obj.Element("hint", 300, 50, 580, 80).AddComponent(new Label { FontSize = 50, Text = "Your name" });
            return field;
        }

        /// <summary>
        /// Queues all characters into one frame, so several changes may be reported within a single
        /// step.
        /// </summary>
        public void Type(string s)
        {
            foreach (var c in s) T.Host.Input.Text(c);
            T.Step();
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_tap_focuses_typing_edits_and_submit_ends_editing_once()
    {
        using var f = new Fixture();
        f.Type("ignored"); // nothing is focused yet
        f.T.Tap(f.OnName);
        Assert.True(f.Name.IsFocused);
        Assert.Same(f.Name, f.T.Host.Events.Focused);

        f.Type("Be\tla"); // control characters are not text
        f.T.Host.Input.Backspace();
        f.T.Step();
        Assert.Equal("Bel", f.Name.Text);
        Assert.Equal("Bel", f.Name.TextComponent!.Text);
        // One report for each real change: the tab gives none, and neither does the text typed
        // before the field had focus.
        Assert.Equal(["B", "Be", "Bel", "Bela", "Bel"], f.Changed);

        f.T.Host.Input.Submit();
        f.T.Host.Input.Text('x'); // after the submit, in the same frame: no longer editing
        f.T.Step();
        Assert.False(f.Name.IsFocused);
        Assert.Equal("Bel", f.Name.Text);
        // More frames would bring out a second EndEdit.
        f.T.Step(3);
        Assert.Equal(["Bel"], f.Ended);
    }

    [Theory]
    [InlineData("elsewhere")]
    [InlineData("other field")]
    [InlineData("code")]
    [InlineData("hidden")]
    public void Editing_ends_once_however_the_field_lets_go(string how)
    {
        using var f = new Fixture();
        f.T.Tap(f.OnName);
        f.Type("Mia");
        switch (how)
        {
            case "elsewhere": f.T.Tap(f.OnNothing); break;
            case "other field": f.T.Tap(f.OnOther); Assert.True(f.Other.IsFocused); break;
            // The second call finds the field already inactive and must not report the end again.
            case "code": f.Name.DeactivateInputField(); f.Name.DeactivateInputField(); break;
            case "hidden": f.Name.SceneObject.SetActive(false); break;
        }
        // Gives every case one more frame, both for the loss of focus to be noticed and for a
        // repeated EndEdit to appear.
        f.T.Step();
        Assert.False(f.Name.IsFocused);
        Assert.Equal(["Mia"], f.Ended);
    }

    [Fact]
    public void Tapping_inside_the_focused_field_keeps_it_focused()
    {
        using var f = new Fixture();
        f.T.Tap(f.OnName);
        // x 740 is still inside the field, so this press must not count as a tap elsewhere that
        // ends editing.
        f.T.Tap(f.OnName + new Vector2(200, 0));
        Assert.True(f.Name.IsFocused);
        Assert.Empty(f.Ended);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_for_code()
    {
        using var f = new Fixture();
        f.Name.CharacterLimit = 4;
        f.T.Tap(f.OnName);
        f.Type("Sophia");
        Assert.Equal("Soph", f.Name.Text);
        f.Name.Text = "Amanda";
        Assert.Equal("Aman", f.Name.Text);
        // Lowering the limit trims text that is already there, from "Aman" to "Am".
        f.Name.CharacterLimit = 2;
        Assert.Equal("Am", f.Name.Text);
    }

    [Fact]
    public void A_read_only_field_cannot_be_focused_until_made_editable()
    {
        using var f = new Fixture();
        f.Name.ReadOnly = true;
        f.T.Tap(f.OnName);
        // Read-only refuses focus from code as well as from a tap.
        f.Name.ActivateInputField();
        Assert.False(f.Name.IsFocused);
        f.Name.ReadOnly = false;
        f.Name.ActivateInputField();
        f.Type("ok");
        Assert.Equal("ok", f.Name.Text);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_the_caret_blinks_after_the_text()
    {
        using var f = new Fixture();
        Assert.True(f.Name.Placeholder!.Enabled);
        Assert.False(f.Name.CaretVisible);
        f.T.Tap(f.OnName);
        f.Type("abc");
        Assert.False(f.Name.Placeholder.Enabled);

        var caret = f.Name.TextComponent!.SceneObject.Find("Caret")!;
        Assert.True(f.Name.CaretVisible);
        Assert.True(caret.ActiveSelf);
        // The text box starts at canvas x 250; three characters are 30 px.
        Assert.Equal(280f + InputField.CaretWidth / 2, UiKit.CanvasCenter(caret).X, 2);

        // The extra 0.05 s puts both checks past a switch of the caret instead of right on it,
        // where rounding could decide.
        f.T.Advance(InputField.CaretBlinkHalfPeriod + 0.05f);
        Assert.False(caret.ActiveSelf);
        f.T.Advance(InputField.CaretBlinkHalfPeriod);
        Assert.True(caret.ActiveSelf);

        f.T.Tap(f.OnNothing);
        Assert.False(caret.ActiveSelf);
    }
}
