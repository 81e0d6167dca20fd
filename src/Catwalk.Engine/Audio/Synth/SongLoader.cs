/*
 * Parses one JSON document into a Song whose notes are flat lists positioned in steps from the
 * song's start. Load resolves the instruments first, since each track needs to know whether it
 * plays drums, then gathers a track's notes from its own list and from its sequence. Sequence
 * expands tokens recursively and passes pattern contents to AddNotes, where the note notations
 * meet in AddPitches. Shape may then rework the result before it is measured and sorted. Malformed
 * notes and unknown names throw a FormatException that says where they were found.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Catwalk.Engine.Audio.Synth;

/// <summary>
/// Reads note data JSON into a <see cref="Song"/>: instruments from presets with overrides, note
/// lists written as objects, as "step pitch length [velocity]" strings or as drum grids, and
/// patterns laid out bar by bar by a sequence. The README next to the data describes the format.
/// </summary>
public static class SongLoader
{
    public const float DefaultVelocity = 0.8f;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// With null presets, a reference to a preset name throws. SoundBank's background load logs
    /// such errors and goes on to the next file, while its ReadSongs lets them through.
    /// </summary>
    public static Song Load(string json, string fallbackName, JsonObject? presets = null)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                   ?? throw new FormatException("Note data must be a JSON object");
        string name = Str(root, "name") ?? fallbackName;
        float tempo = Num(root, "tempo") ?? 120f;
        // The casts drop fractions, so 3.9 beats become 3. With the defaults a bar is 4 * 4 = 16
        // steps, the unit that places patterns.
        int beats = (int)(Num(root, "beatsPerBar") ?? 4);
        int steps = (int)(Num(root, "stepsPerBeat") ?? 4);
        int stepsPerBar = beats * steps;

        var instruments = new Dictionary<string, InstrumentSettings>(StringComparer.OrdinalIgnoreCase);
        // Names here ignore case, unlike preset names, which are looked up in a JsonObject exactly
        // as written.
        if (root["instruments"] is JsonObject own)
            foreach (var (key, node) in own)
                instruments[key] = Instrument(node ?? new JsonObject(), presets, $"{name}: instrument '{key}'");

        var shared = root["patterns"] as JsonObject;
        var sequences = root["sequences"] as JsonObject;
        int songTranspose = (int)(Num(root, "transpose") ?? 0);
        var tracks = new List<SongTrack>();
        double lastBar = 0;
        if (root["tracks"] is JsonArray trackArray)
        {
            int index = 0;
            foreach (var t in trackArray.OfType<JsonObject>())
            {
                string trackName = Str(t, "name") ?? $"track{index}";
                string where = $"{name}: track '{trackName}'";
                // A string is looked up among the song's own instruments before the presets, so a
                // song can shadow a preset. An object is an inline instrument, and a missing value
                // gives the default settings.
                InstrumentSettings ins = t["instrument"] is JsonValue v && v.TryGetValue(out string? insName)
                    ? instruments.TryGetValue(insName, out var found) ? found : Instrument(v, presets, where)
                    : Instrument(t["instrument"] ?? new JsonObject(), presets, where);
                var notes = new List<Note>();
                // Song and track transposition add up; a song value of 2 and a track value of -12
                // shift pitches by -10.
                int shift = ins.Drums ? 0 : songTranspose + (int)(Num(t, "transpose") ?? 0);
                // A track may have both notes and a sequence; the results are combined, and both
                // start at step 0.
                if (t["notes"] is JsonArray list) AddNotes(notes, list, 0, shift, ins.Drums, where);
                if (Str(t, "sequence") is { } seq)
                {
                    var cx = new Context(t["patterns"] as JsonObject, shared, sequences, stepsPerBar);
                    // The returned length counts trailing empty bars too, so a sequence ending in
                    // "." lengthens the song although no note sounds there.
                    double bars = Sequence(notes, seq, cx, shift, ins.Drums, where);
                    lastBar = Math.Max(lastBar, bars);
                }
                notes = Shape(t, notes);
                // Only the start of a note counts, not its length. The 1e-9 pushes a note on a bar
                // line into the bar it opens: with 16 steps per bar, step 15 gives 1 bar and step
                // 16 gives 2.
                foreach (var n in notes) lastBar = Math.Max(lastBar, Math.Ceiling((n.At + 1e-9) / stepsPerBar));
                // SongRenderer derives each note's noise seed from its index in this list, so
                // another order can change the sound.
                notes.Sort((a, b) => a.At.CompareTo(b.At));
                tracks.Add(new SongTrack(trackName, ins, notes));
                index++;
            }
        }

        var chart = root["chart"] as JsonObject;
        var reverb = root["reverb"] as JsonObject;
        // Unlike Str and Num, which fall back to a default on the wrong kind of value, GetValue
        // throws when this is not a boolean.
        bool loop = root["loop"]?.GetValue<bool>() ?? false;
        return new Song
        {
            Name = name,
            DisplayName = Str(root, "displayName") ?? name,
            Author = Str(root, "author") ?? "",
            Tempo = tempo,
            BeatsPerBar = beats,
            StepsPerBeat = steps,
            Bars = Num(root, "bars") ?? lastBar,
            Length = Num(root, "length"),
            Loop = loop,
            Stereo = root["stereo"]?.GetValue<bool>() ?? true,
            Level = Num(root, "level") ?? 0.9f,
            Tail = Num(root, "tail") ?? (root["length"] != null ? 0f : 0.4f),
            FadeOut = Num(root, "fadeOut") ?? 0.05f,
            ReverbRoom = (reverb != null ? Num(reverb, "room") : null) ?? 0.78f,
            ReverbDamp = (reverb != null ? Num(reverb, "damp") : null) ?? 0.35f,
            Tracks = tracks,
            ChartTrack = chart != null ? Str(chart, "track") : null,
            ChartMinGap = (chart != null ? Num(chart, "minGap") : null) ?? 0.25f,
        };
    }

    /// <summary>"arp": {"rate", "mode", "octaves", "gate"} or "rhythm": "X.o-" turn held chords into a part.</summary>
    private static List<Note> Shape(JsonObject track, List<Note> notes)
    {
        // An arp takes precedence: when a track has both, its rhythm is ignored.
        if (track["arp"] is JsonObject arp)
            return NoteShaper.Arpeggiate(notes, Num(arp, "rate") ?? 2, Str(arp, "mode") ?? "up", (int)(Num(arp, "octaves") ?? 1), Num(arp, "gate") ?? 0.8);
        if (Str(track, "rhythm") is { } rhythm)
            return NoteShaper.Rhythm(notes, rhythm.Replace(" ", ""), Num(track, "gate") ?? 0.9);
        return notes;
    }

    /// <summary>A preset name, or an object with an optional "preset" and the fields it changes.</summary>
    private static InstrumentSettings Instrument(JsonNode node, JsonObject? presets, string where)
    {
        JsonObject merged = new();
        if (node is JsonValue v && v.TryGetValue(out string? presetName))
        {
            Merge(merged, Preset(presetName, presets, where));
        }
        else if (node is JsonObject o)
        {
            // The preset goes in first so that the object's own fields overwrite it. The merge is
            // shallow: a nested object replaces the preset's whole, not field by field.
            if (Str(o, "preset") is { } p) Merge(merged, Preset(p, presets, where));
            Merge(merged, o);
            merged.Remove("preset");
        }
        return merged.Deserialize<InstrumentSettings>(Options) ?? new InstrumentSettings();
    }

    private static JsonObject Preset(string name, JsonObject? presets, string where)
    {
        if (presets?[name] is JsonObject p) return p;
        throw new FormatException($"{where}: unknown instrument preset '{name}'");
    }

    private static void Merge(JsonObject into, JsonObject from)
    {
        // A JsonNode can have only one parent, so assigning it without cloning would throw; the
        // clone also leaves the shared presets untouched.
        foreach (var (k, v) in from) into[k] = v?.DeepClone();
    }

    /// <summary>Lays patterns out bar by bar; returns the number of bars used. Tokens:
    /// "name" (a pattern, or a chord symbol held for the bar), "name+3" / "name-2" (transposed),
    /// "name:0.5" (taking that many bars), "name*4" (repeated), "." (an empty bar), "@name" (a named sequence).</summary>
    private static double Sequence(List<Note> into, string sequence, Context cx, int transpose, bool drums, string where, int depth = 0)
    {
        // Stops a sequence that refers to itself, directly or through others, from recursing
        // without end.
        if (depth > 8) throw new FormatException($"{where}: sequences nest too deep");
        double bar = 0;
        foreach (var raw in sequence.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            string token = raw;
            int repeat = 1;
            double? span = null;
            // Suffixes are peeled from the right, so they must be written in the order transpose,
            // span, repeat: "riff+3:0.5*2" gives repeat 2, span 0.5, shift 3 and the name "riff".
            int star = token.IndexOf('*');
            if (star > 0)
            {
                repeat = int.Parse(token.AsSpan(star + 1), CultureInfo.InvariantCulture);
                token = token[..star];
            }
            int colon = token.IndexOf(':');
            if (colon > 0)
            {
                span = Dbl(token[(colon + 1)..]);
                token = token[..colon];
            }
            if (token == ".")
            {
                bar += repeat * (span ?? 1);
                continue;
            }
            int shift = 0;
            // The search starts at the second character, so a sign can't leave an empty name. A
            // later + or - is taken as transposition, so pattern and sequence names can't contain
            // one there.
            int sign = token.IndexOfAny(['+', '-'], 1);
            if (sign > 0)
            {
                shift = int.Parse(token.AsSpan(sign), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                token = token[..sign];
            }
            for (int r = 0; r < repeat; r++)
            {
                // Recomputed on each pass because bar has moved on; at 16 steps per bar, bar 2
                // starts at step 32.
                double offset = bar * cx.StepsPerBar;
                if (token.StartsWith('@'))
                {
                    string named = cx.Sequences?[token[1..]]?.ToString() ?? throw new FormatException($"{where}: unknown sequence '{token}'");
                    var inner = new List<Note>();
                    // The inner sequence counts from its own step 0 and its notes are moved by
                    // offset afterwards. It shares the context, so the track's own patterns still
                    // come first inside it.
                    double bars = Sequence(inner, named, cx, transpose + shift, drums, where, depth + 1);
                    into.AddRange(inner.Select(n => n with { At = n.At + offset }));
                    bar += span ?? bars;
                    continue;
                }
                // The track's patterns hide shared ones of the same name, and both hide a chord
                // symbol. Drum tracks never try chords, so an unknown name there is an error.
                JsonNode? pattern = cx.Own?[token] ?? cx.Shared?[token];
                if (pattern == null && !drums && ChordName.TryParse(token, out var chord, out int root))
                {
                    // For a chord the span sets both the held length and the advance: ":0.5" at 16
                    // steps per bar holds 8 steps. The root is shifted with the pitches so the two
                    // stay in step.
                    double len = (span ?? 1) * cx.StepsPerBar;
                    foreach (var m in chord) into.Add(new Note(offset, m + transpose + shift, len, DefaultVelocity, Root: root + transpose + shift));
                    bar += span ?? 1;
                    continue;
                }
                if (pattern == null) throw new FormatException($"{where}: unknown pattern '{token}'");
                double patternBars = 1;
                JsonArray? notes = pattern as JsonArray;
                if (pattern is JsonObject po)
                {
                    patternBars = Num(po, "bars") ?? 1;
                    notes = po["notes"] as JsonArray;
                }
                if (notes != null) AddNotes(into, notes, offset, transpose + shift, drums, $"{where}, pattern '{token}'");
                // For a pattern the span changes only where the next token starts; its notes are
                // neither cut nor stretched. A plain array counts as one bar.
                bar += span ?? patternBars;
            }
        }
        return bar;
    }

    private sealed record Context(JsonObject? Own, JsonObject? Shared, JsonObject? Sequences, int StepsPerBar);

    private static void AddNotes(List<Note> into, JsonArray list, double offset, int transpose, bool drums, string where)
    {
        foreach (var item in list)
        {
            if (item is JsonObject o)
            {
                // Positions and lengths are in steps. Num narrows them to float, while the string
                // form below keeps double precision.
                double at = Num(o, "at") ?? 0;
                double len = Num(o, "len") ?? 1;
                float vel = Num(o, "vel") ?? DefaultVelocity;
                string pitch = o["pitch"]?.ToString() ?? throw new FormatException($"{where}: note without pitch");
                AddPitches(into, pitch, offset + at, len, vel, transpose, drums, where);
            }
            else if (item is JsonValue v && v.TryGetValue(out string? s))
            {
                var parts = s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // A first word that is not a number marks a grid, whose cells may be spaced for
                // reading: "hat x.x. X..o" hits steps 0, 2, 4 and 7. Otherwise "4 C4 2 0.5" is
                // step 4, pitch C4, two steps long, velocity 0.5.
                if (parts.Length >= 2 && !IsNumber(parts[0]))
                    Grid(into, parts[0], string.Concat(parts.Skip(1)), offset, transpose, drums, where);
                else if (parts.Length >= 3)
                    AddPitches(into, parts[1], offset + Dbl(parts[0]), Dbl(parts[2]), parts.Length > 3 ? (float)Dbl(parts[3]) : DefaultVelocity, transpose, drums, where);
                else
                    throw new FormatException($"{where}: cannot read note '{s}'");
            }
        }
    }

    /// <summary>"hat x.x.X..o": one character per step; X loud, x normal, o soft, anything else a rest.</summary>
    private static void Grid(List<Note> into, string pitch, string cells, double offset, int transpose, bool drums, string where)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            // Case matters: a capital O is a rest. Rests still take up their step, and each hit is
            // one step long.
            float vel = cells[i] switch { 'X' => 1f, 'x' => DefaultVelocity, 'o' => 0.5f, _ => 0f };
            if (vel > 0) AddPitches(into, pitch, offset + i, 1, vel, transpose, drums, where);
        }
    }

    /// <summary>"C4+E4+G4" is a chord: one note per pitch.</summary>
    private static void AddPitches(List<Note> into, string pitch, double at, double len, float vel, int transpose, bool drums, string where)
    {
        foreach (var p in pitch.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            if (drums)
            {
                if (!NoteName.TryParseDrum(p, out var drum)) throw new FormatException($"{where}: not a drum '{p}'");
                // A drum note carries its drum with a pitch of 0, and transposition is not
                // applied.
                into.Add(new Note(at, 0, len, vel, drum));
            }
            else
            {
                if (!NoteName.TryParseMidi(p, out int midi)) throw new FormatException($"{where}: not a pitch '{p}'");
                into.Add(new Note(at, midi + transpose, len, vel));
            }
        }
    }

    /// <summary>
    /// Invariant culture keeps "0.5" readable on systems that use a decimal comma.
    /// </summary>
    private static bool IsNumber(string s) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
    private static double Dbl(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
    private static string? Str(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
    /// <summary>
    /// Null covers both a missing key and a value of another kind, so a quoted "120" counts as
    /// absent and the caller's default applies.
    /// </summary>
    private static float? Num(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out double d) ? (float)d : null;
}
