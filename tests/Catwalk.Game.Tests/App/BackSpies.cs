using Catwalk.Game.App;

namespace Catwalk.Game.Tests.App;

/// <summary>A popup that notes when the back key is offered to it.</summary>
internal sealed class SpyPopup : PopupBase
{
    public List<string> Offered = new();
    public string Label = "";

    public override bool OnBack()
    {
        Offered.Add(Label);
        return false;
    }
}

/// <summary>A screen that notes when the back key is offered to it and may claim it.</summary>
internal sealed class SpyScreen : ScreenBase
{
    public List<string> Offered = new();
    public string Label = "";
    public bool Claim;

    public override bool OnBack()
    {
        Offered.Add(Label);
        return Claim;
    }
}
