using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.Rhythm;

/// <summary>The rising view: how far up the track the screen looks, world units.</summary>
public sealed class CameraControl : ViewComponent
{
    public SceneObject? TarGet;
    public bool allowMove;
    public Vector3 movePos;

    public void AllowMove(bool flag) => allowMove = flag;

    public void MoveUp(float dt) => movePos.Y += KeySave.SpeedBallY * dt;

    public void Follow(float dt)
    {
        if (TarGet != null) movePos = TarGet.LocalPosition + new Vector3(0, 5, 0);
        else MoveUp(dt);
    }
}
