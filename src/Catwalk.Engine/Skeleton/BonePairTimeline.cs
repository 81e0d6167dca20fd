namespace Catwalk.Engine.Skeletal;

/// <summary>A bone timeline whose keys carry an (x, y) pair; subclasses say how the pair meets the setup pose.</summary>
public abstract class BonePairTimeline : CurveTimeline
{
    private readonly float[] values; // x, y per key

    protected BonePairTimeline(int boneIndex, float[] times, float[] xy) : base(times)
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
        Set(bone, Lerp(values, 2, 0, key, p), Lerp(values, 2, 1, key, p));
    }

    public override void SetToSetupPose(Skeleton skeleton) => Reset(skeleton.bones[BoneIndex]);

    /// <summary>Poses the bone from the keyed pair.</summary>
    protected abstract void Set(Bone bone, float x, float y);

    /// <summary>Puts the keyed properties back to the setup pose.</summary>
    protected abstract void Reset(Bone bone);

    internal override Timeline Rebind(IReadOnlyList<SlotData> slots) => this;
}
