namespace Catwalk.Engine.Audio.Synth;

/// <summary>Turns held chords into playing parts: arpeggios, and rhythms that strike the root,
/// its octave, its fifth or the whole chord.</summary>
public static class NoteShaper
{
    /// <summary>Notes sounding together become one figure stepping through them every rate steps.
    /// Modes: up, down, updown.</summary>
    public static List<Note> Arpeggiate(IEnumerable<Note> chords, double rate, string mode, int octaves, double gate)
    {
        var result = new List<Note>();
        foreach (var g in chords.GroupBy(n => n.At))
        {
            var baseNotes = g.Select(n => n.Midi).Distinct().OrderBy(m => m).ToList();
            var ladder = Enumerable.Range(0, Math.Max(octaves, 1)).SelectMany(o => baseNotes.Select(m => m + 12 * o)).ToList();
            var order = mode switch
            {
                "down" => Enumerable.Reverse(ladder).ToList(),
                "updown" => ladder.Concat(Enumerable.Reverse(ladder).Skip(1).Take(Math.Max(ladder.Count - 2, 0))).ToList(),
                _ => ladder,
            };
            double length = g.Max(n => n.Length);
            float vel = g.Max(n => n.Velocity);
            int k = 0;
            for (double t = 0; t < length - 1e-9; t += rate, k++)
            {
                float accent = k % 4 == 0 ? 1f : 0.8f;
                result.Add(new Note(g.Key + t, order[k % order.Count], rate * gate, vel * accent));
            }
        }
        return result;
    }

    /// <summary>One character per step, repeated over each chord:
    /// X/x strike the root (loud/normal), o its octave, 5 its fifth, c the whole chord; '-' holds, '.' rests.</summary>
    public static List<Note> Rhythm(IEnumerable<Note> chords, string pattern, double gate)
    {
        var result = new List<Note>();
        if (pattern.Length == 0) return result;
        foreach (var g in chords.GroupBy(n => n.At))
        {
            int root = g.First().Root ?? g.Min(n => n.Midi);
            var all = g.Select(n => n.Midi).Distinct().ToArray();
            double length = g.Max(n => n.Length);
            int steps = (int)Math.Round(length);
            for (int s = 0; s < steps; s++)
            {
                char c = pattern[s % pattern.Length];
                if (c is '.' or '-') continue;
                int hold = 1;
                while (s + hold < steps && pattern[(s + hold) % pattern.Length] == '-') hold++;
                double len = hold * gate;
                double at = g.Key + s;
                float vel = c == 'X' ? 1f : 0.8f;
                switch (c)
                {
                    case 'o': result.Add(new Note(at, root + 12, len, 0.75f)); break;
                    case '5': result.Add(new Note(at, root + 7, len, 0.75f)); break;
                    case 'c': foreach (var m in all) result.Add(new Note(at, m, len, 0.8f)); break;
                    default: result.Add(new Note(at, root, len, vel)); break;
                }
            }
        }
        return result;
    }
}
