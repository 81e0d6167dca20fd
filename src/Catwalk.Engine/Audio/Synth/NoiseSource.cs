namespace Catwalk.Engine.Audio.Synth;

/// <summary>White noise from a seeded xorshift generator, so a render is the same on every machine.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A stable seed from a name and a number (string.GetHashCode differs between runs).</summary>
    public static uint SeedFrom(string name, int index)
    {
        uint h = 2166136261u;
        foreach (char c in name) h = (h ^ c) * 16777619u;
        h = (h ^ (uint)index) * 16777619u;
        return h == 0 ? 1u : h;
    }
}
