/*
 * Compares the line breaks of TextLayout with those of Reference, a slow but simple version of the
 * same rule, over a set of awkward texts. A second test counts measured characters through
 * CountingMetrics to bound the cost, which does not depend on the machine's speed as a timing
 * would. Both use the 300 px wide Box and font size 40. A change to the breaking rule has to be
 * made in Reference too.
 */
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Tests.Ui;

/// <summary>Line breaking: the lines of a plain word-by-word, character-by-character reference,
/// at a cost that grows with the text's length and not with its square.</summary>
public sealed class TextLayoutBreakTests
{
    private static readonly RectF Box = new(0, 0, 300, 2000);
    private static readonly ApproximateFontMetrics Metrics = new();

    /// <summary>Counts every character it measures.</summary>
    private sealed class CountingMetrics : IFontMetrics
    {
        public long Measured;

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            // Counts the length of each span, so measuring a long prefix again and again shows up
            // as a large total.
            Measured += text.Length;
            return Metrics.MeasureWidth(text, fontSize, bold);
        }

        public float LineHeight(float fontSize) => Metrics.LineHeight(fontSize);
    }

    /// <summary>
    /// Covers words without spaces, a long word between short ones, runs of spaces, both newline
    /// kinds and surrogate pairs. The last text has 200 words of 1 to 23 letters.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "Ann",
        "The quick brown fox jumps over the lazy dog and keeps running past the edge",
        new string('W', 500),
        "short " + new string('m', 333) + " tail words here",
        "two  spaces   between    words and a\nnew line\r\nand a Windows one",
        string.Concat(Enumerable.Repeat("👗", 60)),
        string.Join(" ", Enumerable.Range(0, 200).Select(i => new string((char)('a' + i % 26), 1 + i % 23))),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Lines_break_where_the_plain_algorithm_breaks_them(string text)
    {
        var lines = TextLayout.Layout(text, Box, 40, false, TextAlign.TopLeft, true, Metrics).Select(l => l.Text).ToArray();
        Assert.Equal(Reference(text, Box.Width, 40), lines);
        Assert.All(lines, l => Assert.False(l.Length > 0 && char.IsHighSurrogate(l[^1]), "a surrogate pair was split"));
    }

    [Theory]
    [InlineData(10_000)]
    [InlineData(100_000)]
    public void A_name_without_spaces_is_measured_a_bounded_number_of_times_per_character(int length)
    {
        var metrics = new CountingMetrics();
        var lines = TextLayout.Layout(new string('n', length), Box, 40, false, TextAlign.TopLeft, true, metrics);

        // There are no spaces to drop at the breaks, so the lines together must hold each
        // character once.
        Assert.Equal(length, lines.Sum(l => l.Text.Length));
        // The limit is 40 measurements per character at both lengths. A quadratic cost that just
        // passed at 10,000 would reach 400 per character at 100,000 and fail.
        Assert.InRange(metrics.Measured, length, 40L * length);
    }

    /// <summary>The rule, said as plainly as possible (and quadratic in a long word).</summary>
    private static List<string> Reference(string text, float maxWidth, float size)
    {
        float W(string s) => Metrics.MeasureWidth(s, size, false);
        var result = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var p = raw.EndsWith('\r') ? raw[..^1] : raw;
            // An empty paragraph still takes a line, so blank lines in the text are kept.
            if (p.Length == 0) { result.Add(""); continue; }
            int start = 0;
            while (start < p.Length)
            {
                // Here fit is the end of the last word that fits, or -1 while none does, and i is
                // where the next word starts.
                int fit = -1, i = start;
                while (i < p.Length)
                {
                    int we = i;
                    while (we < p.Length && p[we] != ' ') we++;
                    // The small tolerance lets a line of exactly the full width fit despite float
                    // rounding.
                    if (W(p[start..we]) > maxWidth + 0.01f) break;
                    fit = we;
                    i = we;
                    while (i < p.Length && p[i] == ' ') i++;
                }
                if (fit < 0)
                {
                    // The first word alone is too wide, so it is cut by characters. Starting at
                    // start + 1 takes at least one character even in a box narrower than that,
                    // without which the loop would never end.
                    int k = start + 1;
                    while (k < p.Length && p[k] != ' ' && W(p[start..(k + 1)]) <= maxWidth + 0.01f) k++;
                    // A cut between the halves of a surrogate pair moves back by one. If that
                    // would leave the line empty, the whole pair is taken instead.
                    if (k < p.Length && char.IsLowSurrogate(p[k]) && char.IsHighSurrogate(p[k - 1])) k = k - 1 > start ? k - 1 : k + 1;
                    fit = k;
                }
                result.Add(p[start..fit]);
                // Spaces at a break belong to neither line.
                start = fit;
                while (start < p.Length && p[start] == ' ') start++;
            }
        }
        return result;
    }
}
