/*
 * Reads typed fields from one JSON element and turns a mismatch into a SkeletonDataException that
 * names the source and the element's place in it. Child lengthens that place as a reader descends.
 * Field lookups need an object element, so RequireObject belongs before them when the kind is not
 * yet known.
 */
using System.Globalization;
using System.Text.Json;

namespace Catwalk.Engine.Skeletal;

/// <summary>A JSON element with the words that name it in error messages.</summary>
internal readonly struct JsonScope
{
    public JsonScope(string source, string? where, JsonElement element)
    {
        Source = source;
        Where = where;
        Element = element;
    }

    public string Source { get; }
    public string? Where { get; }
    public JsonElement Element { get; }

    public SkeletonDataException Error(string detail) => new(Source, Where, detail);

    /// <summary>
    /// Where "bones" with child "hip" becomes "bones, hip"; without an outer place it is just
    /// "hip".
    /// </summary>
    public JsonScope Child(string where, JsonElement element) =>
        new(Source, Where == null ? where : $"{Where}, {where}", element);

    public JsonScope RequireObject()
    {
        if (Element.ValueKind != JsonValueKind.Object) throw Error($"must be an object, not {Describe(Element)}");
        return this;
    }

    /// <summary>Rejects fields this element does not know, so typos do not pass unnoticed.</summary>
    public void OnlyFields(params string[] known)
    {
        // Names are compared exactly, so "X" is rejected where only "x" is known.
        foreach (var p in Element.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0)
                throw Error($"unknown field '{p.Name}' (expected one of: {string.Join(", ", known)})");
    }

    public bool TryGet(string name, out JsonElement value) => Element.TryGetProperty(name, out value);

    public float Float(string name, float fallback)
    {
        // Only an absent field takes the fallback; an explicit null fails the check below.
        if (!TryGet(name, out var v)) return fallback;
        // The kind is tested first because TryGetSingle throws on non-numbers; the finite test
        // stops values such as 1e999, which can parse as infinity.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Error($"'{name}' must be a number, not {Describe(v)}");
        return f;
    }

    public int Int(string name)
    {
        if (!TryGet(name, out var v)) throw Error($"'{name}' is missing");
        // Fractions such as 2.5 and values beyond the 32-bit range fail here too.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
            throw Error($"'{name}' must be a whole number, not {Describe(v)}");
        return i;
    }

    /// <summary>An optional string; JSON null reads as null.</summary>
    public string? String(string name)
    {
        if (!TryGet(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) throw Error($"'{name}' must be a string, not {Describe(v)}");
        return v.GetString();
    }

    public string RequiredString(string name)
    {
        var s = String(name);
        // Absent, null and empty strings all count as missing.
        if (string.IsNullOrEmpty(s)) throw Error($"'{name}' is missing");
        return s;
    }

    public JsonElement ArrayOf(string name)
    {
        if (!TryGet(name, out var v)) throw Error($"'{name}' is missing");
        if (v.ValueKind != JsonValueKind.Array) throw Error($"'{name}' must be an array, not {Describe(v)}");
        return v;
    }

    /// <summary>
    /// Gives null only for an absent field. The new scope keeps this one's place, so errors inside
    /// it name the enclosing element.
    /// </summary>
    public JsonScope? OptionalObject(string name)
    {
        if (!TryGet(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.Object) throw Error($"'{name}' must be an object, not {Describe(v)}");
        return new JsonScope(Source, Where, v);
    }

    /// <summary>
    /// Strings keep quotes so that an error can tell "5" from the number 5.
    /// </summary>
    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.Null => "null",
        _ => e.GetRawText().ToLower(CultureInfo.InvariantCulture),
    };
}
