namespace Catwalk.Game.Data;

/// <summary>An item named by its slot and index; the save lists the items unlocked for good.</summary>
[Serializable]
public class EquipmentData
{
    public int Index;
    public EquipmentTypeEnum Type;

    public EquipmentData() { }

    public EquipmentData(int index, EquipmentTypeEnum type)
    {
        Index = index;
        Type = type;
    }
}
