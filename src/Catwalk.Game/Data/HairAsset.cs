namespace Catwalk.Game.Data;

/// <summary>The hair slot's items.</summary>
public class HairAsset : EquipmentAsset
{
}
