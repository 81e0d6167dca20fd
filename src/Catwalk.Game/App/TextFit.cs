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

    /// <summary>What the player sees as characters: a pair or a combining mark is never split.</summary>
    private static List<string> TextElements(string text)
    {
        var list = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext()) list.Add(e.GetTextElement());
        return list;
    }
}
