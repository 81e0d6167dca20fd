namespace Catwalk.Engine.Audio.Synth;

/// <summary>Chord symbols ("C", "Am", "F#m7", "Gsus4", "Bbmaj7") voiced in close position in one
/// octave window, so consecutive chords move by small steps without any hand voicing.</summary>
public static class ChordName
{
    /// <summary>Lowest note of the window every chord is voiced in (G3).</summary>
    public const int WindowLow = 55;

    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]), ("m7", [0, 3, 7, 10]), ("m6", [0, 3, 7, 9]), ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]), ("dim", [0, 3, 6]), ("add9", [0, 4, 7, 14]), ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]), ("m", [0, 3, 7]), ("", [0, 4, 7]),
    ];

    /// <summary>The voiced notes and the root (in octave 3), or false when the text is no chord.</summary>
    public static bool TryParse(string text, out int[] notes, out int root)
    {
        notes = [];
        root = 0;
        if (text.Length == 0 || !NoteName.TryParseMidi(RootText(text, out int used) + "3", out int r)) return false;
        root = r;
        string quality = text[used..];
        foreach (var (suffix, intervals) in Qualities)
        {
            if (quality != suffix) continue;
            notes = intervals.Select(i => Place(r + i)).OrderBy(n => n).ToArray();
            return true;
        }
        return false;
    }

    private static string RootText(string text, out int used)
    {
        used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b')) used = 2;
        return text[..used];
    }

    private static int Place(int midi)
    {
        int pc = ((midi % 12) + 12) % 12;
        int n = WindowLow - WindowLow % 12 + pc;
        if (n < WindowLow) n += 12;
        return n;
    }
}
