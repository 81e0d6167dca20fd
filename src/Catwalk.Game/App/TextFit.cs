using System.Globalization;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App;

/// <summary>
/// One line of text in a box: the font shrinks to fit, but never below a size that still reads;
/// what still does not fit ends in an ellipsis.
/// </summary>
public static class TextFit
{
    public const string Ellipsis = "…";

    /// <summary>Shows the text on one line of the label, at its font size or smaller down to
    /// <paramref name="minSize"/>, cut with an ellipsis when even that is too wide.</summary>
    public static void OneLine(Label label, string text, float fullSize, float minSize)
    {
        label.AutoShrink = false;
        label.Wrap = false;
        label.FontSize = fullSize;
        label.Text = text;
        float width = label.RectTransform.Width;
        if (width <= 0 || label.PreferredWidth <= width) return;
        label.FontSize = Math.Max(minSize, MathF.Floor(fullSize * width / label.PreferredWidth));
        if (label.PreferredWidth <= width) return;
        var elements = TextElements(text);
        for (int keep = elements.Count - 1; keep >= 1; keep--)
        {
            label.Text = string.Concat(elements.Take(keep)).TrimEnd() + Ellipsis;
            if (label.PreferredWidth <= width) return;
        }
    }

    /// <summary>The width of the text on one line at the label's font size and weight.</summary>
    public static float Measure(Label label, string text) => label.Host.FontMetrics.MeasureWidth(text, label.FontSize, label.Bold);

    /// <summary>The text broken into lines no wider than the width: between words, and inside a
    /// word that is too long (a path) only after a '/' or '\', so no name is cut in two.</summary>
    public static string WrapAtSeparators(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        // From the first word holding a separator on, the rest is a path: a file name with spaces
        // ("Catwalk 2027-01-03 05.05.19.png") stays whole.
        var words = text.Split(' ').ToList();
        int path = words.FindIndex(w => w.Contains('/') || w.Contains('\\'));
        if (path >= 0) words = words.Take(path).Append(string.Join(' ', words.Skip(path))).ToList();
        foreach (var word in words)
        {
            var parts = SplitAfterSeparators(word);
            for (int i = 0; i < parts.Count; i++)
            {
                string joiner = i == 0 && line.Length > 0 ? " " : "";
                string candidate = line + joiner + parts[i];
                if (line.Length == 0 || measure(candidate) <= width)
                {
                    line.Clear().Append(candidate);
                    continue;
                }
                lines.Add(line.ToString());
                line.Clear().Append(parts[i]);
            }
        }
        lines.Add(line.ToString());
        return string.Join("\n", lines);
    }

    private static List<string> SplitAfterSeparators(string word)
    {
        var parts = new List<string>();
        int start = 0;
        for (int i = 0; i < word.Length; i++)
            if (word[i] is '/' or '\\' && i + 1 < word.Length)
            {
                parts.Add(word[start..(i + 1)]);
                start = i + 1;
            }
        parts.Add(word[start..]);
        return parts;
    }

    /// <summary>What the player sees as characters: a pair or a combining mark is never split.</summary>
    private static List<string> TextElements(string text)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext()) list.Add(e.GetTextElement());
        return list;
    }
}
