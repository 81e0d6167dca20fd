namespace Catwalk.Engine.Skeletal;

/// <summary>A drawing place on a bone: what it shows in the setup pose and its tint.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone, string? attachmentName = null, Color? color = null)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
        Color = color ?? Color.White;
    }

    /// <summary>Position in the setup draw order; later slots draw on top.</summary>
    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    /// <summary>Attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; }
    public Color Color { get; }

    public override string ToString() => Name;
}
