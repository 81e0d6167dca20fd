namespace Catwalk.Engine.Rendering;

/// <summary>
/// Breaks text into lines and places them in a rectangle (local space, y up), so every backend
/// draws the same lines the engine measured. Lines break at spaces; a word wider than the box is
/// cut between characters; '\n' always breaks.
/// </summary>
public static class TextLayout
{
    private readonly record struct Segment(int Start, int Length, float Width);

    [ThreadStatic] private static List<Segment>? scratch;

    /// <summary>The lines of the text inside the rectangle, each with its left edge, its top and its width.</summary>
    public static TextLine[] Layout(string? text, RectF rect, float fontSize, bool bold, TextAlign align, bool wrap, IFontMetrics metrics)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var segs = scratch ??= new List<Segment>();
        Break(text, rect.Width, fontSize, bold, wrap, metrics, segs);
        float lineHeight = metrics.LineHeight(fontSize);
        float top = BlockTop(rect, align, segs.Count * lineHeight);
        var lines = new TextLine[segs.Count];
        for (int i = 0; i < segs.Count; i++)
        {
            var s = segs[i];
            lines[i] = new TextLine(text.Substring(s.Start, s.Length), LineLeft(rect, align, s.Width), top - i * lineHeight, s.Width);
        }
        return lines;
    }

    /// <summary>Where an empty line would sit: the caret's place in an empty box.</summary>
    public static TextLine EmptyLine(RectF rect, TextAlign align, float lineHeight) =>
        new("", LineLeft(rect, align, 0), BlockTop(rect, align, lineHeight), 0);

    /// <summary>Width of the widest line with no wrapping.</summary>
    public static float PreferredWidth(string? text, float fontSize, bool bold, IFontMetrics metrics)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var segs = scratch ??= new List<Segment>();
        Break(text, float.PositiveInfinity, fontSize, bold, false, metrics, segs);
        float w = 0;
        foreach (var s in segs) w = MathF.Max(w, s.Width);
        return w;
    }

    /// <summary>Height the text takes when broken within the width.</summary>
    public static float PreferredHeight(string? text, float width, float fontSize, bool bold, bool wrap, IFontMetrics metrics)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var segs = scratch ??= new List<Segment>();
        Break(text, width, fontSize, bold, wrap, metrics, segs);
        return segs.Count * metrics.LineHeight(fontSize);
    }

    /// <summary>
    /// The largest size between <paramref name="minFontSize"/> and <paramref name="fontSize"/> at
    /// which the text fits the box without cutting a word; the minimum when nothing fits.
    /// </summary>
    public static float FitFontSize(string? text, RectF rect, float fontSize, float minFontSize, bool bold, bool wrap, IFontMetrics metrics)
    {
        if (string.IsNullOrEmpty(text) || Fits(text, rect, fontSize, bold, wrap, metrics)) return fontSize;
        float lo = minFontSize, hi = fontSize;
        if (!Fits(text, rect, lo, bold, wrap, metrics)) return lo;
        for (int i = 0; i < 10 && hi - lo > 0.25f; i++)
        {
            float mid = (lo + hi) / 2;
            if (Fits(text, rect, mid, bold, wrap, metrics)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static bool Fits(string text, RectF rect, float fontSize, bool bold, bool wrap, IFontMetrics metrics)
    {
        var segs = scratch ??= new List<Segment>();
        bool cut = Break(text, rect.Width, fontSize, bold, wrap, metrics, segs);
        if (cut || segs.Count * metrics.LineHeight(fontSize) > rect.Height + 0.01f) return false;
        foreach (var s in segs)
            if (s.Width > rect.Width + 0.01f) return false;
        return true;
    }

    private static float BlockTop(RectF rect, TextAlign align, float blockHeight) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.YMax,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.YMin + blockHeight,
        _ => rect.Center.Y + blockHeight / 2,
    };

    private static float LineLeft(RectF rect, TextAlign align, float width) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.XMin,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.XMax - width,
        _ => rect.XMin + (rect.Width - width) / 2,
    };

    /// <summary>Fills <paramref name="into"/> with the lines; true when a word had to be cut.</summary>
    private static bool Break(string text, float maxWidth, float fontSize, bool bold, bool wrap, IFontMetrics m, List<Segment> into)
    {
        into.Clear();
        bool cut = false;
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            int trimmedEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            cut |= BreakParagraph(text, start, trimmedEnd, maxWidth, fontSize, bold, wrap, m, into);
            if (nl < 0) break;
            start = nl + 1;
        }
        return cut;
    }

    private static bool BreakParagraph(string text, int start, int end, float maxWidth, float fontSize, bool bold, bool wrap,
        IFontMetrics m, List<Segment> into)
    {
        float Measure(int from, int to) => m.MeasureWidth(text.AsSpan(from, to - from), fontSize, bold);

        if (!wrap || start == end)
        {
            into.Add(new Segment(start, end - start, start == end ? 0 : Measure(start, end)));
            return false;
        }
        // A span is measured on growing prefixes before it is measured whole, so a long word costs
        // what the part that fits costs, not its length: layout stays linear in the text.
        bool FitsWithin(int from, int to, out float width)
        {
            for (int step = 64; to - from > 2 * step; step *= 2)
                if (Measure(from, from + step) > maxWidth + 0.01f)
                {
                    width = 0;
                    return false;
                }
            width = Measure(from, to);
            return width <= maxWidth + 0.01f;
        }

        // The end of the longest prefix of [from, to) that fits, keeping at least one character
        // and never splitting a surrogate pair.
        int LongestFit(int from, int to)
        {
            int lo = from + 1, hi = from + 1;
            while (hi < to && Measure(from, hi + 1) <= maxWidth + 0.01f)
            {
                lo = hi + 1;
                hi = Math.Min(to, from + 2 * (hi - from) + 1);
            }
            // Measure(from, lo) fits (or lo is the one kept character); the answer lies in [lo, hi].
            while (lo < hi)
            {
                int mid = lo + (hi - lo + 1) / 2;
                if (Measure(from, mid) <= maxWidth + 0.01f) lo = mid;
                else hi = mid - 1;
            }
            if (lo < to && char.IsLowSurrogate(text[lo]) && char.IsHighSurrogate(text[lo - 1])) lo = lo - 1 > from ? lo - 1 : lo + 1;
            return lo;
        }

        // Where the word around a position ends; remembered, so a word spanning many lines is scanned once.
        int knownWordEnd = start;
        int WordEnd(int from)
        {
            if (from < knownWordEnd) return knownWordEnd;
            int e = from;
            while (e < end && text[e] != ' ') e++;
            return knownWordEnd = e;
        }

        bool cut = false;
        int lineStart = start;
        while (lineStart < end)
        {
            // Grow the line word by word while it fits.
            int fitEnd = -1;
            float fitWidth = 0;
            int i = lineStart;
            while (i < end)
            {
                int wordEnd = WordEnd(i);
                if (!FitsWithin(lineStart, wordEnd, out float w)) break;
                fitEnd = wordEnd;
                fitWidth = w;
                i = wordEnd;
                while (i < end && text[i] == ' ') i++;
            }
            if (fitEnd < 0)
            {
                // The first word alone is too wide: cut it, keeping at least one character.
                cut = true;
                int k = LongestFit(lineStart, WordEnd(lineStart));
                fitEnd = k;
                fitWidth = Measure(lineStart, k);
            }
            into.Add(new Segment(lineStart, fitEnd - lineStart, fitWidth));
            lineStart = fitEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
        return cut;
    }
}
