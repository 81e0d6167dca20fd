using Catwalk.Engine;

namespace Catwalk.Game.Ads.Remote;

/// <summary>
/// The settings service when no remote address is configured: nothing to depend on, so the check
/// succeeds at once, and a fetch completes with the values it was given as defaults (the cached
/// ones), so they hold unchanged.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly GameHost host;
    private readonly Dictionary<string, double> values = new();

    public LocalRemoteConfigService(GameHost host) => this.host = host;

    public RemoteFetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Unknown, DateTime.MinValue, DateTime.MinValue);

    public void CheckAndFixDependencies(Action<DependencyStatus> continuation) =>
        host.Dispatcher.Post(() => continuation(DependencyStatus.Available));

    public void SetDefaults(IReadOnlyDictionary<string, double> defaults)
    {
        foreach (var (k, v) in defaults) values[k] = v;
    }

    public void Fetch(TimeSpan cacheExpiration, Action<FetchTaskState> continuation)
    {
        var now = host.DeviceClock.Now;
        host.Dispatcher.Post(() =>
        {
            Info = new RemoteFetchInfo(LastFetchStatus.Success, FetchFailureReason.Unknown, now, Info.ThrottledEndTime);
            continuation(FetchTaskState.Completed);
        });
    }

    public void Activate() { }

    public double GetDouble(string key) => values.GetValueOrDefault(key);
}
