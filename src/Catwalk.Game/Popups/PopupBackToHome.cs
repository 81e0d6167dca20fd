using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

/// <summary>Stand-in until its content is built.</summary>
public class PopupBackToHome : StandInPopup
{
}
