using System.Numerics;

namespace Catwalk.Engine.Particles;

/// <summary>One live particle, in the system's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
    public int BornFrame;
}
