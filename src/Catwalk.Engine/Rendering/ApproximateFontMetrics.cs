/*
 * Estimates text width by adding a fixed fraction of the font size for each UTF-16 char, with no
 * font loaded and no kerning.
 */
namespace Catwalk.Engine.Rendering;

/// <summary>Metrics for headless runs: close to a sans-serif font's average widths.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float w = 0;
        foreach (var c in text)
            w += c switch
            {
                ' ' => 0.28f,
                'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.3f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                >= 'A' and <= 'Z' => 0.68f,
                >= '0' and <= '9' => 0.6f,
                _ => 0.56f,
            };
        // "Hi" at size 100 gives (0.68 + 0.3) * 100 = 98, or 103.88 in bold; empty text gives 0.
        return w * fontSize * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
