namespace Catwalk.Engine.Skeletal;

/// <summary>A bone's setup pose, relative to its parent: position, rotation (degrees,
/// counter-clockwise) and scale. Shared by every skeleton built from the same data.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent, float x = 0, float y = 0, float rotation = 0,
        float scaleX = 1, float scaleY = 1, float length = 0)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Length = length;
    }

    /// <summary>Position in the skeleton's bone list; parents always come first.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    /// <summary>Only for drawing the rig while authoring.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
