/*
 * Both sends are mixed to mono and fed one sample at a time through two Channel objects, so stereo
 * width comes only from their different delay lengths. Delay lines, positions and low-pass states
 * carry over between calls, so samples must arrive in order. SongRenderer makes a new instance per
 * song, which starts from silence.
 */
namespace Catwalk.Engine.Audio.Synth;

/// <summary>A small room: parallel damped comb filters into series all-passes, per channel,
/// the right channel's delays slightly longer for width. Returns only the wet signal.</summary>
public sealed class Reverb
{
    private static readonly int[] Combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPasses = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    private readonly Channel left, right;

    public Reverb(float room, float damp, int sampleRate)
    {
        // Delay lengths are counted in samples at 44100 Hz; scaling keeps their times equal at
        // other rates.
        float scale = sampleRate / 44100f;
        left = new Channel(0, scale, room, damp);
        right = new Channel(StereoSpread, scale, room, damp);
    }

    /// <summary>Adds the reverb of the send buffers onto the output buffers.</summary>
    public void Process(ReadOnlySpan<float> sendL, ReadOnlySpan<float> sendR, Span<float> outL, Span<float> outR, float wet)
    {
        // The left send sets the count; the other spans must be at least as long.
        for (int i = 0; i < sendL.Length; i++)
        {
            float input = (sendL[i] + sendR[i]) * 0.015f;
            outL[i] += left.Process(input) * wet * 3f;
            outR[i] += right.Process(input) * wet * 3f;
        }
    }

    private sealed class Channel
    {
        private readonly float[][] comb;
        private readonly int[] combPos;
        private readonly float[] combLp;
        private readonly float[][] ap;
        private readonly int[] apPos;
        private readonly float feedback, damp;

        public Channel(int spread, float scale, float room, float damp)
        {
            // At least one slot, because Process reads the line before wrapping.
            comb = Combs.Select(c => new float[Math.Max(1, (int)((c + spread) * scale))]).ToArray();
            combPos = new int[Combs.Length];
            combLp = new float[Combs.Length];
            ap = AllPasses.Select(a => new float[Math.Max(1, (int)((a + spread) * scale))]).ToArray();
            apPos = new int[AllPasses.Length];
            // Staying below 1 makes the echoes die away: room 0.78 gives about 0.918, room 1 the
            // 0.98 cap.
            feedback = Math.Clamp(0.7f + room * 0.28f, 0f, 0.98f);
            this.damp = Math.Clamp(damp, 0f, 1f);
        }

        public float Process(float input)
        {
            float sum = 0;
            for (int k = 0; k < comb.Length; k++)
            {
                var buf = comb[k];
                int p = combPos[k];
                float y = buf[p];
                // Damp 0 feeds echoes back unfiltered; damp 1 keeps this state at zero, leaving a
                // single echo.
                combLp[k] = y * (1f - damp) + combLp[k] * damp;
                buf[p] = input + combLp[k] * feedback;
                combPos[k] = p + 1 == buf.Length ? 0 : p + 1;
                sum += y;
            }
            for (int k = 0; k < ap.Length; k++)
            {
                var buf = ap[k];
                int p = apPos[k];
                float b = buf[p];
                buf[p] = sum + b * 0.5f;
                // Needs the incoming sum, so the line is written first. A lone 1 gives -1, then 1,
                // 0.5, 0.25 at each pass of the delay.
                sum = b - sum;
                apPos[k] = p + 1 == buf.Length ? 0 : p + 1;
            }
            return sum;
        }
    }
}
