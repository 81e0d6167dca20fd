using System.Globalization;
using System.Text.Json;

namespace Catwalk.Game.Ads.Remote;

/// <summary>
/// Reads the remote settings document: one JSON object whose members name settings and hold
/// numbers. The document comes from outside, so only the known keys are taken, each checked
/// for its type and a sane range; everything else is refused with a reason.
/// </summary>
public static class RemoteConfigDocument
{
    public const int MaxBytes = 16 * 1024;

    /// <summary>Accepted range of each known setting, both ends included.</summary>
    public static readonly IReadOnlyDictionary<string, (double Min, double Max)> Ranges = new Dictionary<string, (double, double)>
    {
        [RemoteConfigControl.AppOpenAdsKey] = (0, 1),
        [RemoteConfigControl.TimeLoadKey] = (0, 60),
        [RemoteConfigControl.AdsIntervalKey] = (0, 3600),
    };

    /// <summary>The accepted values; null when the document as a whole is unreadable.</summary>
    public static Dictionary<string, double>? Parse(string text, List<string> problems)
    {
        if (text.Length > MaxBytes)
        {
            problems.Add($"document is larger than {MaxBytes} bytes");
            return null;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
        }
        catch (JsonException e)
        {
            problems.Add("malformed JSON: " + e.Message);
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"expected an object, found {doc.RootElement.ValueKind}");
                return null;
            }
            var values = new Dictionary<string, double>();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (!Ranges.TryGetValue(member.Name, out var range)) continue;
                if (!TryNumber(member.Value, out double v))
                {
                    // A number too big for a double (1e400) is a number all the same: out of range.
                    problems.Add(IsNumeral(member.Value)
                        ? $"{member.Name}: {Numeral(member.Value)} is outside {range.Min}..{range.Max}"
                        : $"{member.Name}: expected a number, found {member.Value.ValueKind}");
                    continue;
                }
                if (v < range.Min || v > range.Max)
                {
                    problems.Add($"{member.Name}: {v.ToString(CultureInfo.InvariantCulture)} is outside {range.Min}..{range.Max}");
                    continue;
                }
                values[member.Name] = v;
            }
            return values;
        }
    }

    private static string Numeral(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetRawText();

    private static bool IsNumeral(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number
        || (e.ValueKind == JsonValueKind.String && double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && !double.IsNaN(v));

    private static bool TryNumber(JsonElement e, out double value)
    {
        value = 0;
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetDouble(out value) && double.IsFinite(value);
        // The console of remote-config services serves every value as text.
        return e.ValueKind == JsonValueKind.String
            && double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && double.IsFinite(value);
    }
}
