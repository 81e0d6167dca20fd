using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.AdsTests;

/// <summary>Starts the whole game at the main scene with house ads set up for a test, and counts
/// completion callbacks.</summary>
internal static class AdsGame
{
    /// <summary>Loads take this long, so a test knows when the first ads are in.</summary>
    public const float LoadSeconds = 0.5f;

    public static GameDriver Start(bool interstitialsAllowed = true, bool autoClose = true, Action<HouseAdSettings>? configure = null, bool noAds = false, string? folder = null)
    {
        var settings = new HouseAdSettings { LoadSeconds = LoadSeconds, AutoClose = autoClose };
        configure?.Invoke(settings);
        var game = GameDriver.StartAtMainScene(folder, options: new GameOptions { HouseAds = settings, NoAds = noAds });
        if (interstitialsAllowed) AdsManager.instance!.SetDone();
        game.Advance(LoadSeconds + 0.2f);
        return game;
    }

    public static HouseAdLayer Layer(this GameDriver game) => game.Find(AdsBootstrap.LayerName).GetComponent<HouseAdLayer>()!;

    public static bool BreakAdsShowing(this GameDriver game) => game.Find("Canvas/BreakAds").ActiveSelf;

    /// <summary>Lines the analytics manager appended to its file during this run.</summary>
    public static IReadOnlyList<string> Analytics => AnalyticsManager.instance!.Lines;
}
