/*
 * Holds at most one loaded app-open advertisement and shows it on request or when the game
 * resumes. LoadAd fills the slot and retries after failures; ShowAdIfAvailable keeps the caller's
 * callback and shows the advertisement; Finish empties the slot, runs the callback and loads the
 * next. When there is nothing to show, the callback runs at once, so loading is not held up.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Game.Ads.Remote;

namespace Catwalk.Game.Ads;

/// <summary>
/// The app-open advertisement: offered once at the end of loading, and when the game comes back
/// from the background (unless it went there for one of the game's own advertisements).
/// </summary>
public sealed class AppOpenAdManager : ViewComponent
{
    public const string UnitId = "catwalk-app-open";

    public static AppOpenAdManager? instance;
    public static bool ConfigResumeApp = true;
    public static bool ResumeFromAds;

    public bool isStart = true;
    public bool isFirstOpen;
    public IAppOpenService? service;
    public int retryAttempt;

    private IAppOpenAd? appOpenAd;
    /// <summary>
    /// The callback of the advertisement on screen, held from the show until Finish takes it.
    /// </summary>
    private Action? kept;
    private bool loading;

    public bool IsAdAvailable => appOpenAd != null;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        instance = this;
        ConfigResumeApp = true;
        ResumeFromAds = false;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        if (!FacadeDebug) LoadAd();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static bool FacadeDebug => AdsManager.instance?.isDebug ?? false;

    public void LoadAd()
    {
        // One request at a time, and none while an advertisement is held; Finish must therefore
        // empty the slot before it calls LoadAd.
        if (service == null || loading || appOpenAd != null) return;
        loading = true;
        service.Load(UnitId, ad =>
        {
            loading = false;
            retryAttempt = 0;
            appOpenAd = ad;
        }, error =>
        {
            loading = false;
            retryAttempt++;
            Host.Log.Info("App open ad failed to load: " + error);
            // The count is raised first, so the first failure waits 2 seconds, the third 8, and
            // the sixth and later ones 64. A successful load resets it.
            StartCoroutine(Retry(AdsManager.BackoffSeconds(retryAttempt)));
        });
    }

    private IEnumerator Retry(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        LoadAd();
    }

    public void ShowAdIfAvailable(Action? actionDone)
    {
        if (FacadeDebug)
        {
            actionDone?.Invoke();
            return;
        }
        var remote = RemoteConfigControl.instance;
        // Zero switches app-open advertisements off; without a remote configuration the built-in
        // default decides.
        if ((remote?.appOpenAds ?? RemoteConfigControl.DefaultAppOpenAds) == 0)
        {
            if (remote != null) remote.isStart = false;
            actionDone?.Invoke();
            return;
        }
        if (appOpenAd == null)
        {
            actionDone?.Invoke();
            return;
        }
        var ad = appOpenAd;
        kept = actionDone;
        // Closing and failing both end in Finish, posted through the dispatcher instead of running
        // inside the network's event.
        ad.Closed += () => Host.Dispatcher.Post(() => Finish(ad));
        ad.Failed += error => Host.Dispatcher.Post(() =>
        {
            Host.Log.Info("App open ad failed to show: " + error);
            Finish(ad);
        });
        ad.Opened += () => AnalyticsManager.instance?.LogAttribution("af_app_open_displayed");
        ad.Impression += () => AnalyticsManager.instance?.LogAttribution("af_app_open_impression");
        ad.Paid += revenue => AnalyticsManager.instance?.LogImpression(revenue);
        ad.Show();
    }

    private void Finish(IAppOpenAd ad)
    {
        if (IsDestroyed) return;
        if (appOpenAd == ad) appOpenAd = null;
        var done = kept;
        // Cleared before the call, so a second ending event finds no callback to run again.
        kept = null;
        done?.Invoke();
        LoadAd();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        // ResumeFromAds is set before the game's other full-screen advertisements, so returning
        // from one does not bring up another here.
        if (ConfigResumeApp && !ResumeFromAds && !isStart) ShowAdIfAvailable(() => { });
    }
}
