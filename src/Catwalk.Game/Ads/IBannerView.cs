namespace Catwalk.Game.Ads;

/// <summary>A banner strip at the bottom of the screen.</summary>
public interface IBannerView
{
    bool IsVisible { get; }
    void Load(IReadOnlyDictionary<string, string> extras);
    void Show();
    void Hide();
    void Destroy();
    event Action? Loaded;
    event Action<string>? LoadFailed;
    event Action<AdRevenue>? Paid;
}
