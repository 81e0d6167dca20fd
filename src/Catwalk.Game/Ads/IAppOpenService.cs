namespace Catwalk.Game.Ads;

/// <summary>Loads app-open advertisements. Callbacks arrive on the main thread.</summary>
public interface IAppOpenService
{
    void Load(string unitId, Action<IAppOpenAd> loaded, Action<string> failed);
}
