/*
 * Blends start and end values for ValueTween, which passes the eased fraction and sets exact ends
 * itself.
 */
using System.Numerics;

namespace Catwalk.Engine.Tweening;

/// <summary>Cached interpolators, so value tweens allocate no delegate per tween.</summary>
internal static class TweenLerp
{
    /// <summary>
    /// No clamping: from 2 to 4, t 1.5 gives 5.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
    /// <summary>
    /// Unqualified, Color would mean this field, not the type.
    /// </summary>
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => Engine.Color.Lerp(a, b, t);
}
