using System.Numerics;

namespace Catwalk.Engine.Skeletal;

/// <summary>
/// A picture fixed to a slot's bone: its centre at (X, Y) in bone space, turned and scaled there.
/// A zero width or height takes the sprite's own size when drawn.
/// </summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, string imageId, float x = 0, float y = 0, float rotation = 0,
        float scaleX = 1, float scaleY = 1, float width = 0, float height = 0)
    {
        Name = name;
        ImageId = imageId;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Width = width;
        Height = height;
        LocalMatrix = Matrix3x2.CreateScale(scaleX, scaleY)
                      * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
                      * Matrix3x2.CreateTranslation(x, y);
    }

    public string Name { get; }
    /// <summary>Sprite id in the host's sprite library.</summary>
    public string ImageId { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>The picture's own space (centre at the origin, y up) to bone space.</summary>
    public Matrix3x2 LocalMatrix { get; }

    public override string ToString() => $"{Name} ({ImageId})";
}
