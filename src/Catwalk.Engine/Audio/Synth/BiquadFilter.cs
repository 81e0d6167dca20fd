/*
 * Keeps five coefficients plus the last two inputs and outputs, so an independent signal needs its
 * own instance. The constructor clears that history and lets Set work out the coefficients;
 * Process then takes samples one at a time, in order, and moves the history on. Because this is a
 * mutable struct, a copy carries on with separate state.
 */
namespace Catwalk.Engine.Audio.Synth;

/// <summary>Two-pole filter (the well-known audio-cookbook shapes), direct form I.</summary>
public struct BiquadFilter
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public BiquadFilter(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        b0 = 1;
        b1 = b2 = a1 = a2 = 0;
        x1 = x2 = y1 = y2 = 0;
        Set(kind, cutoff, q, sampleRate);
    }

    /// <summary>Changes the shape without dropping the state, for sweeps.</summary>
    public void Set(FilterKind kind, float cutoff, float q, int sampleRate)
    {
        if (kind == FilterKind.None)
        {
            b0 = 1; b1 = b2 = a1 = a2 = 0;
            return;
        }
        // Holds the cutoff below half the sample rate, where the formulas stop being valid: at
        // 44100 Hz the ceiling is 19845 Hz.
        float nyquistSafe = sampleRate * 0.45f;
        float f = Math.Clamp(cutoff, 10f, nyquistSafe);
        double w = 2 * Math.PI * f / sampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * Math.Max(q, 0.1f));
        double n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0;
                break;
            case FilterKind.HighPass:
                n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0;
                break;
            default:
                n0 = alpha; n1 = 0; n2 = -alpha;
                break;
        }
        // Dividing by d0 scales the leading feedback coefficient to 1, so Process needs no
        // division.
        double d0 = 1 + alpha;
        b0 = (float)(n0 / d0); b1 = (float)(n1 / d0); b2 = (float)(n2 / d0);
        a1 = (float)(-2 * cos / d0); a2 = (float)((1 - alpha) / d0);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
