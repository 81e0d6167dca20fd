namespace Catwalk.Engine.Services;

/// <summary>The engine's one seedable random generator.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int? seed = null)
    {
        Seed = seed ?? Environment.TickCount;
        random = new Random(Seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [a, b); a when the range is empty.</summary>
    public int Range(int a, int b) => b <= a ? a : random.Next(a, b);

    /// <summary>A float in [a, b] (both ends included).</summary>
    public float Range(float a, float b)
    {
        if (b <= a) return a;
        // Draw on a closed grid so b itself can come up.
        const int steps = 1 << 24;
        return a + (b - a) * (random.Next(steps + 1) / (float)steps);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
