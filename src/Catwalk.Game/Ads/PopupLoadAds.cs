using Catwalk.Game.App;

namespace Catwalk.Game.Ads;

/// <summary>Stand-in until its content is built.</summary>
public class PopupLoadAds : StandInPopup
{
    protected override bool UsesStandardAnimation => false;
}
