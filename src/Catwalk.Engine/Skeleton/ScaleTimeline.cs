namespace Catwalk.Engine.Skeletal;

/// <summary>Scales a bone: each key's (x, y) multiplies the setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline
{
    private readonly float[] values; // x, y per key

    public ScaleTimeline(int boneIndex, float[] times, float[] xy) : base(times)
    {
        if (xy.Length != times.Length * 2) throw new ArgumentException("An (x, y) pair per key", nameof(xy));
        BoneIndex = boneIndex;
        values = xy;
    }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.bones[BoneIndex];
        int key = Search(time);
        if (key < 0)
        {
            SetToSetupPose(skeleton);
            return;
        }
        float p = PercentAt(key, time);
        bone.ScaleX = bone.Data.ScaleX * Lerp(values, 2, 0, key, p);
        bone.ScaleY = bone.Data.ScaleY * Lerp(values, 2, 1, key, p);
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }

    internal override Timeline Rebind(IReadOnlyList<SlotData> slots) => this;
}
