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

    /// <summary>The aiming mark jumps on a hit.</summary>
    public void Pulse()
    {
        if (crosshair == null) return;
        crosshair.KillTweens();
        crosshair.LocalScale = System.Numerics.Vector3.One;
        var seq = Host.Tweens.Sequence();
        seq.Append(crosshair.ScaleTo(PulseScale, PulseUp).SetEase(Ease.Linear));
        seq.Append(crosshair.ScaleTo(1f, PulseDown).SetEase(Ease.Linear));
        seq.SetTarget(crosshair);
    }
}
