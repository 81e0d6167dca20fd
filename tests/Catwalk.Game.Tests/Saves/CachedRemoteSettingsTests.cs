using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Storage;
using Catwalk.Game.Ads.Remote;
using Catwalk.Game.Tests.AdsTests;

namespace Catwalk.Game.Tests.Saves;

/// <summary>Remote settings cached in the store are held to the ranges a fetched value must meet.</summary>
public sealed class CachedRemoteSettingsTests : IDisposable
{
    private readonly string folder = RemoteGame.NewFolder();

    public void Dispose() => RemoteGame.Delete(folder);

    [Theory]
    [InlineData(1, 2147483647, 25, 1, 6, 25)] // a loading bar that would never end
    [InlineData(1, 6, -5, 1, 6, 25)]
    [InlineData(7, 6, 25, 1, 6, 25)]
    [InlineData(0, 0, 3600, 0, 0, 3600)] // the ends of the ranges hold (0 s means the loading scene's own 6 s)
    [InlineData(-1, 61, 3601, 1, 6, 25)]
    public void An_out_of_range_cached_value_gives_way_to_its_default(int appOpen, int timeLoad, int interval, int appOpenUsed, int timeLoadUsed, int intervalUsed)
    {
        using (var log = new Log())
        {
            var store = new PreferenceStore(folder, log);
            store.SetInt(RemoteConfigControl.AppOpenAdsKey, appOpen);
            store.SetInt(RemoteConfigControl.TimeLoadKey, timeLoad);
            store.SetInt(RemoteConfigControl.AdsIntervalKey, interval);
            store.Flush();
        }

        using var game = RemoteGame.Start(folder, handler: null, url: null);
        game.Advance(0.5f);

        Assert.Equal((appOpenUsed, timeLoadUsed, intervalUsed), RemoteGame.Values);
        bool refused = (appOpen, timeLoad, interval) != (appOpenUsed, timeLoadUsed, intervalUsed);
        Assert.Equal(refused, game.Logged("Remote settings: the cached"));
    }
}
