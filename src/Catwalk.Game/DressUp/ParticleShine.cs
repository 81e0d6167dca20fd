/*
 * Slides a glint from fromX to toX and hides it on arrival; playing it again kills the running
 * sweep and restarts from fromX, so sweeps never overlap.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.DressUp;

/// <summary>A glint that sweeps once across a picture when played.</summary>
public class ParticleShine : ViewComponent
{
    public const float SweepSeconds = 0.6f;

    public Image? glint;
    public float fromX = -160f;
    public float toX = 160f;

    public void Play()
    {
        if (glint == null) return;
        var o = glint.SceneObject;
        o.KillTweens();
        o.SetActive(true);
        o.LocalPosition = o.LocalPosition with { X = fromX };
        o.LocalMoveXTo(toX, SweepSeconds).SetEase(Ease.InOutSine).OnComplete(() => o.SetActive(false));
    }
}
