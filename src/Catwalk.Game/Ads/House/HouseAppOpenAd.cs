/*
 * Lets one loaded app-open card be shown a single time through the layer, reporting opening,
 * impression and payment at once and closing when the layer takes the card down.
 */
namespace Catwalk.Game.Ads.House;

/// <summary>A loaded house app-open card.</summary>
public sealed class HouseAppOpenAd(HouseAdLayer layer, string unitId) : IAppOpenAd
{
    private bool used;

    public event Action? Closed;
    public event Action<string>? Failed;
    public event Action? Opened;
    public event Action? Impression;
    public event Action<AdRevenue>? Paid;

    public void Show()
    {
        if (used || layer.IsBusy || layer.Settings.Outcome == AdOutcome.NotLoaded)
        {
            layer.After(0, () => Failed?.Invoke("App open ad cannot be shown"));
            return;
        }
        // Set only once the show is accepted, so an attempt refused while another card is up can
        // be repeated.
        used = true;
        layer.PresentAppOpen(() => Closed?.Invoke());
        Opened?.Invoke();
        Impression?.Invoke();
        Paid?.Invoke(new AdRevenue(HouseMediationService.ImpressionValue, "USD", "house", unitId, "APP_OPEN"));
    }
}
