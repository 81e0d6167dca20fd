/*
 * Synthesises drum hits one sample at a time and adds them to a stereo mix. Render sizes the hit
 * from Duration, then runs a per-kind recipe of oscillators, noise and filters whose state carries
 * from sample to sample. Each recipe yields one mono value, which a shared tail scales by level,
 * edge fade and pan. The noise is seeded, so equal arguments add equal samples.
 */
namespace Catwalk.Engine.Audio.Synth;

/// <summary>Classic analogue-style drum sounds made from sines, noise and square clusters.</summary>
public static class DrumVoice
{
    // Inharmonic square cluster that gives hats their metallic shimmer.
    private static readonly float[] HatPartials = [205.3f, 304.4f, 369.6f, 522.7f, 540.0f, 800.0f];

    /// <summary>Seconds a drum voice lasts at decay 1.</summary>
    public static float Duration(DrumKind kind) => kind switch
    {
        DrumKind.Kick => 0.45f,
        DrumKind.Snare => 0.3f,
        DrumKind.Hat => 0.09f,
        DrumKind.OpenHat => 0.45f,
        _ => 0.3f,
    };

    /// <summary>
    /// Adds to what the spans already hold, so hits may overlap. Only left's length is checked, so
    /// right must be at least as long.
    /// </summary>
    public static void Render(DrumKind kind, InstrumentSettings ins, float velocity, int start,
        Span<float> left, Span<float> right, int sampleRate, uint seed)
    {
        // The floor keeps the decay divisors below above zero; at t = 0 a zero decay would give
        // 0/0, a NaN.
        float decay = MathF.Max(ins.DrumDecay, 0.05f);
        int count = Math.Min((int)(Duration(kind) * decay * sampleRate), left.Length - start);
        if (count <= 0 || start < 0) return;
        var noise = new NoiseSource(seed);
        float tune = ins.DrumTune;
        float amp = velocity * ins.Volume;
        // The near side stays at full gain while the far side drops: Pan 0.5 gives left 0.71,
        // right 1. Pan must lie within -1..1 or a root turns NaN.
        float gl = MathF.Sqrt(1f - Math.Max(ins.Pan, 0f)), gr = MathF.Sqrt(1f + Math.Min(ins.Pan, 0f));
        var hp = new BiquadFilter(FilterKind.HighPass, kind == DrumKind.Snare ? 1800f : 7000f, 0.8f, sampleRate);
        var bp = new BiquadFilter(FilterKind.BandPass, 1100f * tune, 1.4f, sampleRate);
        double phase = 0;
        Span<double> hatPhase = stackalloc double[HatPartials.Length];

        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            // The fade-out counts back from the clipped count, so a hit cut short by the buffer's
            // end still fades.
            float edge = MathF.Min(t / Adsr.MinEdge, 1f) * MathF.Min((count - i) / (sampleRate * 0.004f), 1f);
            float s;
            switch (kind)
            {
                case DrumKind.Kick:
                {
                    float f = (48f + 130f * MathF.Exp(-t / 0.03f)) * tune;
                    // Pitch falls from 178 Hz towards 48 Hz at tune 1, so phase is accumulated;
                    // sin(2πft) with a changing f would bend the pitch wrongly.
                    phase += f / sampleRate;
                    float body = MathF.Sin((float)(phase * 2 * Math.PI)) * MathF.Exp(-t / (0.16f * decay));
                    float click = t < 0.004f ? hp.Process(noise.Next()) * (1f - t / 0.004f) * 0.5f : 0f;
                    s = body * 1.1f + click;
                    break;
                }
                case DrumKind.Snare:
                {
                    phase += 185f * tune / sampleRate;
                    float tone = MathF.Sin((float)(phase * 2 * Math.PI)) * MathF.Exp(-t / 0.05f) * 0.55f;
                    float rattle = hp.Process(noise.Next()) * MathF.Exp(-t / (0.075f * decay));
                    s = tone + rattle * 0.9f;
                    break;
                }
                case DrumKind.Hat:
                case DrumKind.OpenHat:
                {
                    float metal = 0;
                    for (int k = 0; k < HatPartials.Length; k++)
                    {
                        hatPhase[k] += HatPartials[k] * 1.6f * tune / sampleRate;
                        // One subtraction is enough while a step stays below a full cycle.
                        if (hatPhase[k] >= 1) hatPhase[k] -= 1;
                        metal += hatPhase[k] < 0.5 ? 1f : -1f;
                    }
                    float tau = kind == DrumKind.Hat ? 0.022f : 0.14f;
                    s = hp.Process(metal * 0.12f + noise.Next() * 0.5f) * MathF.Exp(-t / (tau * decay));
                    break;
                }
                default:
                {
                    // Three quick slaps, then the room.
                    float slaps = 0;
                    for (int k = 0; k < 3; k++)
                    {
                        float tk = t - k * 0.011f;
                        // Taking the maximum, not the sum, keeps overlapping slaps at 1 or less.
                        if (tk >= 0) slaps = MathF.Max(slaps, MathF.Exp(-tk / 0.006f));
                    }
                    // The tail enters at 0.7 with the third slap (22 ms) and takes over about 2 ms
                    // later, once that slap has decayed below it.
                    float env = MathF.Max(slaps, 0.7f * MathF.Exp(-MathF.Max(t - 0.022f, 0f) / (0.09f * decay)) * (t >= 0.022f ? 1f : 0f));
                    s = bp.Process(noise.Next()) * env * 2.2f;
                    break;
                }
            }
            s *= amp * edge;
            left[start + i] += s * gl;
            right[start + i] += s * gr;
        }
    }
}
