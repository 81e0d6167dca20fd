namespace Catwalk.Engine.Skeletal;

/// <summary>Switches what a slot shows; a null name hides it.</summary>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] names;

    public AttachmentTimeline(int slotIndex, string slotName, float[] times, string?[] names) : base(times)
    {
        if (names.Length != times.Length) throw new ArgumentException("One name per key", nameof(names));
        SlotIndex = slotIndex;
        SlotName = slotName;
        this.names = names;
    }

    public int SlotIndex { get; }
    /// <summary>Kept so a skeleton that reuses the animation can bind it to its own slot.</summary>
    public string SlotName { get; }

    public string? GetKeyName(int key) => names[key];

    public override void Apply(Skeleton skeleton, float time)
    {
        var slot = skeleton.slots[SlotIndex];
        int key = Search(time);
        SetAttachment(skeleton, slot, key < 0 ? slot.Data.AttachmentName : names[key]);
    }

    public override void SetToSetupPose(Skeleton skeleton)
    {
        var slot = skeleton.slots[SlotIndex];
        SetAttachment(skeleton, slot, slot.Data.AttachmentName);
    }

    private void SetAttachment(Skeleton skeleton, Slot slot, string? name)
    {
        // Looked up every time: the skin may have changed since the last key.
        slot.Attachment = name == null ? null : skeleton.GetAttachment(SlotIndex, name);
    }

    internal override Timeline? Rebind(IReadOnlyList<SlotData> slots)
    {
        int index = IndexOfSlot(slots, SlotName);
        if (index < 0) return null;
        return index == SlotIndex ? this : new AttachmentTimeline(index, SlotName, times, names);
    }
}
