namespace Catwalk.Engine.Particles;

/// <summary>An alpha stop of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientAlphaKey(float Time, float Alpha);
