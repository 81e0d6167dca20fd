namespace Catwalk.Engine.Skeletal;

/// <summary>
/// One posed skeleton built from shared data: bones with their local pose and world transforms,
/// slots with their current attachment and colour, the draw order and the skin.
/// </summary>
public sealed class Skeleton
{
    internal readonly Bone[] bones;
    internal readonly Slot[] slots;
    internal readonly Slot[] drawOrder;

    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            var bd = data.Bones[i];
            bones[i] = new Bone(bd, this, bd.Parent == null ? null : bones[bd.Parent.Index]);
        }
        slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var sd = data.Slots[i];
            slots[i] = new Slot(sd, this, bones[sd.Bone.Index]);
        }
        drawOrder = (Slot[])slots.Clone();
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<Slot> Slots => slots;
    /// <summary>Slots from the bottom-most to the top-most.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;
    public Bone RootBone => bones[0];
    public Skin? Skin { get; private set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Placement of the root bones in the owner's space.</summary>
    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    public Bone? FindBone(string name) => Data.FindBone(name) is { } b ? bones[b.Index] : null;
    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } s ? slots[s.Index] : null;

    /// <summary>Switches to the named skin (null or empty: none). Throws for a name the data lacks.</summary>
    public void SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            SetSkin((Skin?)null);
            return;
        }
        SetSkin(Data.FindSkin(skinName) ?? throw new ArgumentException($"{Data.SourceName}: skin '{skinName}' not found", nameof(skinName)));
    }

    /// <summary>
    /// Switches skin. Attachments of the old skin that are showing are swapped for the new skin's of
    /// the same name; with no old skin, slots showing their setup attachment take the new skin's.
    /// Anything else stays until <see cref="SetSlotsToSetupPose"/>.
    /// </summary>
    public void SetSkin(Skin? newSkin)
    {
        if (newSkin == Skin) return;
        if (newSkin != null)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                var slot = slots[i];
                if (Skin != null)
                {
                    var current = slot.Attachment;
                    if (current == null || Skin.GetAttachment(i, current.Name) != current) continue;
                    if (newSkin.GetAttachment(i, current.Name) is { } swapped) slot.Attachment = swapped;
                }
                else if (slot.Data.AttachmentName is { } setup && newSkin.GetAttachment(i, setup) is { } a)
                {
                    slot.Attachment = a;
                }
            }
        }
        Skin = newSkin;
    }

    /// <summary>The attachment of that name for the slot: the current skin's, else the default skin's.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public RegionAttachment? GetAttachment(string slotName, string name) =>
        Data.FindSlot(slotName) is { } s ? GetAttachment(s.Index, name) : null;

    /// <summary>Shows the named attachment on the slot (null hides it); false when either is unknown.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return false;
        if (attachmentName == null)
        {
            slot.Attachment = null;
            return true;
        }
        var a = GetAttachment(slot.Data.Index, attachmentName);
        if (a == null) return false;
        slot.Attachment = a;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    /// <summary>Setup attachments, colours and draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        SetDrawOrderToSetupPose();
        foreach (var s in slots) s.SetToSetupPose();
    }

    /// <summary>Recomputes every bone's world transform, parents first.</summary>
    public void UpdateWorldTransform()
    {
        var b = bones;
        for (int i = 0; i < b.Length; i++) b[i].UpdateWorldTransform();
    }

    internal void SetDrawOrderToSetupPose() => Array.Copy(slots, drawOrder, slots.Length);

    internal void SetDrawOrder(int[] order)
    {
        for (int i = 0; i < order.Length; i++) drawOrder[i] = slots[order[i]];
    }

    public override string ToString() => Data.Name;
}
