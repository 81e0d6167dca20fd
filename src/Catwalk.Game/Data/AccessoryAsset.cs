namespace Catwalk.Game.Data;

/// <summary>The accessory slot's items.</summary>
public class AccessoryAsset : EquipmentAsset
{
}
