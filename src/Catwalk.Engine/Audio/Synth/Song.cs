namespace Catwalk.Engine.Audio.Synth;

/// <summary>Note data ready to render: a sound effect, a music loop or a rhythm song.</summary>
public sealed class Song
{
    public const int SampleRate = 44100;

    public required string Name { get; init; }
    /// <summary>Title shown to the player (rhythm songs); the name when none is given.</summary>
    public string DisplayName { get; init; } = "";
    public string Author { get; init; } = "";
    public float Tempo { get; init; } = 120f;
    public int BeatsPerBar { get; init; } = 4;
    public int StepsPerBeat { get; init; } = 4;
    public double Bars { get; init; }
    /// <summary>Fixed length in seconds (sound effects); otherwise the bars set it.</summary>
    public float? Length { get; init; }
    /// <summary>Loops wrap their tail onto the start; one-shots end in a fade.</summary>
    public bool Loop { get; init; }
    public bool Stereo { get; init; } = true;
    /// <summary>Peak the mix is scaled to before the soft limiter rounds what is above its knee.</summary>
    public float Level { get; init; } = 0.9f;
    /// <summary>Seconds kept after the last bar of a one-shot for releases and echoes (none when the length is fixed).</summary>
    public float Tail { get; init; } = 0.4f;
    public float FadeOut { get; init; } = 0.05f;
    public float ReverbRoom { get; init; } = 0.78f;
    public float ReverbDamp { get; init; } = 0.35f;
    public IReadOnlyList<SongTrack> Tracks { get; init; } = [];
    /// <summary>Track whose onsets become the rhythm chart; none for other clips.</summary>
    public string? ChartTrack { get; init; }
    /// <summary>Shortest gap between two chart notes, in seconds.</summary>
    public float ChartMinGap { get; init; } = 0.25f;

    public double SecondsPerStep => 60.0 / Tempo / StepsPerBeat;
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    /// <summary>Length of the music itself, without the tail.</summary>
    public double BodySeconds => Length ?? Bars * StepsPerBar * SecondsPerStep;
}
