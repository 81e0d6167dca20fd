namespace Catwalk.Engine.Skeletal;

/// <summary>Moves a bone: each key's (x, y) is added to the setup position.</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    private readonly float[] values; // x, y per key

    public TranslateTimeline(int boneIndex, float[] times, float[] xy) : base(times)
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
        bone.X = bone.Data.X + Lerp(values, 2, 0, key, p);
        bone.Y = bone.Data.Y + Lerp(values, 2, 1, key, p);
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var bone = skeleton.bones[BoneIndex];
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }

    internal override Timeline Rebind(IReadOnlyList<SlotData> slots) => this;
}
