/*
 * Mixes an echo into two sample spans: the mono sum of the input enters the left delay line, whose
 * low-passed output feeds the right line, which feeds back into the left, so repeats alternate
 * sides.
 */
namespace Catwalk.Engine.Audio.Synth;

/// <summary>Ping-pong echo with darkening repeats, applied in place to a track.</summary>
public static class StereoDelay
{
    public static void Apply(Span<float> left, Span<float> right, int delaySamples, float feedback, float mix)
    {
        if (delaySamples <= 0 || mix <= 0) return;
        var bl = new float[delaySamples];
        var br = new float[delaySamples];
        float lpL = 0, lpR = 0;
        const float damp = 0.35f;
        int w = 0;
        for (int i = 0; i < left.Length; i++)
        {
            float dl = bl[w], dr = br[w];
            lpL += (dl - lpL) * (1f - damp);
            lpR += (dr - lpR) * (1f - damp);
            // Reads the input before the echo is added below, so the mix level never affects the
            // loop.
            bl[w] = (left[i] + right[i]) * 0.5f + lpR * feedback;
            br[w] = lpL * feedback;
            left[i] += dl * mix;
            right[i] += dr * mix;
            if (++w == delaySamples) w = 0;
        }
    }
}
