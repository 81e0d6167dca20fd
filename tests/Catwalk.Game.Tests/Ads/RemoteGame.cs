using Catwalk.Game.Ads.Remote;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.AdsTests;

/// <summary>Whole-game runs whose remote settings come from a fake handler or a local listener.</summary>
internal static class RemoteGame
{
    /// <summary>Never contacted when a handler is given: the handler answers.</summary>
    public const string Address = "http://127.0.0.1:9/remote.json";

    public static GameDriver Start(string folder, HttpMessageHandler? handler, string? url = Address, Action<GameDriver>? beforeFetch = null)
    {
        var game = GameDriver.StartAtMainScene(folder, options: new GameOptions { RemoteConfigUrl = url, RemoteConfigHandler = handler });
        beforeFetch?.Invoke(game);
        return game;
    }

    /// <summary>Steps until the fetch has been asked for, waits for its worker, then lets the main loop take the answer.</summary>
    public static void CompleteFetch(this GameDriver game)
    {
        var service = (HttpRemoteConfigService)RemoteServicesManager.instance!.service!;
        game.AdvanceUntil(() => service.LastFetch != null, 5f, "the fetch to start");
        Assert.True(service.LastFetch!.Wait(TimeSpan.FromSeconds(20)), "the fetch worker did not finish");
        game.Step(2);
    }

    public static (int appOpen, int timeLoad, int interval) Values
    {
        get
        {
            var c = RemoteConfigControl.instance!;
            return (c.appOpenAds, c.time_load_startapp, c.ads_interval_android);
        }
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "catwalk-remote-" + Guid.NewGuid().ToString("N"));

    public static void Delete(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
