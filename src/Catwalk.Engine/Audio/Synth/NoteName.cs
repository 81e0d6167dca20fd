/*
 * Turns note text into a MIDI number or a DrumKind. The Try methods answer false for text they do
 * not recognise, while ParseMidi wraps TryParseMidi and throws instead.
 */
using System.Globalization;

namespace Catwalk.Engine.Audio.Synth;

/// <summary>Pitches written as names ("C4", "F#3", "Bb5"; C4 = 60) or MIDI numbers, and drum names.</summary>
public static class NoteName
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A..G

    public static bool TryParseMidi(string text, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(text)) return false;
        // Plain numbers end here, in range or not; "200" returns false but leaves 200 in midi.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out midi)) return midi is >= 0 and <= 127;
        char l = char.ToUpperInvariant(text[0]);
        if (l is < 'A' or > 'G') return false;
        int semitone = Letters[l - 'A'];
        int i = 1;
        // Accidentals add up and may cross the octave: "Cb4" gives 60 - 1 = 59, the same as "B3".
        while (i < text.Length && (text[i] == '#' || text[i] == 'b'))
        {
            semitone += text[i] == '#' ? 1 : -1;
            i++;
        }
        // The octave is required and may be negative: "C-1" gives 0.
        if (!int.TryParse(text.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }

    public static int ParseMidi(string text) =>
        TryParseMidi(text, out int m) ? m : throw new FormatException($"Not a pitch: '{text}'");

    /// <summary>
    /// Ignores case. On false, drum holds the enum's zero value, Kick, so test the result first.
    /// </summary>
    public static bool TryParseDrum(string text, out DrumKind drum)
    {
        switch (text.ToLowerInvariant())
        {
            case "kick": drum = DrumKind.Kick; return true;
            case "snare": drum = DrumKind.Snare; return true;
            case "hat": drum = DrumKind.Hat; return true;
            case "openhat": drum = DrumKind.OpenHat; return true;
            case "clap": drum = DrumKind.Clap; return true;
            default: drum = default; return false;
        }
    }
}
