namespace Catwalk.Engine.Audio.Synth;

/// <summary>Attack, decay, sustain, release; the release starts from wherever the note was when
/// its gate closed, so short notes never jump.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Shortest attack and release: anything faster is heard as a click.</summary>
    public const float MinEdge = 0.003f;

    /// <summary>Level at time t (seconds since note on) of a note held for gate seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0) return 0f;
        if (t < gate) return Held(t);
        float r = MathF.Max(Release, MinEdge);
        float since = t - gate;
        if (since >= r) return 0f;
        float fromLevel = Held(gate);
        // Exponential-looking fall that still reaches zero at the end of the release.
        float x = 1f - since / r;
        return fromLevel * x * x;
    }

    /// <summary>Seconds after note on at which the level is back to zero.</summary>
    public float End(float gate) => gate + MathF.Max(Release, MinEdge);

    private float Held(float t)
    {
        float a = MathF.Max(Attack, MinEdge);
        if (t < a) return t / a;
        t -= a;
        if (Decay <= 0 || t >= Decay) return Sustain;
        float x = 1f - t / Decay;
        return Sustain + (1f - Sustain) * x * x;
    }
}
