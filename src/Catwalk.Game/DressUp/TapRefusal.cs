using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.DressUp;

/// <summary>The stage's answer to a tap it cannot take right now: a short tilt from side to side.</summary>
internal static class TapRefusal
{
    /// <summary>Swings the object about its centre and settles it back upright. The tween belongs to
    /// <paramref name="key"/>, so a press effect stopping the object's own tweens leaves it running.</summary>
    public static void Wobble(SceneObject o, float degrees, float seconds, object key)
    {
        o.Host.Tweens.Kill(key);
        float amplitude = App.MotionComfort.Shake(degrees);
        o.Host.Tweens.Float(0f, 1f, seconds, t => o.LocalRotation = amplitude * (1f - t) * MathF.Sin(t * MathF.PI * 4f))
            .SetTarget(key).OnComplete(() => o.LocalRotation = 0f);
    }

    /// <summary>The topmost thing that takes touches at a canvas point in the last frame drawn,
    /// looking through everything under <paramref name="over"/>.</summary>
    public static SceneObject? Beneath(GameHost host, Vector2 canvasPoint, SceneObject over)
    {
        var hits = host.DrawList.HitAreas;
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            var t = h.Target;
            if (t == null || t.IsDestroyed || !t.ActiveInHierarchy || IsUnder(t, over)) continue;
            if (!h.Clip.Contains(canvasPoint) || !Matrix3x2.Invert(h.Transform, out var inv)) continue;
            if (h.Rect.Contains(Vector2.Transform(canvasPoint, inv))) return t;
        }
        return null;
    }

    public static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
