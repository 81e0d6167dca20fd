using Catwalk.Engine.Services;

namespace Catwalk.Engine.Particles;

/// <summary>A value drawn uniformly from [Min, Max] per particle; a constant when both are equal.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public MinMax(float constant) : this(constant, constant) { }

    public static implicit operator MinMax(float constant) => new(constant);

    public bool IsConstant => Min == Max;

    /// <summary>Constants draw nothing, so adding one does not shift the random sequence.</summary>
    public float Draw(RandomSource random) => IsConstant ? Min : random.Range(Math.Min(Min, Max), Math.Max(Min, Max));
}
