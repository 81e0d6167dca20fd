namespace Catwalk.Game.Data;

/// <summary>An equipment slot; the six wearable slots run Hair to Face in this order.</summary>
public enum EquipmentTypeEnum
{
    None = 0,
    Hair = 1,
    Shirt = 2,
    Skirt = 3,
    Accessory = 4,
    Shoe = 5,
    Face = 6,
    Base = 7,
}
