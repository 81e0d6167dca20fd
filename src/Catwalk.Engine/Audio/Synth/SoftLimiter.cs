namespace Catwalk.Engine.Audio.Synth;

/// <summary>
/// Memoryless soft knee: straight below the knee, bending smoothly towards the ceiling above it.
/// Having no memory it treats every sample alike, so the end of a loop still meets its start.
/// </summary>
public static class SoftLimiter
{
    public const float Knee = 0.8f;
    public const float Ceiling = 0.99f;

    public static float Process(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float room = Ceiling - Knee;
        float y = Knee + room * MathF.Tanh((a - Knee) / room);
        return MathF.CopySign(MathF.Min(y, Ceiling), x);
    }
}
