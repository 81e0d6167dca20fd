/*
 * Parse walks the XML once: the first element goes to FromRoot, which turns its attributes into a
 * size, pivot and border through Length and Numbers, and the rest is read only to prove it well
 * formed. Unusable input ends in an InvalidDataException, which ArtSource catches and keeps as
 * that file's error.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Catwalk.Engine.Art;

/// <summary>What the root svg element says about the sprite: its size in reference pixels
/// (width/height, else the viewBox), and the optional data-pivot and data-border attributes.</summary>
internal sealed record SvgHeader(float Width, float Height, Vector2 Pivot, Vector4 Border)
{
    public static readonly Vector2 DefaultPivot = new(0.5f, 0.5f);

    /// <summary>Reads the whole document so malformed XML is caught without rasterising.</summary>
    /// <exception cref="InvalidDataException">The file is not a usable SVG.</exception>
    public static SvgHeader Parse(byte[] bytes)
    {
        // A DOCTYPE would throw under the default settings; here it is skipped, and with no
        // resolver nothing external is loaded.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        SvgHeader? header = null;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), settings);
            while (reader.Read())
            {
                if (header == null && reader.NodeType == XmlNodeType.Element)
                {
                    // LocalName leaves out a namespace prefix, so <svg:svg> passes too.
                    if (reader.LocalName != "svg") throw new InvalidDataException($"the root element is <{reader.LocalName}>, not <svg>");
                    header = FromRoot(reader);
                }
            }
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        return header ?? throw new InvalidDataException("the file has no <svg> element");
    }

    private static SvgHeader FromRoot(XmlReader root)
    {
        float? width = Length(root.GetAttribute("width"));
        float? height = Length(root.GetAttribute("height"));
        // Parsed even when width and height are both given, so a malformed viewBox always rejects
        // the file.
        var viewBox = Numbers(root.GetAttribute("viewBox"), "viewBox", 4);
        // With viewBox "0 0 200 100" and only width="50", the height becomes 50 * 100 / 200 = 25.
        if (width == null || height == null)
        {
            if (viewBox == null) throw new InvalidDataException("the svg element has neither width/height nor a viewBox");
            // Only one side given: keep the viewBox's aspect.
            if (width == null && height == null) { width = viewBox[2]; height = viewBox[3]; }
            else if (width == null) width = height!.Value * viewBox[2] / viewBox[3];
            else height = width.Value * viewBox[3] / viewBox[2];
        }
        // The negated comparisons also catch NaN, which a 0 by 0 viewBox gives when one side is
        // derived from it.
        if (!(width > 0) || !(height > 0)) throw new InvalidDataException($"the size {width}x{height} is empty");

        var pivot = Numbers(root.GetAttribute("data-pivot"), "data-pivot", 2);
        var border = Numbers(root.GetAttribute("data-border"), "data-border", 4);
        return new SvgHeader(width.Value, height.Value,
            pivot == null ? DefaultPivot : new Vector2(pivot[0], pivot[1]),
            border == null ? Vector4.Zero : new Vector4(border[0], border[1], border[2], border[3]));
    }

    /// <summary>A length in user units ("420" or "420px"); other units count as absent.</summary>
    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        // "100%" fails to parse and gives null, which sends FromRoot to the viewBox instead of
        // raising an error.
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }

    /// <summary>
    /// Null means the attribute is absent and lets the caller use its default; one that is present
    /// but empty has zero parts and throws.
    /// </summary>
    private static float[]? Numbers(string? text, string attribute, int count)
    {
        if (text == null) return null;
        // Dropping empty entries lets "0.5, 0.5" count as two numbers despite its two separators.
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new InvalidDataException($"{attribute}=\"{text}\" needs {count} numbers");
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                throw new InvalidDataException($"{attribute}=\"{text}\" is not a list of numbers");
        }
        return values;
    }
}
