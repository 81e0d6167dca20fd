/*
 * Adds one note to a stereo buffer pair, sample by sample. Each sample sums a stack of detuned
 * oscillator copies, an optional second oscillator and optional noise, passes the sum through the
 * filter, scales it by envelope, volume and pan, and adds it to what the buffers already hold.
 * Pitch, cutoff and pan are worked out once per control block, and inc, the filters, gl and gr
 * carry them to the samples in between.
 */
namespace Catwalk.Engine.Audio.Synth;

/// <summary>Renders one pitched note of an instrument, added into a stereo pair of buffers.</summary>
public static class SynthVoice
{
    private const int ControlRate = 16;

    /// <param name="start">First sample of the note.</param>
    /// <param name="gate">Seconds the note is held.</param>
    public static void Render(InstrumentSettings ins, float midi, float velocity, int start, float gate,
        Span<float> left, Span<float> right, int sampleRate, uint seed)
    {
        var env = ins.Envelope;
        float end = env.End(gate);
        // Cuts the note off at the end of the buffer; a start at or past the end gives a count of
        // zero or less. Only left is measured, so right must be at least as long.
        int count = Math.Min((int)(end * sampleRate) + 1, left.Length - start);
        if (count <= 0 || start < 0) return;

        int unison = Math.Clamp(ins.Unison, 1, 7);
        Span<double> phase = stackalloc double[unison];
        Span<double> detune = stackalloc double[unison];
        Span<float> gainL = stackalloc float[unison];
        Span<float> gainR = stackalloc float[unison];
        for (int u = 0; u < unison; u++)
        {
            float spread = unison == 1 ? 0f : u / (float)(unison - 1) * 2f - 1f; // -1..1
            // Detune is in cents: with three copies and Detune 10 the spreads -1, 0 and 1 give
            // -10, 0 and +10 cents.
            detune[u] = Math.Pow(2, spread * ins.Detune / 1200.0);
            float pan = Math.Clamp(spread * ins.Spread, -1f, 1f);
            // Equal-power pan: a centred copy gets 0.7071 on each side. Dividing by the root of
            // the copy count keeps the loudness of a stack close to that of a single voice.
            gainL[u] = MathF.Sqrt((1f - pan) * 0.5f) / MathF.Sqrt(unison);
            gainR[u] = MathF.Sqrt((1f + pan) * 0.5f) / MathF.Sqrt(unison);
            // Each copy takes a ten-bit window of the seed, shifted three bits per copy, as a
            // start phase in 0..1, so the same seed renders the same note. A single voice starts
            // at phase 0.
            phase[u] = ((seed >> (u * 3)) & 1023) / 1024.0 * (unison == 1 ? 0 : 1); // free-running copies
        }
        double phase2 = 0, modPhase = 0;
        var noise = new NoiseSource(seed);
        var filterL = new BiquadFilter(ins.Filter, ins.Cutoff, ins.Resonance, sampleRate);
        var filterR = filterL;
        double ratio2 = Math.Pow(2, (ins.Interval2 + ins.Detune2 / 100.0) / 12.0);
        float baseMidi = midi + ins.Transpose;
        float amp = velocity * ins.Volume;
        float panEnd = ins.PanEnd ?? ins.Pan;
        bool mono = unison == 1; // left and right carry the same signal, one filter will do

        double inc = 0;
        float gl = 1, gr = 1;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            // True at i = 0, so inc, gl and gr are set before the first sample uses them.
            if (i % ControlRate == 0)
            {
                // Pitch, filter and pan move slowly: update them per block, not per sample.
                float m = baseMidi;
                // The offset decays exponentially: after GlideTime about 5% of GlideFrom is left,
                // since exp(-3) is roughly 0.05.
                if (ins.GlideFrom != 0) m += ins.GlideFrom * MathF.Exp(-t / MathF.Max(ins.GlideTime, 1e-4f) * 3f);
                if (ins.Sweep != 0) m += ins.Sweep * MathF.Min(t / MathF.Max(gate, 1e-4f), 1f);
                if (ins.VibratoDepth > 0 && t > ins.VibratoDelay)
                {
                    float depth = ins.VibratoDepth * MathF.Min((t - ins.VibratoDelay) / 0.3f, 1f);
                    m += depth / 100f * MathF.Sin(2f * MathF.PI * ins.VibratoRate * t);
                }
                inc = Note.Frequency(m) / sampleRate;
                if (ins.Filter != FilterKind.None)
                {
                    float cutoff = ins.Cutoff;
                    // Interpolates by ratio, so the sweep moves evenly in octaves: from 2000 to
                    // 500 it passes 1000 halfway through the gate, then holds 500.
                    if (ins.CutoffEnd is { } ce) cutoff *= MathF.Pow(ce / ins.Cutoff, MathF.Min(t / MathF.Max(gate, 1e-4f), 1f));
                    if (ins.FilterEnv != 0) cutoff *= MathF.Pow(2f, ins.FilterEnv * MathF.Exp(-t / MathF.Max(ins.FilterDecay, 1e-3f)));
                    filterL.Set(ins.Filter, cutoff, ins.Resonance, sampleRate);
                    filterR.Set(ins.Filter, cutoff, ins.Resonance, sampleRate);
                }
                float pan = ins.Pan + (panEnd - ins.Pan) * MathF.Min(t / MathF.Max(end, 1e-4f), 1f);
                // Panning only lowers the far side: centre gives 1 and 1, pan 0.5 gives left
                // 0.7071 and right 1. Pan must stay within -1..1, or the root is taken of a
                // negative number.
                gl = MathF.Sqrt(1f - Math.Max(pan, 0f));
                gr = MathF.Sqrt(1f + Math.Min(pan, 0f));
            }

            float fm = 0;
            if (ins.FmIndex > 0 && ins.FmRatio > 0)
            {
                float index = ins.FmDecay > 0 ? ins.FmIndex * MathF.Exp(-t / ins.FmDecay) : ins.FmIndex;
                // The index is in radians while phases count cycles, hence the division by two pi.
                fm = index * MathF.Sin((float)(modPhase * 2 * Math.PI)) / (2f * MathF.PI);
                modPhase += inc * ins.FmRatio;
                modPhase -= Math.Floor(modPhase);
            }

            float l = 0, r = 0;
            for (int u = 0; u < unison; u++)
            {
                double p = phase[u] + fm;
                // Modulation can push the phase out of range either way; subtracting the floor
                // wraps both, so -0.25 becomes 0.75.
                if (p >= 1) p -= Math.Floor(p);
                else if (p < 0) p -= Math.Floor(p);
                float s = Oscillator.Sample(ins.Wave, p, inc * detune[u], ins.PulseWidth, ref noise);
                l += s * gainL[u];
                r += s * gainR[u];
                phase[u] += inc * detune[u];
                if (phase[u] >= 1) phase[u] -= 1;
            }
            if (ins.Wave2 is { } w2)
            {
                float s2 = Oscillator.Sample(w2, phase2, inc * ratio2, ins.PulseWidth, ref noise) * ins.Mix2;
                l += s2 * 0.7071f;
                r += s2 * 0.7071f;
                phase2 += inc * ratio2;
                if (phase2 >= 1) phase2 -= Math.Floor(phase2);
            }
            if (ins.NoiseMix > 0)
            {
                float n = noise.Next() * ins.NoiseMix;
                l += n * 0.7071f;
                r += n * 0.7071f;
            }
            if (ins.Filter != FilterKind.None)
            {
                l = filterL.Process(l);
                r = mono ? l : filterR.Process(r);
            }

            float a = amp * env.Level(t, gate);
            left[start + i] += l * a * gl;
            right[start + i] += r * a * gr;
        }
    }
}
