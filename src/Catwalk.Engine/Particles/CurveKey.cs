namespace Catwalk.Engine.Particles;

/// <summary>A keyframe of a <see cref="Curve"/>.</summary>
public readonly record struct CurveKey(float Time, float Value);
