namespace Catwalk.Game.Hosting;

/// <summary>How a run of the game is set up (the desktop flags, or a test's choices).</summary>
public sealed class GameOptions
{
    /// <summary>Scene to open first: null for the normal start (the loading scene).</summary>
    public string? StartScene { get; init; }
    /// <summary>No advertisements at all (debug mode of the advertising facade).</summary>
    public bool NoAds { get; init; }
    /// <summary>Address of the remote settings document; none by default.</summary>
    public string? RemoteConfigUrl { get; init; }
    /// <summary>Load times, failures and outcomes of the house advertisements; defaults when null.</summary>
    public Ads.House.HouseAdSettings? HouseAds { get; init; }
    /// <summary>HTTP handler of the remote settings service (tests inject one); the standard one when null.</summary>
    public HttpMessageHandler? RemoteConfigHandler { get; init; }
    /// <summary>No window: art is measured, not rasterised.</summary>
    public bool Headless { get; init; }
}
