namespace Catwalk.Engine.Audio.Synth;

/// <summary>Naive waveforms of a phase in cycles; square and saw get a polyBLEP step correction so
/// bright notes do not alias into harsh whistles.</summary>
public static class Oscillator
{
    /// <param name="phase">Position in the cycle, 0..1.</param>
    /// <param name="increment">Cycles per sample (frequency / sample rate).</param>
    public static float Sample(Waveform wave, double phase, double increment, float pulseWidth, ref NoiseSource noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin((float)(phase * 2 * Math.PI));
            case Waveform.Square:
            {
                float pw = Math.Clamp(pulseWidth, 0.05f, 0.95f);
                float v = phase < pw ? 1f : -1f;
                v += PolyBlep(phase, increment);
                double p2 = phase - pw;
                if (p2 < 0) p2 += 1;
                v -= PolyBlep(p2, increment);
                return v;
            }
            case Waveform.Saw:
                return (float)(2 * phase - 1) - PolyBlep(phase, increment);
            case Waveform.Triangle:
                return (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
            case Waveform.Noise:
                return noise.Next();
            default:
                return 0f;
        }
    }

    private static float PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0f;
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1);
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (float)(t * t + t + t + 1);
        }
        return 0f;
    }
}
