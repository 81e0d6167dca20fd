/*
 * Selects how SampleShape places and aims new particles; Point takes its default branch.
 */
namespace Catwalk.Engine.Particles;

public enum ParticleShapeKind
{
    Point,
    Circle,
    Box,
    Cone,
}
