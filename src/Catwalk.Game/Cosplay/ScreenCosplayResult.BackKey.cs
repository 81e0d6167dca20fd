namespace Catwalk.Game.Cosplay;

public partial class ScreenCosplayResult
{
    /// <summary>The score cannot be left by the back key: it takes the key and does nothing.</summary>
    public override bool OnBack() => isShowing;
}
