/*
 * Holds three integer settings and keeps them in step with the preference store and a remote
 * service. Awake loads the cached values; RemoteServicesManager later sets service and calls
 * InitializeRemoteService, which passes those values on as defaults and starts a fetch.
 * FetchComplete applies and saves the new values on success, keeps the old ones on failure, and
 * raises OnFetchDone either way.
 */
using System.Globalization;
using Catwalk.Engine;

namespace Catwalk.Game.Ads.Remote;

/// <summary>
/// The three remotely tunable integers: their current values (cached or default until a fetch
/// succeeds), the fetch, and the cache in the preference store.
/// </summary>
public sealed class RemoteConfigControl : ViewComponent
{
    public const string AppOpenAdsKey = "appOpenAds";
    public const string TimeLoadKey = "time_load_startapp";
    public const string AdsIntervalKey = "ads_interval_android";
    public const int DefaultAppOpenAds = 1;
    public const int DefaultTimeLoad = 6;
    public const int DefaultAdsInterval = 25;

    public static RemoteConfigControl? instance;

    public Action? OnFetchDone;
    public bool isDataFetched;
    public int appOpenAds = DefaultAppOpenAds;
    public int time_load_startapp = DefaultTimeLoad;
    public int ads_interval_android = DefaultAdsInterval;
    public bool isStart = true;
    public bool isServiceInitialized;
    public IRemoteConfigService? service;

    protected override void Awake()
    {
        // No check for an earlier control: the one that awakes last is the one others reach.
        instance = this;
        // The cache holds from the first frame, whether or not the service ever answers.
        LoadData();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if no later control has taken it over.
        if (instance == this) instance = null;
    }

    public void LoadData()
    {
        appOpenAds = Cached(AppOpenAdsKey, DefaultAppOpenAds);
        time_load_startapp = Cached(TimeLoadKey, DefaultTimeLoad);
        ads_interval_android = Cached(AdsIntervalKey, DefaultAdsInterval);
    }

    /// <summary>A cached value, held to the range a fetched one must meet: the store may have been
    /// edited or damaged, and a loading bar of 2147483647 s never ends.</summary>
    private int Cached(string key, int defaultValue)
    {
        int value = Host.Preferences.GetInt(key, defaultValue);
        // Each key used here needs an entry in Ranges, as the indexer throws for a missing one.
        // For the load time 60 is accepted, while 61 is logged and gives 6.
        var (min, max) = RemoteConfigDocument.Ranges[key];
        if (value >= min && value <= max) return value;
        Host.Log.Warning($"Remote settings: the cached {key} {value} is outside {min}..{max}; using {defaultValue}");
        return defaultValue;
    }

    public void SaveData()
    {
        var prefs = Host.Preferences;
        prefs.SetInt(AppOpenAdsKey, appOpenAds);
        prefs.SetInt(TimeLoadKey, time_load_startapp);
        prefs.SetInt(AdsIntervalKey, ads_interval_android);
    }

    public void InitializeRemoteService()
    {
        // Takes the stored values again, so changes to the three fields that were not saved are
        // dropped here.
        LoadData();
        // With the cached values as defaults, a key that the fetched document lacks or has refused
        // keeps its cached value instead of falling to 0.
        service?.SetDefaults(new Dictionary<string, double>
        {
            [AppOpenAdsKey] = appOpenAds,
            [TimeLoadKey] = time_load_startapp,
            [AdsIntervalKey] = ads_interval_android,
        });
        Host.Log.Info("RemoteConfig configured and ready!");
        isServiceInitialized = true;
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        Host.Log.Info("Fetching data...");
        // Without a service no fetch starts and OnFetchDone is not raised.
        if (service == null) return;
        service.Fetch(TimeSpan.Zero, FetchComplete);
    }

    private void FetchComplete(FetchTaskState state)
    {
        // The answer can arrive after this component is gone and must then change nothing.
        if (IsDestroyed) return;
        Host.Log.Info(state switch
        {
            FetchTaskState.Canceled => "Fetch canceled.",
            FetchTaskState.Faulted => "Fetch encountered an error.",
            _ => "Fetch completed successfully!",
        });
        // The service's Info decides what happens next; the state argument only chooses the log
        // text above.
        var info = service!.Info;
        switch (info.Status)
        {
            case LastFetchStatus.Success:
                // Must come before ApplyValues, because GetDouble does not see fetched values
                // until they are activated.
                service.Activate();
                Host.Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                ApplyValues();
                break;
            // The failure cases only log, so the values in use stay in force.
            case LastFetchStatus.Failure when info.Reason == FetchFailureReason.Throttled:
                Host.Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.Reason == FetchFailureReason.Error:
                Host.Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Host.Log.Info("Latest Fetch call still pending.");
                break;
        }
        // Raised after failures too, so it tells that a fetch has ended, not that new values came.
        OnFetchDone?.Invoke();
    }

    private void ApplyValues()
    {
        // Fractions are cut off: 59.9 becomes 59. The bounds in Ranges are whole numbers, so a
        // value within them stays within them.
        appOpenAds = ToInt(service!.GetDouble(AppOpenAdsKey));
        time_load_startapp = ToInt(service.GetDouble(TimeLoadKey));
        ads_interval_android = ToInt(service.GetDouble(AdsIntervalKey));
        // Writes the new values to the store, where the next Awake finds them.
        SaveData();
        isDataFetched = true;
    }

    /// <summary>Truncates toward zero; what does not fit (an infinity, NaN) becomes the smallest int.</summary>
    public static int ToInt(double value) =>
        double.IsNaN(value) || value >= 2147483648d || value < -2147483648d ? int.MinValue : (int)value;
}
