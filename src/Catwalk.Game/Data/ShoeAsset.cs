namespace Catwalk.Game.Data;

/// <summary>The shoe slot's items.</summary>
public class ShoeAsset : EquipmentAsset
{
}
