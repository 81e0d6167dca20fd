/*
 * Drives the layer's banner strip from three facts: the view is wanted, an ad has loaded, and the
 * view is not destroyed. Show, Hide, Destroy and a successful load change these and then call
 * Apply, so Show and Load may come in either order.
 */
namespace Catwalk.Game.Ads.House;

/// <summary>The house banner: the layer's strip, drawn while it is shown and has an ad.</summary>
public sealed class HouseBannerView(HouseAdLayer layer) : IBannerView
{
    private bool hasAd, destroyed;

    public bool IsVisible { get; private set; }
    public IReadOnlyDictionary<string, string>? LastExtras { get; private set; }

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action<AdRevenue>? Paid;

    public void Load(IReadOnlyDictionary<string, string> extras)
    {
        LastExtras = extras;
        layer.After(layer.Settings.LoadSeconds, () =>
        {
            // The timer still fires after Destroy; leaving here keeps it from raising events or
            // using up a counted failure.
            if (destroyed) return;
            if (layer.Settings.TakeLoad(HouseAdUnit.Banner))
            {
                hasAd = true;
                Apply();
                Loaded?.Invoke();
                // A banner impression is worth a quarter of the base value: 0.002 / 4 = 0.0005.
                if (IsVisible) Paid?.Invoke(new AdRevenue(HouseMediationService.ImpressionValue / 4, "USD", "house", "banner", "BANNER"));
            }
            else LoadFailed?.Invoke(HouseMediationService.NoFill);
        });
    }

    public void Show()
    {
        IsVisible = true;
        Apply();
    }

    public void Hide()
    {
        IsVisible = false;
        Apply();
    }

    public void Destroy()
    {
        destroyed = true;
        IsVisible = false;
        Apply();
    }

    private void Apply()
    {
        // The view can outlive its layer, and the strip must not be touched then.
        if (layer.IsDestroyed) return;
        layer.bannerStrip?.SetActive(!destroyed && IsVisible && hasAd);
    }
}
