using Catwalk.Game.App;

namespace Catwalk.Game.Album;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenSaveArchives : StandInScreen
{
}
