using Catwalk.Game.App;

namespace Catwalk.Game.DressUp;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenInGame : StandInScreen
{
}
