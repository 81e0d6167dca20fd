namespace Catwalk.Game.DressUp;

public partial class ScreenResult
{
    /// <summary>The show cannot be left by the back key: it takes the key and does nothing.</summary>
    public override bool OnBack() => isShowing;
}
