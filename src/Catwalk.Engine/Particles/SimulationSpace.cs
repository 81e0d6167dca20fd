namespace Catwalk.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles live in the object's space and follow it.</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}
