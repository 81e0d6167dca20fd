using Catwalk.Game.App;

namespace Catwalk.Game.Battle;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenFindOpponent : StandInScreen
{
}
