using System.Numerics;

namespace Catwalk.Engine.Physics;

/// <summary>When two axis-aligned boxes moving in straight lines over one step first touch.</summary>
public static class SweptBox
{
    /// <summary>
    /// The fraction of the step (0..1) at which box A (half size <paramref name="halfA"/>, moving
    /// from <paramref name="a0"/> to <paramref name="a1"/>) first touches box B (moving from
    /// <paramref name="b0"/> to <paramref name="b1"/>); 0 when they already touch; null when they
    /// never meet during the step.
    /// </summary>
    public static float? EntryTime(Vector2 a0, Vector2 a1, Vector2 halfA, Vector2 b0, Vector2 b1, Vector2 halfB)
    {
        // B stands still and A moves by the relative motion; A shrinks to a point, B grows by A.
        var motion = (a1 - a0) - (b1 - b0);
        var half = halfA + halfB;
        float enter = 0f, exit = 1f;
        if (!Slab(a0.X - b0.X, motion.X, half.X, ref enter, ref exit)) return null;
        if (!Slab(a0.Y - b0.Y, motion.Y, half.Y, ref enter, ref exit)) return null;
        return enter;
    }

    /// <summary>True when the boxes overlap (touching edges count).</summary>
    public static bool Overlaps(Vector2 a, Vector2 halfA, Vector2 b, Vector2 halfB) =>
        MathF.Abs(a.X - b.X) <= halfA.X + halfB.X && MathF.Abs(a.Y - b.Y) <= halfA.Y + halfB.Y;

    private static bool Slab(float start, float move, float half, ref float enter, ref float exit)
    {
        if (MathF.Abs(move) < 1e-7f) return MathF.Abs(start) <= half;
        float t1 = (-half - start) / move;
        float t2 = (half - start) / move;
        if (t1 > t2) (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}
