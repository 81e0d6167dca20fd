namespace Catwalk.Game.Data;

/// <summary>One worn item: the slot and the item's <c>Index</c> in that slot's asset.</summary>
[Serializable]
public class AttachmentDataItem
{
    public EquipmentTypeEnum Type;
    public int Index;

    public AttachmentDataItem() { }

    public AttachmentDataItem(EquipmentTypeEnum type, int index)
    {
        Type = type;
        Index = index;
    }

    public AttachmentDataItem(AttachmentDataItem other)
    {
        Type = other.Type;
        Index = other.Index;
    }

    public override string ToString() => $"{Type} {Index}";
}
