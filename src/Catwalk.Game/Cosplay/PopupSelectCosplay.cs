using Catwalk.Game.App;

namespace Catwalk.Game.Cosplay;

/// <summary>Stand-in until its content is built.</summary>
public class PopupSelectCosplay : StandInPopup
{
    protected override bool UsesStandardAnimation => false;
}
