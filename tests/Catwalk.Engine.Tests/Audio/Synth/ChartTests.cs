/*
 * Checks the rhythm charts committed as text files against the songs they come from. Songs with a
 * chart track are read from the audio folder once, and their names feed both theories. One theory
 * regenerates the chart text and compares it with the file; the other parses the file and checks
 * timing. A last test pins the text format with a small song of its own.
 */
using Catwalk.Engine.Audio.Synth;

namespace Catwalk.Engine.Tests.Audio.Synth;

public sealed class ChartTests
{
    /// <summary>Set to regenerate the committed charts after changing a rhythm song's notes.</summary>
    private const string WriteVariable = "CATWALK_WRITE_CHARTS";

    private static readonly IReadOnlyList<Song> RhythmSongs =
        SoundBank.ReadSongs(AudioContent.Folder).Where(s => s.ChartTrack != null).ToList();

    public static TheoryData<string> SongNames => new(RhythmSongs.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Committed_chart_is_the_one_the_notes_generate(string name)
    {
        var song = RhythmSongs.Single(s => s.Name == name);
        var path = Path.Combine(AudioContent.Folder, SongChartWriter.ChartFolder, name + ".txt");
        // With the variable set to 1 the charts are written before the comparison, so the same run
        // both regenerates and passes.
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1") SongChartWriter.WriteAll(AudioContent.Folder);
        Assert.True(File.Exists(path), $"missing {path}; run the tests with {WriteVariable}=1");
        Assert.Equal(SongChartWriter.Write(song), File.ReadAllText(path));
    }

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Chart_notes_fall_on_steps_in_order_and_inside_the_song(string name)
    {
        var song = RhythmSongs.Single(s => s.Name == name);
        var notes = SongChartWriter.Parse(File.ReadAllText(Path.Combine(AudioContent.Folder, SongChartWriter.ChartFolder, name + ".txt")));
        Assert.True(notes.Count >= 40, $"{name} has only {notes.Count} notes");
        double step = song.SecondsPerStep;
        for (int i = 0; i < notes.Count; i++)
        {
            double t = notes[i].IdTime;
            // Distance to the nearest step: with steps of 0.1339 s, a note at 0.401 is 2.99 steps
            // in, rounds to 3 and is about 0.0007 s off. The tolerance has to cover times cut to
            // whole milliseconds.
            double off = t - Math.Round(t / step) * step;
            Assert.True(Math.Abs(off) <= 0.0011, $"{name} note {i} at {t} is {off:0.0000} s off the grid");
            Assert.InRange(t, 0, song.BodySeconds);
            Assert.True(notes[i].LongTime > 0);
            // Both times are truncated, so a gap can read up to a millisecond short.
            if (i > 0) Assert.True(t - notes[i - 1].IdTime >= song.ChartMinGap - 0.002, $"{name} notes {i - 1},{i} too close");
        }
    }

    [Fact]
    public void Chart_text_is_the_wrapped_compact_form_with_truncated_milliseconds()
    {
        // A chord takes its longest length: 4 steps are 0.5357 s, written as 0.535.
        var song = SongLoader.Load("""
            { "tempo": 112, "chart": { "track": "lead", "minGap": 0.3 },
              "tracks": [ { "name": "lead", "notes": ["0 C5 1", "1 D5 1", "3 E5+G5 2", "3 C4 4"] } ] }
            """, "t");
        // Steps are 60/112/4 = 0.1339 s: step 1 is closer than the gap and dropped; the chord at step 3 is one note.
        Assert.Equal("{\"Items\":[{\"_idTime\":0,\"_longTime\":0.133},{\"_idTime\":0.401,\"_longTime\":0.535}]}", SongChartWriter.Write(song));
        var back = SongChartWriter.Parse(SongChartWriter.Write(song));
        Assert.Equal([new ChartNote(0f, 0.133f), new ChartNote(0.401f, 0.535f)], back);
    }
}
