using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Tests.Ui;

/// <summary>Every character, spaces included, is a fifth of the font size wide; lines are 1.25 sizes tall.
/// At size 50: 10 px a character, 62.5 px a line.</summary>
internal sealed class FixedFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize / 5f;
    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
