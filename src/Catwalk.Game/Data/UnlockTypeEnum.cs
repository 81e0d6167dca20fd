namespace Catwalk.Game.Data;

/// <summary>How a cosplay sample is unlocked.</summary>
public enum UnlockTypeEnum
{
    None = 0,
    Ads = 1,
    Coin = 2,
}
