/*
 * Turns a load request into a layer timer that ends in one of two callbacks: a fresh single-use
 * card, or the no-fill text when the settings refuse the load.
 */
namespace Catwalk.Game.Ads.House;

/// <summary>App-open advertisements played locally: a welcome card.</summary>
public sealed class HouseAppOpenService(HouseAdLayer layer) : IAppOpenService
{
    public int Loads { get; private set; }

    public void Load(string unitId, Action<IAppOpenAd> loaded, Action<string> failed)
    {
        Loads++;
        layer.After(layer.Settings.LoadSeconds, () =>
        {
            if (layer.Settings.TakeLoad(HouseAdUnit.AppOpen)) loaded(new HouseAppOpenAd(layer, unitId));
            else failed(HouseMediationService.NoFill);
        });
    }
}
