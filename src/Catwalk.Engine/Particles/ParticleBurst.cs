namespace Catwalk.Engine.Particles;

/// <summary>
/// Emits <paramref name="Count"/> particles at <paramref name="Time"/> seconds into each cycle
/// of the system, repeated <paramref name="Cycles"/> times <paramref name="Interval"/> seconds
/// apart (0 cycles: repeat until the cycle ends). Times belong in [0, Duration).
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);
