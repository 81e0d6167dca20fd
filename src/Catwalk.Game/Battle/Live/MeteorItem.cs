using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Battle;

/// <summary>One meteor view: the "meteor" skeleton animation when the rig is there, else a streak of
/// sprites that falls and fades on its own.</summary>
public class MeteorItem : ViewComponent
{
    public const string AnimationName = "meteor";
    public const float FallSeconds = 1.1f;
    public const float FallDistance = 420f;
    public const float FallAngle = 215f;

    public SkeletonGraphic? skeleton;
    /// <summary>The sprite meteor (head and tail) moved by the fallback.</summary>
    public SceneObject? streak;
    public CanvasGroup? streakGroup;

    public bool UsesSkeleton => skeleton is { HasData: true } && skeleton.Data!.FindAnimation(AnimationName) != null;

    /// <summary>Plays the fall once from the start.</summary>
    public void Play()
    {
        if (UsesSkeleton)
        {
            skeleton!.State.SetAnimation(0, AnimationName, false);
            skeleton.Advance(0);
            return;
        }
        if (streak == null) return;
        streak.KillTweens();
        streak.LocalPosition = Vector3.Zero;
        float rad = FallAngle * MathF.PI / 180f;
        streak.LocalMoveTo(new Vector3(MathF.Cos(rad) * FallDistance, MathF.Sin(rad) * FallDistance, 0), FallSeconds).SetEase(Ease.InQuad);
        if (streakGroup == null) return;
        Host.Tweens.Kill(streakGroup);
        streakGroup.Alpha = 0;
        var fade = Host.Tweens.Sequence();
        fade.Append(streakGroup.FadeTo(1f, 0.15f));
        fade.AppendInterval(FallSeconds - 0.5f);
        fade.Append(streakGroup.FadeTo(0f, 0.35f));
        fade.SetTarget(streakGroup);
    }
}
