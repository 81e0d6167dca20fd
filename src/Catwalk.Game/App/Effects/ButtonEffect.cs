/*
 * Scales a button relative to baseScale, which Awake reads once. Enabling starts the idle loop, a
 * press replaces it with a still scale, and release restores the base and starts the loop again.
 * Subclasses override StartScale or OnPointerDown and keep the rest of this cycle.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App.Effects;

/// <summary>A button that breathes while idle and shrinks under the finger.</summary>
public class ButtonEffect : ViewComponent, IPointerDownHandler, IPointerUpHandler
{
    public const float BreatheHigh = 1.05f;
    public const float BreatheLow = 0.95f;
    public const float BreatheSeconds = 0.5f;
    public const float PressScale = 0.9f;

    public bool isScale;
    public Vector3 baseScale = Vector3.One;

    protected override void Awake()
    {
        baseScale = SceneObject.LocalScale;
        // Buttons placed at scale 0 for an entry animation must breathe around 1, not 0.
        if (baseScale.X < 0.1f) baseScale = Vector3.One;
    }

    protected override void OnEnable() => StartScale();

    protected override void OnDisable() => SceneObject.KillTweens();

    public virtual void StartScale()
    {
        if (!isScale) return;
        SceneObject.LocalScale = baseScale * BreatheHigh;
        // With a base of 1 this swings between 1.05 and 0.95, half a second each way. It never
        // ends by itself, so OnDisable and OnPointerDown must kill it.
        SceneObject.ScaleTo(baseScale * BreatheLow, BreatheSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // A loop left running would overwrite the pressed scale.
        SceneObject.KillTweens();
        SceneObject.LocalScale = baseScale * PressScale;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        SceneObject.LocalScale = baseScale;
        StartScale();
    }

    public void CallStartScale() => StartScale();
}
