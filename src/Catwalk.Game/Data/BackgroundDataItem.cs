namespace Catwalk.Game.Data;

/// <summary>A home background. <c>Icon</c> and <c>BGSprite</c> are sprite ids.</summary>
[Serializable]
public class BackgroundDataItem
{
    public int Index;
    public bool IsLock;
    public string Icon = "";
    public string BGSprite = "";
    public BuyType BuyType;
    public int BuyPrice;
}
