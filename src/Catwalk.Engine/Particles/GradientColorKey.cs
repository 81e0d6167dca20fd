namespace Catwalk.Engine.Particles;

/// <summary>A colour stop of a <see cref="Gradient"/>; its alpha is ignored.</summary>
public readonly record struct GradientColorKey(float Time, Color Color);
