namespace Catwalk.Game.Ads;

/// <summary>A loaded interstitial of the second network.</summary>
public interface INetworkInterstitial
{
    bool CanShowAd();
    void Show();
    void Destroy();
    event Action? Closed;
    event Action<string>? ShowFailed;
}
