namespace Catwalk.Engine.Audio.Synth;

/// <summary>One note of a track, in steps from the start of the song. Drum notes carry their voice;
/// notes of a named chord carry the chord's root so bass lines can follow it through inversions.</summary>
public readonly record struct Note(double At, int Midi, double Length, float Velocity, DrumKind? Drum = null, int? Root = null)
{
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
