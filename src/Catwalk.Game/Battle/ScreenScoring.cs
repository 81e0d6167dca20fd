using Catwalk.Game.App;

namespace Catwalk.Game.Battle;

/// <summary>A full screen with nothing of its own: it shows and hides as every screen does, and
/// nothing in the game shows it.</summary>
public class ScreenScoring : ScreenBase
{
}
