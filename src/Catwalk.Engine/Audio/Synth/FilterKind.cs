/*
 * Selects the response BiquadFilter.Set computes; None passes samples through unchanged.
 */
namespace Catwalk.Engine.Audio.Synth;

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
