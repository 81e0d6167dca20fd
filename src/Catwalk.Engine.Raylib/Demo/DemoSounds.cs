using Catwalk.Engine.Audio;

namespace Catwalk.Engine.Raylib.Demo;

/// <summary>Two synthesised clips for hearing the audio device: a pop and a soft looped arpeggio.</summary>
internal static class DemoSounds
{
    private const int Rate = 44100;

    public static AudioClip Pop()
    {
        var s = new float[Rate * 12 / 100];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Rate;
            float f = 900f - 500f * t / 0.12f;
            s[i] = 0.6f * MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t * 30f);
        }
        return new AudioClip("demo/pop", s, Rate);
    }

    /// <summary>Four notes, half a second each, ending where they began so the loop has no seam.</summary>
    public static AudioClip Arpeggio()
    {
        float[] notes = { 523.25f, 659.25f, 783.99f, 659.25f };
        int per = Rate / 2;
        var s = new float[per * notes.Length];
        for (int n = 0; n < notes.Length; n++)
            for (int i = 0; i < per; i++)
            {
                float t = i / (float)Rate;
                float env = MathF.Min(1f, i / 400f) * MathF.Min(1f, (per - i) / 400f);
                s[n * per + i] = 0.3f * env * MathF.Sin(2 * MathF.PI * notes[n] * t);
            }
        return new AudioClip("demo/arpeggio", s, Rate);
    }
}
