namespace Catwalk.Engine.Skeletal;

/// <summary>Moves a bone: each key's (x, y) is added to the setup position.</summary>
public sealed class TranslateTimeline(int boneIndex, float[] times, float[] xy) : BonePairTimeline(boneIndex, times, xy)
{
    protected override void Set(Bone bone, float x, float y)
    {
        bone.X = bone.Data.X + x;
        bone.Y = bone.Data.Y + y;
    }

    protected override void Reset(Bone bone)
    {
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }
}
