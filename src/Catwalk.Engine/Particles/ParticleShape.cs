using System.Numerics;

namespace Catwalk.Engine.Particles;

/// <summary>
/// Where particles are born and which way they head, in the object's local space (y up, angles
/// in degrees counter-clockwise from +x):
/// a point sends them every way; a circle spreads them over its disc (or its rim) heading out
/// from the centre; a box spreads them over its area heading up; a cone sends them from its tip
/// within <see cref="Angle"/> degrees around <see cref="Direction"/>.
/// </summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind, float Radius, Vector2 Size, float Angle, float Direction, bool EdgeOnly)
{
    public static ParticleShape Point => new(ParticleShapeKind.Point, 0f, Vector2.Zero, 360f, 90f, false);

    public static ParticleShape Circle(float radius, bool edgeOnly = false) =>
        new(ParticleShapeKind.Circle, radius, Vector2.Zero, 360f, 90f, edgeOnly);

    public static ParticleShape Box(Vector2 size) => new(ParticleShapeKind.Box, 0f, size, 0f, 90f, false);

    /// <summary>A cone opening <paramref name="angle"/> degrees around <paramref name="direction"/> (90 = up).</summary>
    public static ParticleShape Cone(float angle, float direction = 90f) =>
        new(ParticleShapeKind.Cone, 0f, Vector2.Zero, angle, direction, false);
}
