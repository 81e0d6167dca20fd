/*
 * Pins how authored song JSON becomes notes and instruments. Small parsers for pitch names and
 * chord symbols are tested first, then whole songs go through SongLoader.Load and the resulting
 * tracks are compared with positions worked out by hand. Positions and lengths are in steps, 16 to
 * a bar.
 */
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Audio.Synth;

public sealed class SongLoaderTests
{
    /// <summary>
    /// Octaves are 12 apart with C4 at 60, so F#3 is 48 + 6 = 54 and Bb5 is 72 + 10 = 82. A plain
    /// number is taken as it is.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    [InlineData("72", 72)]
    public void Pitch_names_and_numbers(string text, int midi) => Assert.Equal(midi, NoteName.ParseMidi(text));

    /// <summary>
    /// A letter without an octave is refused, and 128 is one past the top MIDI note.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("128")]
    [InlineData("")]
    public void Not_pitches(string text) => Assert.False(NoteName.TryParseMidi(text, out _));

    /// <summary>
    /// Notes are moved by octaves into the window and sorted, while the root is reported apart and
    /// may lie below them: the F# of F#m7 sounds at 66, but its root is 54.
    /// </summary>
    [Theory]
    [InlineData("C", new[] { 55, 60, 64 }, 48)]   // G3 C4 E4: close position in the window from G3
    [InlineData("Am", new[] { 57, 60, 64 }, 57)]
    [InlineData("F#m7", new[] { 57, 61, 64, 66 }, 54)]
    [InlineData("Gsus4", new[] { 55, 60, 62 }, 55)]
    public void Chord_symbols_are_voiced_near_middle_c(string symbol, int[] notes, int root)
    {
        Assert.True(ChordName.TryParse(symbol, out var got, out int gotRoot));
        Assert.Equal(notes, got);
        Assert.Equal(root, gotRoot);
    }

    [Fact]
    public void Sequence_lays_out_patterns_with_transposition_repeats_rests_and_spans()
    {
        var song = SongLoader.Load("""
            { "transpose": 1,
              "patterns": { "m": ["0 C4 2", "8 E4 2 0.5"] },
              "tracks": [ { "name": "t", "sequence": "m . m+2*2 C:0.5 m" } ] }
            """, "s");
        var notes = song.Tracks[0].Notes;
        // bar 0: m; bar 1 rest; bars 2-3: m+2; bar 4: a C chord for half a bar; bar 4.5: m.
        Assert.Equal([0, 8, 32, 40, 48, 56, 64, 64, 64, 72, 80], notes.Select(n => n.At).ToArray());
        // The song's transpose of 1 adds to the pattern's own: C4 gives 61 in plain m and 60 + 1 +
        // 2 = 63 in m+2.
        Assert.Equal(61, notes[0].Midi);
        Assert.Equal(0.5f, notes[1].Velocity);
        Assert.Equal(63, notes[2].Midi);
        Assert.Equal(8, notes[6].Length);
    }

    [Fact]
    public void Drum_grids_mark_accents_and_rests()
    {
        var song = SongLoader.Load("""{ "tracks": [ { "instrument": { "drums": true }, "notes": ["kick X..x", "hat .o.."] } ] }""", "d");
        // One character is one step. Hits come out by time across the lines, so the hat at step 1
        // sits between the two kicks.
        var hits = song.Tracks[0].Notes.Select(n => (n.At, n.Drum, n.Velocity)).ToArray();
        Assert.Equal([(0.0, DrumKind.Kick, 1f), (1.0, DrumKind.Hat, 0.5f), (3.0, DrumKind.Kick, SongLoader.DefaultVelocity)], hits);
    }

    [Fact]
    public void Rhythm_strikes_the_chord_root_through_inversions_and_arp_walks_the_chord()
    {
        var song = SongLoader.Load("""
            { "tracks": [
                { "name": "bass", "sequence": "Am", "transpose": -12, "rhythm": "X-.o5...c......." },
                { "name": "arp", "sequence": "C:0.25", "arp": { "rate": 1, "mode": "updown", "octaves": 1 } } ] }
            """, "r");
        var bass = song.Tracks[0].Notes;
        // Am has its root at 57, and the transpose makes it 45. X- holds for two steps, shortened
        // to 1.8; o strikes an octave up at 57, and 5 a fifth up at 52.
        Assert.Equal([(0.0, 45, 2.0 * 0.9), (3.0, 57, 0.9), (4.0, 52, 0.9)], bass.Take(3).Select(n => (n.At, n.Midi, n.Length)).ToArray());
        Assert.Equal(3, bass.Count(n => n.At == 8)); // the whole chord
        // A quarter bar has room for four notes at rate 1, so the walk goes up three and turns
        // back to 60.
        Assert.Equal([55, 60, 64, 60], song.Tracks[1].Notes.Select(n => n.Midi).ToArray());
    }

    [Theory]
    [InlineData("""{ "tracks": [ { "sequence": "nothing" } ] }""", "unknown pattern 'nothing'")]
    [InlineData("""{ "tracks": [ { "instrument": "nope" } ] }""", "unknown instrument preset 'nope'")]
    [InlineData("""{ "tracks": [ { "notes": ["0 Q4 1"] } ] }""", "not a pitch 'Q4'")]
    [InlineData("""{ "tracks": [ { "instrument": { "drums": true }, "notes": ["0 cowbell 1"] } ] }""", "not a drum 'cowbell'")]
    public void Bad_note_data_names_what_is_wrong(string json, string message)
    {
        var e = Assert.Throws<FormatException>(() => SongLoader.Load(json, "bad"));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Presets_give_defaults_that_a_track_overrides()
    {
        var presets = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse("""{ "p": { "wave": "saw", "volume": 0.2, "cutoff": 500 } }""")!;
        var song = SongLoader.Load("""{ "tracks": [ { "instrument": { "preset": "p", "volume": 0.7, "filter": "lowPass" } } ] }""", "p", presets);
        var ins = song.Tracks[0].Instrument;
        // Wave and cutoff come from the preset, volume from the track over the preset's 0.2, and
        // the filter from the track alone.
        Assert.Equal((Waveform.Saw, 0.7f, 500f, FilterKind.LowPass), (ins.Wave, ins.Volume, ins.Cutoff, ins.Filter));
    }
}
