using Catwalk.Engine;
using Catwalk.Engine.Physics;
using Catwalk.Engine.Tweening;

namespace Catwalk.Game.Rhythm;

/// <summary>The shooter. Its track position is kept in world units; the play places it every frame.</summary>
public sealed class BallControl : ViewComponent
{
    public const float PulseScale = 1.4f;
    public const float PulseUp = 0.05f;
    public const float PulseDown = 0.2f;

    public float speed;
    public bool isPlay;
    public SceneObject? crosshair;
    public TriggerArea? area;

    /// <summary>Position on the track, world units.</summary>
    public float X, Y;

    public void MoveLeft() => X = MathF.Max(KeySave.BallXLeft, X - KeySave.SpeedBallX * Time.DeltaTime);
    public void MoveRight() => X = MathF.Min(KeySave.BallXRight, X + KeySave.SpeedBallX * Time.DeltaTime);
    public void MoveUp() => Y += KeySave.SpeedBallY * Time.DeltaTime;

    /// <summary>The aiming mark jumps on a hit (its <see cref="ScalePulse"/>, made with the mark).</summary>
    public void Pulse()
    {
        if (crosshair == null) return;
        pulse ??= crosshair.GetComponent<ScalePulse>() ?? AddPulse(crosshair);
        pulse.Play();
    }

    private ScalePulse? pulse;

    /// <summary>The mark's jump: up to <see cref="PulseScale"/> and back, evenly.</summary>
    public static ScalePulse AddPulse(SceneObject mark)
    {
        var p = mark.AddComponent<ScalePulse>();
        p.Peak = PulseScale;
        p.UpSeconds = PulseUp;
        p.DownSeconds = PulseDown;
        p.Ease = Ease.Linear;
        return p;
    }
}
