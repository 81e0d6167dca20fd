namespace Catwalk.Engine.Rendering;

/// <summary>Text measurement, so the engine can break lines the way the backend will draw them.</summary>
public interface IFontMetrics
{
    /// <summary>Width in reference pixels of the text at the given size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between baselines at the given size.</summary>
    float LineHeight(float fontSize);
}
