using Catwalk.Game.App;

namespace Catwalk.Game.Home;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenHome : StandInScreen
{
}
