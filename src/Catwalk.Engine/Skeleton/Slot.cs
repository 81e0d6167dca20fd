namespace Catwalk.Engine.Skeletal;

/// <summary>A slot of one skeleton: what it shows now and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Skeleton skeleton, Bone bone)
    {
        Data = data;
        Skeleton = skeleton;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone Bone { get; }
    /// <summary>The region drawn, or null when the slot shows nothing.</summary>
    public RegionAttachment? Attachment { get; set; }
    public Color Color { get; set; }

    /// <summary>Setup colour, and the setup attachment looked up in the current skin, then "default".</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.AttachmentName == null ? null : Skeleton.GetAttachment(Data.Index, Data.AttachmentName);
    }

    public override string ToString() => Data.Name;
}
