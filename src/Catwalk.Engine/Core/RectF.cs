/*
 * Holds an immutable rectangle with the hit test, clipping and transform helpers built on its
 * minimum corner and size.
 */
using System.Numerics;

namespace Catwalk.Engine;

/// <summary>Axis-aligned rectangle: X, Y is the minimum corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Edges count as inside, so a point on the border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        // Rectangles that do not meet give size 0, not a negative one: spans 0..10 and 20..30
        // yield X 20, width 0.
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The axis-aligned box around this rectangle's four corners once transformed.</summary>
    public RectF TransformedBounds(Matrix3x2 m)
    {
        // All four corners are needed, since a rotation can make any of them the extreme: a 10 by
        // 2 rectangle turned 90 degrees gets a 2 by 10 box.
        var a = Vector2.Transform(new Vector2(XMin, YMin), m);
        var b = Vector2.Transform(new Vector2(XMax, YMax), m);
        var c = Vector2.Transform(new Vector2(XMin, YMax), m);
        var d = Vector2.Transform(new Vector2(XMax, YMin), m);
        return FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>A rectangle so large it clips nothing.</summary>
    public static readonly RectF Infinite = new(-1e9f, -1e9f, 2e9f, 2e9f);
}
