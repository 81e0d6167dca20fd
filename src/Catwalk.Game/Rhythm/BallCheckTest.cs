using Catwalk.Engine.Physics;

namespace Catwalk.Game.Rhythm;

/// <summary>The recorder's test shooter: it climbs the track with the song and breaks the notes it meets.</summary>
public sealed class BallCheckTest : Engine.ViewComponent
{
    public bool isPlay;
    public TriggerArea? area;
    /// <summary>Height on the track, world units.</summary>
    public float Y = KeySave.DefaultBallY;

    public void ResetBall()
    {
        isPlay = false;
        Y = KeySave.DefaultBallY;
        area?.Teleported();
    }
}
