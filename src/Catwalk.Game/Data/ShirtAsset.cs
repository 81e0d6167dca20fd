namespace Catwalk.Game.Data;

/// <summary>The shirt slot's items.</summary>
public class ShirtAsset : EquipmentAsset
{
}
