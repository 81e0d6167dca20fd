using System.Numerics;

namespace Catwalk.Engine.Skeletal;

/// <summary>Keeps its object on a bone of a skeleton renderer, placed each LateUpdate (after the
/// skeleton has advanced in Update). Optionally turns with the bone too. With
/// <see cref="OnlyWhileCarrying"/> it places its object only while something hangs below it (a bare
/// anchor costs no pose); whoever reads such an anchor calls <see cref="Place"/> first.</summary>
public sealed class BoneFollower : ViewComponent
{
    private Bone? bone;
    private Skeleton? boundSkeleton;
    private string? boundName;
    private string? reportedName;

    public SkeletonRenderer? SkeletonRenderer { get; set; }
    public string BoneName { get; set; } = "";
    public bool FollowRotation { get; set; }
    public bool OnlyWhileCarrying { get; set; }

    protected override void LateUpdate()
    {
        if (OnlyWhileCarrying && !Carries(SceneObject)) return;
        Place();
    }

    /// <summary>Whether any object below holds a component (an effect, a picture): a bare chain of
    /// offset objects carries nothing.</summary>
    private static bool Carries(SceneObject o)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.IsDestroyed) continue;
            if (c.Components.Count > 0 || Carries(c)) return true;
        }
        return false;
    }

    /// <summary>Moves the object onto the bone now.</summary>
    public void Place()
    {
        var renderer = SkeletonRenderer;
        if (renderer == null || renderer.IsDestroyed || !renderer.HasData) return;
        var skeleton = renderer.Skeleton;
        if (!ReferenceEquals(skeleton, boundSkeleton) || boundName != BoneName)
        {
            boundSkeleton = skeleton;
            boundName = BoneName;
            bone = skeleton.FindBone(BoneName);
        }
        if (bone == null)
        {
            if (reportedName != BoneName) Host.Log.Error($"{skeleton.Data.SourceName}: bone '{BoneName}' not found (for {this})");
            reportedName = BoneName;
            return;
        }
        var m = renderer.GetBoneWorldMatrix(bone);
        var obj = SceneObject;
        obj.WorldPosition = new Vector3(m.M31, m.M32, obj.LocalPosition.Z);
        if (!FollowRotation) return;
        // Under the row-vector convention (M11, M12) is where the x axis points, so (0, 1) gives
        // 90 degrees.
        float world = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        float parent = 0;
        if (obj.Parent != null)
        {
            var pm = obj.Parent.WorldMatrix;
            parent = MathF.Atan2(pm.M12, pm.M11) * 180f / MathF.PI;
        }
        // LocalRotation is relative to the parent: a bone at 90 under a parent at 30 gives 60.
        obj.LocalRotation = world - parent;
    }

    /// <summary>
    /// Forgets the lookup so that the clone's next placement searches its own renderer's skeleton.
    /// </summary>
    protected override void OnCloned(ViewComponent original)
    {
        bone = null;
        boundSkeleton = null;
        boundName = null;
    }
}
