/*
 * Names the drum sounds that NoteName parses and DrumVoice renders.
 */
namespace Catwalk.Engine.Audio.Synth;

public enum DrumKind
{
    Kick,
    Snare,
    Hat,
    OpenHat,
    Clap,
}
