/*
 * Separates showing an app-open ad from its outcome, which arrives only through events.
 */
namespace Catwalk.Game.Ads;

/// <summary>A loaded app-open advertisement.</summary>
public interface IAppOpenAd
{
    void Show();
    event Action? Closed;
    event Action<string>? Failed;
    event Action? Opened;
    event Action? Impression;
    event Action<AdRevenue>? Paid;
}
