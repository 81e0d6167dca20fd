namespace Catwalk.Game.Data;

/// <summary>The face slot's items.</summary>
public class FaceAsset : EquipmentAsset
{
}
