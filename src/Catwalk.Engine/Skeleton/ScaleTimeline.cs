namespace Catwalk.Engine.Skeletal;

/// <summary>Scales a bone: each key's (x, y) multiplies the setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, float[] times, float[] xy) : BonePairTimeline(boneIndex, times, xy)
{
    protected override void Set(Bone bone, float x, float y)
    {
        bone.ScaleX = bone.Data.ScaleX * x;
        bone.ScaleY = bone.Data.ScaleY * y;
    }

    protected override void Reset(Bone bone)
    {
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }
}
