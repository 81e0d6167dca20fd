using Catwalk.Game.App;

namespace Catwalk.Game.Album;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenSaveArchives : StandInScreen
{
    /// <summary>The coins the live show paid; the stand-in has no coin line to count them on.</summary>
    public void SetCoinGain(int coin) { }
}
