/*
 * Awake keeps one instance alive across scenes, then Start launches a coroutine that polls the
 * assigned service. The answer comes back through OnDependencies, which ends the polling by
 * setting isInitialized and passes the same service to RemoteConfigControl. Destroying the
 * component disposes the service if it is disposable.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;

namespace Catwalk.Game.Ads.Remote;

/// <summary>Starts the remote configuration service: asks about once a second, at most a minute
/// long, whether its dependencies are available, then hands over to the settings control.</summary>
public sealed class RemoteServicesManager : ViewComponent
{
    public static RemoteServicesManager? instance;

    public bool isInitialized;
    public float callRate = 1f;
    public float maxTime = 60f;
    public float time;
    public IRemoteConfigService? service;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Host.Destroy(SceneObject);
            return;
        }
        instance = this;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected override void Start() => StartCoroutine(StartService());

    protected override void OnDestroy()
    {
        // A duplicate removed by Awake fails this test, so the surviving instance stays
        // registered.
        if (instance == this) instance = null;
        (service as IDisposable)?.Dispose();
    }

    private IEnumerator StartService()
    {
        while (!isInitialized && time < maxTime)
        {
            // Counts turns, not measured seconds: maxTime 60 allows at most 60 checks whatever
            // callRate is, and a null service still uses up a turn.
            time += 1;
            service?.CheckAndFixDependencies(OnDependencies);
            yield return new WaitForSeconds(callRate);
        }
    }

    private void OnDependencies(DependencyStatus status)
    {
        // The answer is a callback and may arrive after this object was destroyed.
        if (IsDestroyed) return;
        if (status != DependencyStatus.Available)
        {
            Host.Log.Error("Could not resolve all remote config dependencies: " + status);
            return;
        }
        Host.Log.Info("Remote config dependencies are available; the service is ready");
        isInitialized = true;
        var control = RemoteConfigControl.instance;
        if (control == null) return;
        control.service = service;
        control.InitializeRemoteService();
    }
}
