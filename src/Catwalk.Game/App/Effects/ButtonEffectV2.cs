/*
 * Swaps in a linear loop between 1.03 and 0.97 of baseScale, while the inherited enable, press and
 * release handling calls this StartScale.
 */
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.App.Effects;

/// <summary>A slower, gentler breathing, optionally after a one-second pause.</summary>
public class ButtonEffectV2 : ButtonEffect
{
    public const float High = 1.03f;
    public const float Low = 0.97f;
    public const float Seconds = 1f;
    public const float StartDelay = 1f;

    public bool hasDelay;

    public override void StartScale()
    {
        // Runs before the isScale check, so a call with isScale off still stops a running loop.
        SceneObject.KillTweens();
        if (!isScale) return;
        SceneObject.LocalScale = baseScale * High;
        var t = SceneObject.ScaleTo(baseScale * Low, Seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (hasDelay) t.SetDelay(StartDelay);
    }
}
