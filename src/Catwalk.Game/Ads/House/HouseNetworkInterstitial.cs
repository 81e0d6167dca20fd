/*
 * Wraps one showing of the layer's interstitial card: Show either presents it and later raises
 * Closed, or raises ShowFailed on a later layer update.
 */
namespace Catwalk.Game.Ads.House;

/// <summary>A loaded house interstitial of the second network; it can be shown once.</summary>
public sealed class HouseNetworkInterstitial(HouseAdLayer layer) : INetworkInterstitial
{
    private bool used;

    public event Action? Closed;
    public event Action<string>? ShowFailed;

    public bool CanShowAd() => !used && layer.Settings.Outcome != AdOutcome.NotLoaded;

    public void Show()
    {
        if (!CanShowAd() || layer.IsBusy)
        {
            layer.After(0, () => ShowFailed?.Invoke("Interstitial cannot be shown"));
            return;
        }
        used = true;
        layer.PresentInterstitial(() => Closed?.Invoke());
    }

    /// <summary>
    /// Shares the flag with Show, so a destroyed ad can't be shown.
    /// </summary>
    public void Destroy() => used = true;
}
