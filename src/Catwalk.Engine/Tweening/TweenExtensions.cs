using System.Numerics;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tweening;

/// <summary>One-line tweens on scene objects and canvas groups. A transform tween belongs to the
/// object, a component tween to the component: killing by that target or destroying it stops them.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this SceneObject o, Vector3 world, float duration) =>
        Tweens(o).To(() => o.WorldPosition, v => o.WorldPosition = v, world, duration).SetTarget(o);

    public static Tween MoveXTo(this SceneObject o, float x, float duration) =>
        Tweens(o).To(() => o.WorldPosition.X, v => o.WorldPosition = o.WorldPosition with { X = v }, x, duration)
            .SetTarget(o);

    public static Tween MoveYTo(this SceneObject o, float y, float duration) =>
        Tweens(o).To(() => o.WorldPosition.Y, v => o.WorldPosition = o.WorldPosition with { Y = v }, y, duration)
            .SetTarget(o);

    public static Tween LocalMoveTo(this SceneObject o, Vector3 local, float duration) =>
        Tweens(o).To(() => o.LocalPosition, v => o.LocalPosition = v, local, duration).SetTarget(o);

    public static Tween LocalMoveXTo(this SceneObject o, float x, float duration) =>
        Tweens(o).To(() => o.LocalPosition.X, v => o.LocalPosition = o.LocalPosition with { X = v }, x, duration)
            .SetTarget(o);

    public static Tween LocalMoveYTo(this SceneObject o, float y, float duration) =>
        Tweens(o).To(() => o.LocalPosition.Y, v => o.LocalPosition = o.LocalPosition with { Y = v }, y, duration)
            .SetTarget(o);

    /// <summary>Scales all three axes, so an object scaled to zero and back ends at exactly one.</summary>
    public static Tween ScaleTo(this SceneObject o, float uniform, float duration) =>
        o.ScaleTo(new Vector3(uniform), duration);

    public static Tween ScaleTo(this SceneObject o, Vector3 scale, float duration) =>
        Tweens(o).To(() => o.LocalScale, v => o.LocalScale = v, scale, duration).SetTarget(o);

    public static Tween ScaleXTo(this SceneObject o, float x, float duration) =>
        Tweens(o).To(() => o.LocalScale.X, v => o.LocalScale = o.LocalScale with { X = v }, x, duration).SetTarget(o);

    public static Tween ScaleYTo(this SceneObject o, float y, float duration) =>
        Tweens(o).To(() => o.LocalScale.Y, v => o.LocalScale = o.LocalScale with { Y = v }, y, duration).SetTarget(o);

    /// <summary>Rotates to <paramref name="degrees"/> as written: 360 more than now is one full turn.</summary>
    public static Tween RotateTo(this SceneObject o, float degrees, float duration) =>
        Tweens(o).To(() => o.LocalRotation, v => o.LocalRotation = v, degrees, duration).SetTarget(o);

    /// <summary>Kicks the scale by <paramref name="punch"/> and wobbles back to where it started;
    /// <paramref name="vibrato"/> counts the wobbles, <paramref name="elasticity"/> (0..1) how far
    /// they swing past the start.</summary>
    public static Tween PunchScale(this SceneObject o, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Tweens(o).Punch(() => o.LocalScale, v => o.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(o);

    /// <summary>Kills every tween whose target is this object; returns how many.</summary>
    public static int KillTweens(this SceneObject o, bool complete = false) => Tweens(o).Kill(o, complete);

    public static bool IsTweening(this SceneObject o) => Tweens(o).IsTweening(o);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Host.Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    private static TweenManager Tweens(SceneObject o) => o.Host.Tweens;
}
