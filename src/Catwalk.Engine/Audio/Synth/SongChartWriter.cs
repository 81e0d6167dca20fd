/*
 * Turns the onsets of one track of a song into chart text and reads such text back. Notes picks
 * and rounds the onsets and ToText prints them; Write joins the two for one song, and WriteAll
 * does so for a folder of note data. Parse goes the other way, and no state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Catwalk.Engine.Audio.Synth;

/// <summary>
/// Makes a rhythm chart from the song's own note data: the onsets of its chart track, thinned to
/// a playable gap, written as {"Items":[{"_idTime":t,"_longTime":l},...]} with times truncated
/// to milliseconds. Charts are generated from the notes so they can never drift off the beat.
/// </summary>
public static class SongChartWriter
{
    public const string ChartFolder = "charts";

    public static IReadOnlyList<ChartNote> Notes(Song song)
    {
        // A null ChartTrack matches no track and throws, which is why WriteAll filters on it
        // first.
        var track = song.Tracks.FirstOrDefault(t => string.Equals(t.Name, song.ChartTrack, StringComparison.OrdinalIgnoreCase))
                    ?? throw new InvalidOperationException($"{song.Name}: no chart track '{song.ChartTrack}'");
        var result = new List<ChartNote>();
        double last = double.NegativeInfinity;
        // Notes on the same step become one chart note with the longest length among them; the gap
        // test below relies on ascending order.
        foreach (var group in track.Notes.GroupBy(n => n.At).OrderBy(g => g.Key))
        {
            double at = group.Key * song.SecondsPerStep;
            // With 0.125 s steps and a 0.25 s gap, onsets on steps 0 to 3 leave 0 and 2, because a
            // dropped onset does not move last.
            if (at - last < song.ChartMinGap - 1e-9) continue;
            double len = group.Max(n => n.Length) * song.SecondsPerStep;
            result.Add(new ChartNote(Truncate(at), Truncate(len)));
            last = at;
        }
        return result;
    }

    public static string Write(Song song) => ToText(Notes(song));

    public static string ToText(IEnumerable<ChartNote> notes)
    {
        var sb = new StringBuilder("{\"Items\":[");
        bool first = true;
        foreach (var n in notes)
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append("{\"_idTime\":").Append(Format(n.IdTime)).Append(",\"_longTime\":").Append(Format(n.LongTime)).Append('}');
        }
        return sb.Append("]}").ToString();
    }

    public static IReadOnlyList<ChartNote> Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("A chart is one JSON object");
        var items = root["Items"] as JsonArray ?? throw new FormatException("A chart has an Items array");
        // Entries that are not objects are skipped, and a missing _longTime reads as 0, but
        // _idTime must be present.
        return items.OfType<JsonObject>()
            .Select(o => new ChartNote(o["_idTime"]!.GetValue<float>(), o["_longTime"]?.GetValue<float>() ?? 0f))
            .ToList();
    }

    /// <summary>Writes content/audio/charts/&lt;song&gt;.txt for every song that names a chart track.</summary>
    public static IReadOnlyList<string> WriteAll(string audioFolder)
    {
        var written = new List<string>();
        var dir = Path.Combine(audioFolder, ChartFolder);
        Directory.CreateDirectory(dir);
        foreach (var song in SoundBank.ReadSongs(audioFolder).Where(s => s.ChartTrack != null))
        {
            var path = Path.Combine(dir, song.Name + ".txt");
            File.WriteAllText(path, Write(song));
            written.Add(path);
        }
        return written;
    }

    /// <summary>
    /// The 1e-6 stops a product such as 249.9999999999 from being floored to 249 ms instead of 250.
    /// </summary>
    private static float Truncate(double seconds) => (float)(Math.Floor(seconds * 1000 + 1e-6) / 1000);

    private static string Format(float v) => ((double)(decimal)v).ToString("0.###", CultureInfo.InvariantCulture);
}
