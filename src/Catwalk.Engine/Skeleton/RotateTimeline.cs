namespace Catwalk.Engine.Skeletal;

/// <summary>Turns a bone: each key's angle (degrees) is added to the setup rotation. Angles are
/// taken as written, so 0 → 360 is a full turn.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    private readonly float[] angles;

    public RotateTimeline(int boneIndex, float[] times, float[] angles) : base(times)
    {
        if (angles.Length != times.Length) throw new ArgumentException("One angle per key", nameof(angles));
        BoneIndex = boneIndex;
        this.angles = angles;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.bones[BoneIndex];
        int key = Search(time);
        bone.Rotation = key < 0 ? bone.Data.Rotation : bone.Data.Rotation + Lerp(angles, 1, 0, key, PercentAt(key, time));
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }

    internal override Timeline Rebind(IReadOnlyList<SlotData> slots) => this;
}
