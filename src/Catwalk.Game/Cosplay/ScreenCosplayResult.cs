using Catwalk.Game.App;

namespace Catwalk.Game.Cosplay;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenCosplayResult : StandInScreen
{
}
