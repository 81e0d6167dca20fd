namespace Catwalk.Engine.Skeletal;

/// <summary>One attachment of a skin and where it goes.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, RegionAttachment Attachment);
