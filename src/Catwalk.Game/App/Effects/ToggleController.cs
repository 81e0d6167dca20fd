using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.App.Effects;

/// <summary>A two-state picture: one object for on, one for off, and, when there is one, a knob
/// that slides across to the side of the new state.</summary>
public class ToggleController : ViewComponent
{
    public const float SlideSeconds = 0.18f;

    public SceneObject? goOn;
    public SceneObject? goOff;
    public SceneObject? knob;
    /// <summary>The knob's anchored x when on; off is the mirror of it.</summary>
    public float knobOnX = 40f;

    private bool placed;

    public void ChangeState(bool isOn)
    {
        goOn?.SetActive(isOn);
        goOff?.SetActive(!isOn);
        if (knob?.Rect is not { } rect) return;
        knob.KillTweens();
        float x = isOn ? knobOnX : -knobOnX;
        // The first state and any change made out of sight are put in place; a seen change slides.
        if (!placed || !knob.ActiveInHierarchy)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            placed = true;
            return;
        }
        float from = rect.AnchoredPosition.X;
        Host.Tweens.Float(from, x, SlideSeconds, v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y))
            .SetEase(Ease.OutBack).SetTarget(knob);
    }
}
