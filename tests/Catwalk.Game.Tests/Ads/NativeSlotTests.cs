/*
 * Checks that a native ad waits for its screen to be fully visible before it fills the slot. The
 * test hides the screen through a CanvasGroup, lets the ad load, then raises the alpha in steps
 * and watches the loader's nativeLoaded flag pass the ad on to the slot.
 */
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;

namespace Catwalk.Game.Tests.AdsTests;

public class NativeSlotTests
{
    [Fact]
    public void An_ad_that_arrives_while_the_screen_is_hidden_fills_the_slot_on_the_first_fully_visible_frame()
    {
        using var game = AdsGame.Start();
        var screen = UiBuild.Fill(game.Find("Canvas/Screens"), "NativeHost");
        var group = screen.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var slot = ItemNativeAds.Build(screen, "native", UiBuild.Center, System.Numerics.Vector2.Zero);
        var loader = screen.AddComponent(new NativeAdsLoadOnce { itemNativeAds = slot, canvasGroup = group });
        // The load finishes while the alpha is 0, so the ad is held and the slot keeps its loading
        // view.
        game.Advance(AdsGame.LoadSeconds + 0.1f);
        Assert.True(loader.nativeLoaded);
        Assert.True(slot.load!.ActiveSelf);
        Assert.False(slot.content!.ActiveSelf);

        // Almost visible is not enough: at 0.99 the ad must still be waiting.
        group.Alpha = 0.99f;
        game.Step();
        Assert.True(loader.nativeLoaded);
        group.Alpha = 1;
        game.Step();
        // The flag drops when the slot takes the ad, so it means "waiting", not "was loaded once".
        Assert.False(loader.nativeLoaded);
        Assert.True(slot.hasAd && slot.isShowing);
        Assert.False(slot.load.ActiveSelf);
        Assert.True(slot.content.ActiveSelf);
        Assert.NotEqual("", slot.headline!.Text);
        Assert.Equal("Catwalk Studio", slot.advertiser!.Text);
        Assert.Equal("Play now", slot.cta!.Text);
        Assert.NotNull(slot.bigIcon!.Sprite);
        Assert.NotNull(slot.smallIconChoice!.Sprite);

        game.Click("Canvas/Screens/NativeHost/native/content/cta");
        // The click raises this flag only for a short time; 0.6 s later it is down again.
        Assert.True(AppOpenAdManager.ResumeFromAds);
        game.Advance(0.6f);
        Assert.False(AppOpenAdManager.ResumeFromAds);
    }
}
