namespace Catwalk.Engine.Skeletal;

/// <summary>
/// A named set of attachments: slot index → attachment name → region. Skins loaded with the data
/// are shared and frozen; to dress a skeleton in several at once, add them to a new skin.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = new();
    private readonly List<SkinEntry> entries = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    /// <summary>True for skins that belong to loaded data; they refuse changes.</summary>
    public bool IsReadOnly { get; private set; }
    public IReadOnlyList<SkinEntry> Entries => entries;

    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Adds or replaces the attachment of that name on that slot.</summary>
    public void SetAttachment(int slotIndex, string name, RegionAttachment attachment)
    {
        if (IsReadOnly) throw new InvalidOperationException($"Skin '{Name}' belongs to loaded data; copy it into a new skin first");
        ArgumentOutOfRangeException.ThrowIfNegative(slotIndex);
        if (attachments.ContainsKey((slotIndex, name)))
            entries.RemoveAll(e => e.SlotIndex == slotIndex && e.Name == name);
        attachments[(slotIndex, name)] = attachment;
        entries.Add(new SkinEntry(slotIndex, name, attachment));
    }

    /// <summary>Copies every attachment of the other skin in; its entries win over ones already here.</summary>
    public void AddSkin(Skin other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other == this) return;
        foreach (var e in other.entries) SetAttachment(e.SlotIndex, e.Name, e.Attachment);
    }

    internal void Freeze() => IsReadOnly = true;

    public override string ToString() => Name;
}
