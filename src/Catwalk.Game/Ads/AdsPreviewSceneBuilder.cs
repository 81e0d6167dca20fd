/*
 * Lays out a test canvas whose buttons go through the same static managers as the game's own
 * screens, so the whole path from facade to house ad is exercised. Completion callbacks write
 * their outcome into the status label. Managers are looked up at tap time and may be missing, in
 * which case a tap does nothing.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Ads;

/// <summary>
/// A scene for looking at the house advertisements: buttons that run each kind through the facade,
/// a native slot, and the banner shown from the start.
/// </summary>
public static class AdsPreviewSceneBuilder
{
    public const string SceneName = "AdsPreview";
    public const int BuildIndex = 12;

    public static void Build(Scene scene)
    {
        var canvas = SceneCanvas.Create(scene);
        UiBuild.Image(canvas, null, UiKit.Sky);
        var status = UiBuild.Label(canvas, "txtStatus", "Tap an advertisement", 48, UiKit.Plum, UiBuild.Top, new Vector2(1000, 90), new Vector2(0, -120));
        status.AutoShrink = true;

        // Runs from the completion callbacks, so the label changes when an ad reports back and not
        // at the tap; a reward tap with no video ready leaves the text as it was.
        void Done(string what) => status.Text = what;
        (string name, string caption, string sprite, Action click)[] buttons =
        [
            ("btnInterstitial", "Interstitial", UiKit.ButtonPink, () =>
            {
                var ads = AdsManager.instance;
                if (ads == null) return;
                // ShowAdUnit shows nothing until this preference exists and would only run the
                // callback. The key is written to the preferences, so it remains after the preview
                // is left.
                ads.SetDone();
                ads.doneAdsInterval = true;
                ads.ShowAdUnit(() => Done("Interstitial closed"), "preview", ignore_ads_interval: true);
            }),
            ("btnRewarded", "Reward video", UiKit.ButtonMint, () => AdsManager.instance?.ShowRewardVideo(() => Done("Reward earned"), "preview")),
            ("btnAppOpen", "App open", UiKit.ButtonLilac, () => AppOpenAdManager.instance?.ShowAdIfAvailable(() => Done("App open closed"))),
            ("btnToast", "Toast", UiKit.ButtonSky, () => (AdsManager.instance?.toast ?? (_ => { }))("Ads not ready yet!")),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Steps of 180 under a height of 150 leave gaps of 30: the four buttons sit at -300,
            // -480, -660 and -840.
            UiBuild.PillButton(canvas, b.name, b.caption, b.sprite, UiBuild.Top, new Vector2(560, 150), new Vector2(0, -300 - 180 * i), b.click);
        }

        var slot = ItemNativeAds.Build(canvas, "nativeAd", UiBuild.Center, new Vector2(0, -200));
        // The initializer is evaluated first, so the CanvasGroup is on the canvas before
        // NativeAdsLoadOnce is added.
        canvas.AddComponent(new NativeAdsLoadOnce { itemNativeAds = slot, canvasGroup = canvas.AddComponent<CanvasGroup>() });
        canvas.AddComponent<PreviewBanner>();
    }
}
