/*
 * Start picks the bar's duration and launches IELoadScene, which keeps the loaded scene waiting
 * until OnLoadingDone releases it. OnLoadingDone is called directly, or handed to the app-open
 * advertisement as its callback when that manager exists. The async field carries the held
 * operation from the coroutine to OnLoadingDone. IELoadSceneByName is a separate path with its own
 * local operation and no advertisement step.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.Remote;

namespace Catwalk.Game.App.Loading;

/// <summary>
/// The loading scene's logic: loads the main scene in the background while the bar fills over
/// <see cref="time"/> seconds, gives the app-open advertisement its chance, then lets the main
/// scene replace this one.
/// </summary>
public sealed class LoadingControl : ViewComponent
{
    public const string HOME = "Home";
    public const string dataName = "DataUser";
    public const float StartDelay = 0.25f;
    public const float HeldProgress = 0.9f;
    public const int DefaultSeconds = 6;

    public Label? tmpLoading;
    public float time;
    public Image? slider;
    public Slider? hiddenSlider;
    public ParticleSystem? fx;
    public SceneLoadOperation? async;

    protected override void Start()
    {
        int remote = RemoteConfigControl.instance?.time_load_startapp ?? 0;
        // A missing config, zero or a negative value falls back to 6 seconds; a remote 4 gives 4.
        time = remote > 0 ? remote : DefaultSeconds;
        StartCoroutine(IELoadScene(1));
    }

    public void LoadScene(int id) => StartCoroutine(IELoadScene(id));

    public void LoadSceneByName(string name) => StartCoroutine(IELoadSceneByName(name));

    private IEnumerator IELoadScene(int id)
    {
        yield return new WaitForSeconds(StartDelay);
        async = Host.Scenes.LoadSceneAsync(id);
        // Keeps the new scene from replacing this one too early; the loop below therefore waits
        // for 0.9, not 1.
        async.AllowSceneActivation = false;
        while (async.Progress < HeldProgress) yield return null;
        fx?.Play();
        slider?.FillTo(HeldProgress, time).SetEase(Ease.Linear).SetTarget(slider);
        hiddenSlider?.ValueTo(HeldProgress, time).SetEase(Ease.Linear).SetTarget(hiddenSlider);
        // Counted from the end of the loop above, so by default the scene stays at least 0.25 + 6
        // = 6.25 seconds.
        yield return new WaitForSeconds(time);
        var appOpen = AppOpenAdManager.instance;
        if (appOpen == null) OnLoadingDone();
        else appOpen.ShowAdIfAvailable(OnLoadingDone);
    }

    private void OnLoadingDone()
    {
        var appOpen = AppOpenAdManager.instance;
        if (appOpen != null)
        {
            appOpen.isStart = false;
            appOpen.isFirstOpen = true;
        }
        var banner = BannerAdsManager.instance;
        if (banner != null && !banner.isBannerShowing) banner.ShowBanner();
        if (async != null) async.AllowSceneActivation = true;
        // After activation, or in a late callback, this component may already be gone, so its
        // widgets are left alone.
        if (IsDestroyed) return;
        if (slider != null)
        {
            // Finds the fill through the target set in IELoadScene; left running, it could pull
            // the full bar back towards 0.9.
            Host.Tweens.Kill(slider);
            slider.FillAmount = 1f;
        }
        if (hiddenSlider != null)
        {
            Host.Tweens.Kill(hiddenSlider);
            hiddenSlider.Value = 1f;
        }
    }

    private IEnumerator IELoadSceneByName(string name)
    {
        yield return new WaitForSeconds(StartDelay);
        var op = Host.Scenes.LoadSceneAsync(name);
        op.AllowSceneActivation = false;
        while (op.Progress < HeldProgress) yield return null;
        slider?.FillTo(1f, time).SetEase(Ease.OutQuad).SetTarget(slider);
        yield return new WaitForSeconds(time);
        op.AllowSceneActivation = true;
    }

    protected override void OnDestroy()
    {
        // During teardown the widget may have been destroyed before this component.
        if (slider != null && !slider.IsDestroyed) Host.Tweens.Kill(slider);
        if (hiddenSlider != null && !hiddenSlider.IsDestroyed) Host.Tweens.Kill(hiddenSlider);
    }
}
