namespace Catwalk.Game.Data;

/// <summary>How a locked record is unlocked.</summary>
public enum BuyType
{
    None = 0,
    Ads = 1,
    Coin = 2,
}
