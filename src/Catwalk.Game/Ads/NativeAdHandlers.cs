namespace Catwalk.Game.Ads;

/// <summary>The four callbacks a native ad request reports to.</summary>
public sealed class NativeAdHandlers
{
    public Action<INativeAd>? Loaded;
    public Action<string>? Failed;
    public Action? Clicked;
    public Action? Closed;
}
