using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Tests.Ui;

public class TextLayoutTests
{
    private static readonly FixedFontMetrics Metrics = new(); // 10 px a character at size 50

    /// <summary>
    /// "hello world" is 11 characters, 110 px, so it stays whole at exactly 110 and breaks at 109.
    /// A closing newline adds an empty line, and a single character is placed even where it is too
    /// wide.
    /// </summary>
    [Theory]
    [InlineData("hello world", 200f, true, "hello world")]
    [InlineData("hello world", 110f, true, "hello world")]
    [InlineData("hello world", 109f, true, "hello|world")]
    [InlineData("hello world", 50f, true, "hello|world")]
    [InlineData("one two three four", 90f, true, "one two|three|four")]
    [InlineData("a\nb", 500f, true, "a|b")]
    [InlineData("line\r\nnext", 500f, true, "line|next")]
    [InlineData("end\n", 500f, true, "end|")]
    [InlineData("abcdefghij", 40f, true, "abcd|efgh|ij")]
    [InlineData("hi abcdefghij", 40f, true, "hi|abcd|efgh|ij")]
    [InlineData("hello world", 50f, false, "hello world")]
    [InlineData("a  b", 10f, true, "a|b")]
    [InlineData("x", 1f, true, "x")]
    public void Lines_break_at_spaces_cut_long_words_and_honour_newlines(string text, float width, bool wrap, string expected)
    {
        var lines = TextLayout.Layout(text, new RectF(0, 0, width, 1000), 50, false, TextAlign.TopLeft, wrap, Metrics);
        Assert.Equal(expected, string.Join("|", lines.Select(l => l.Text)));
        // The width covers the line's own characters; spaces dropped at a break do not count.
        foreach (var l in lines) Assert.Equal(l.Text.Length * 10f, l.Width);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 200f)]
    [InlineData(TextAlign.Top, 20f, 200f)]
    [InlineData(TextAlign.TopRight, 40f, 200f)]
    [InlineData(TextAlign.Center, 20f, 162.5f)]
    [InlineData(TextAlign.BottomRight, 40f, 125f)]
    public void Lines_are_placed_by_the_alignment(TextAlign align, float firstX, float firstTop)
    {
        // Two lines of 60 px ("abcdef", "ghij" is 40 px) in a 100x200 box at the origin; lines are 62.5 px.
        var lines = TextLayout.Layout("abcdef ghij", new RectF(0, 0, 100, 200), 50, false, align, true, Metrics);
        // The two lines are 125 px high in a 200 px box, leaving 75 px. Center starts 37.5 px
        // below the top, at 162.5, and the bottom alignment starts at 125. Across, the 60 px line
        // leaves 40 px, or 20 px on either side when centred.
        Assert.Equal(2, lines.Length);
        Assert.Equal(firstX, lines[0].X);
        Assert.Equal(firstTop, lines[0].Y);
        Assert.Equal(firstTop - 62.5f, lines[1].Y);
    }

    [Fact]
    public void Shrinking_to_fit_finds_the_largest_size_that_fits_but_stops_at_the_minimum()
    {
        var box = new RectF(0, 0, 100, 62.5f);
        // Four characters are 40 px wide and the box is one line high, so the starting size of 50
        // already fits and is returned as it is.
        Assert.Equal(50f, TextLayout.FitFontSize("abcd", box, 50, 30, false, true, Metrics));

        // Ten characters need a size of at most 50 to fit on one 100 px line without cutting the word.
        float size = TextLayout.FitFontSize("abcdefghij", box, 80, 30, false, true, Metrics);
        Assert.InRange(size, 49.5f, 50f);

        // One line of 26 letters would need a size of about 19, below the minimum, so the minimum
        // of 30 comes back even though the text does not fit on one line.
        Assert.Equal(30f, TextLayout.FitFontSize("abcdefghijklmnopqrstuvwxyz", box, 80, 30, false, true, Metrics));
    }

    [Fact]
    public void Preferred_sizes_measure_the_widest_line_and_the_wrapped_height()
    {
        Assert.Equal(70f, TextLayout.PreferredWidth("ab\nabcdefg\nabc", 50, false, Metrics));
        // "one two" is 70 px and too wide for 60, so each word gets its own line.
        Assert.Equal(3 * 62.5f, TextLayout.PreferredHeight("one two three", 60, 50, false, true, Metrics));
        // Empty text has no height, and null text gives no lines instead of throwing.
        Assert.Equal(0f, TextLayout.PreferredHeight("", 60, 50, false, true, Metrics));
        Assert.Empty(TextLayout.Layout(null, new RectF(0, 0, 10, 10), 50, false, TextAlign.Center, true, Metrics));
    }
}
