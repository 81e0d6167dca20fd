/*
 * Moves its object towards followTarget in Update, once a target is set and isFollow is on.
 */
using System.Numerics;
using Catwalk.Engine;

namespace Catwalk.Game.App.Effects;

/// <summary>Trails a target, closing 90 % of the remaining distance every frame.</summary>
public class FollowTransformController : ViewComponent
{
    public const float Approach = 0.9f;

    public SceneObject? followTarget;
    public bool isFollow;
    public Vector3 position;

    protected override void Update()
    {
        if (!isFollow || followTarget == null || followTarget.IsDestroyed) return;
        position = followTarget.WorldPosition;
        var current = SceneObject.WorldPosition;
        // From 0 towards 100 it reaches 90, then 99. The step is per frame, so the pace follows
        // the frame rate.
        SceneObject.WorldPosition = current + (position - current) * Approach;
    }

    public void SetTarget(SceneObject? target) => followTarget = target;

    public void SetFollow(bool value) => isFollow = value;
}
