/*
 * Carries a position between the save and Vector3, converting implicitly both ways.
 */
using System.Numerics;

namespace Catwalk.Game.Data;

/// <summary>A position as the save writes it: {"x":..,"y":..,"z":..}.</summary>
[Serializable]
public struct SavedVector3
{
    /// <summary>
    /// The field names are the JSON keys, so renaming one loses that coordinate from existing
    /// saves.
    /// </summary>
    public float x;
    public float y;
    public float z;

    public SavedVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static implicit operator Vector3(SavedVector3 v) => new(v.x, v.y, v.z);
    public static implicit operator SavedVector3(Vector3 v) => new(v.X, v.Y, v.Z);
}
