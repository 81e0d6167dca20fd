using Catwalk.Game.App;

namespace Catwalk.Game.DressUp;

/// <summary>Stand-in until its content is built.</summary>
public class ScreenResult : StandInScreen
{
    /// <summary>Milestones reached during this result; the stand-in has no audience, so none.</summary>
    public int GetRewardCount() => 0;
}
