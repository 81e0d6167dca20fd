namespace Catwalk.Game.Ads.Remote;

/// <summary>
/// The remote configuration service. Continuations are handed to the main thread before they run.
/// </summary>
public interface IRemoteConfigService
{
    void CheckAndFixDependencies(Action<DependencyStatus> continuation);
    void SetDefaults(IReadOnlyDictionary<string, double> defaults);
    /// <summary>Fetches fresh values; <paramref name="cacheExpiration"/> zero always asks the server.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<FetchTaskState> continuation);
    RemoteFetchInfo Info { get; }
    /// <summary>Makes the last fetched values the ones <see cref="GetDouble"/> returns.</summary>
    void Activate();
    /// <summary>The active value of the key, else its default, else 0.</summary>
    double GetDouble(string key);
}
