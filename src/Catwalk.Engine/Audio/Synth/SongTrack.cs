namespace Catwalk.Engine.Audio.Synth;

/// <summary>One instrument and its notes, positions in steps from the start of the song.</summary>
public sealed class SongTrack
{
    public SongTrack(string name, InstrumentSettings instrument, IReadOnlyList<Note> notes)
    {
        Name = name;
        Instrument = instrument;
        Notes = notes;
    }

    public string Name { get; }
    public InstrumentSettings Instrument { get; }
    public IReadOnlyList<Note> Notes { get; }
}
