using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// Grows an object to <see cref="Peak"/> over <see cref="UpSeconds"/> and shrinks it back to one
/// over <see cref="DownSeconds"/> (game time), each half eased by <see cref="Ease"/>. Played on
/// every hit, so it is one component started again, not a sequence of tweens made each time;
/// playing it again starts over from one.
/// </summary>
public sealed class ScalePulse : ViewComponent
{
    public float Peak = 1.5f;
    public float UpSeconds = 0.1f;
    public float DownSeconds = 0.4f;
    public Ease Ease = Ease.OutQuad;

    private double startedAt = double.NaN;

    public bool IsPlaying => !double.IsNaN(startedAt);

    public void Play()
    {
        SceneObject.KillTweens();
        SceneObject.LocalScale = Vector3.One;
        // The first step lands a frame later, as a tween made now would.
        startedAt = Time.Time;
    }

    protected override void OnDisable()
    {
        if (IsPlaying) SceneObject.LocalScale = Vector3.One;
        startedAt = double.NaN;
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying) return;
        double played = Time.Time - startedAt;
        if (played <= 0) return;
        float scale;
        if (played < UpSeconds) scale = 1f + (Peak - 1f) * Easing.Evaluate(Ease, (float)(played / UpSeconds));
        else if (played < UpSeconds + DownSeconds) scale = Peak + (1f - Peak) * Easing.Evaluate(Ease, (float)((played - UpSeconds) / DownSeconds));
        else
        {
            scale = 1f;
            startedAt = double.NaN;
        }
        SceneObject.LocalScale = new Vector3(scale);
    }
}
