using Catwalk.Game.Ads;

namespace Catwalk.Game.Popups;

/// <summary>
/// How the popups reach the advertising facade. A scene without a facade has advertising off:
/// placements complete and videos grant at once, as with advertising switched off.
/// </summary>
internal static class PopupAds
{
    private static AdsManager? Facade => AdsManager.instance is { IsDestroyed: false } ads ? ads : null;

    public static void Placement(string position, Action actionDone)
    {
        if (Facade is { } ads) ads.ShowAdUnit(actionDone, position);
        else actionDone();
    }

    /// <summary><paramref name="onEarned"/> runs only once the reward is earned.</summary>
    public static void RewardVideo(string position, Action onEarned)
    {
        if (Facade is { } ads) ads.ShowRewardVideo(onEarned, position);
        else onEarned();
    }

    public static void ShowMRECsBottom() => Facade?.ShowMRECsBottom();

    public static void HideMRECs() => Facade?.HideMRECs();
}
