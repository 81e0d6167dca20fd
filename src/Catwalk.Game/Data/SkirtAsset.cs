namespace Catwalk.Game.Data;

/// <summary>The skirt slot's items.</summary>
public class SkirtAsset : EquipmentAsset
{
}
