using System.Numerics;

namespace Catwalk.Engine.Skeletal;

/// <summary>
/// A bone of one skeleton: its local pose (set by animations) and its world transform in skeleton
/// space, y up. The world 2×2 part [A B; C D] maps bone-local offsets; (WorldX, WorldY) is its origin.
/// </summary>
public sealed class Bone
{
    private const float DegToRad = MathF.PI / 180f;

    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }

    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; }
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    /// <summary>Bone space to skeleton space, in the row-vector convention of System.Numerics.</summary>
    public Matrix3x2 WorldMatrix => new(A, C, B, D, WorldX, WorldY);
    public Vector2 WorldPosition => new(WorldX, WorldY);
    /// <summary>Direction of the bone's x axis in skeleton space, degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) / DegToRad;
    public float WorldScaleX => MathF.Sqrt(A * A + C * C);
    public float WorldScaleY => MathF.Sqrt(B * B + D * D);

    public Vector2 LocalToWorld(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>World = parent world × local; the parent must be up to date.</summary>
    public void UpdateWorldTransform()
    {
        float r = Rotation * DegToRad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        var p = Parent;
        if (p == null)
        {
            var s = Skeleton;
            float sx = s.ScaleX, sy = s.ScaleY;
            A = la * sx;
            B = lb * sx;
            C = lc * sy;
            D = ld * sy;
            WorldX = X * sx + s.X;
            WorldY = Y * sy + s.Y;
            return;
        }
        float pa = p.A, pb = p.B, pc = p.C, pd = p.D;
        WorldX = pa * X + pb * Y + p.WorldX;
        WorldY = pc * X + pd * Y + p.WorldY;
        A = pa * la + pb * lc;
        B = pa * lb + pb * ld;
        C = pc * la + pd * lc;
        D = pc * lb + pd * ld;
    }

    public override string ToString() => Data.Name;
}
