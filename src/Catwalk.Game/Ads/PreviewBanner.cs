using Catwalk.Engine;

namespace Catwalk.Game.Ads;

/// <summary>Shows the banner as a main screen does when it opens.</summary>
public sealed class PreviewBanner : ViewComponent
{
    protected override void Start() => BannerAdsManager.instance?.ReloadBanner();
}
