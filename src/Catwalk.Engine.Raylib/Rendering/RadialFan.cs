using System.Numerics;

namespace Catwalk.Engine.Raylib.Rendering;

/// <summary>
/// The outline of a radial 360 fill: points on the border of the square [-1, 1]² from the
/// origin's direction, sweeping the filled fraction of a turn. Angles are measured in the square,
/// so a stretched rectangle fills the way its square would, stretched; corners crossed by the
/// sweep are included, so each edge between two points is straight.
/// </summary>
internal static class RadialFan
{
    public static void Build(int origin, bool clockwise, float amount, List<Vector2> points)
    {
        points.Clear();
        // Origins: 0 bottom, 1 right, 2 top, 3 left; angles counter-clockwise with y up.
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float dir = clockwise ? -1f : 1f;
        float end = start + dir * 360f * Math.Clamp(amount, 0f, 1f);
        points.Add(OnSquare(start));
        float a = start;
        while (true)
        {
            // The next corner (45° + k·90°) strictly beyond a in the sweep's direction.
            float corner = dir > 0
                ? 45f + 90f * (MathF.Floor((a - 45f) / 90f) + 1f)
                : 45f + 90f * (MathF.Ceiling((a - 45f) / 90f) - 1f);
            if (dir > 0 ? corner >= end : corner <= end) break;
            points.Add(OnSquare(corner));
            a = corner;
        }
        points.Add(OnSquare(end));
    }

    private static Vector2 OnSquare(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
