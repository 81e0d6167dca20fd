namespace Catwalk.Game.Ads.House;

/// <summary>
/// Knobs of the house ad networks, so pacing, fallbacks and back-off can be tried: how long a load
/// takes, which loads fail, whether ads close by themselves, and the outcome of the ads to come.
/// </summary>
public sealed class HouseAdSettings
{
    public const float DefaultLoadSeconds = 1f;

    private readonly Dictionary<HouseAdUnit, int> failuresLeft = new();

    /// <summary>Seconds (real time) a load takes before it succeeds or fails.</summary>
    public float LoadSeconds { get; set; } = DefaultLoadSeconds;
    /// <summary>Seconds the services take to initialise.</summary>
    public float InitSeconds { get; set; }
    /// <summary>Full-screen ads close by themselves once they may (unattended runs); the player closes them otherwise.</summary>
    public bool AutoClose { get; set; }
    public AdOutcome Outcome { get; set; } = AdOutcome.Shown;
    /// <summary>Whether the device reports a network connection.</summary>
    public bool HasNetwork { get; set; } = true;

    /// <summary>The next <paramref name="count"/> loads of the unit fail.</summary>
    public void FailNextLoads(HouseAdUnit unit, int count) => failuresLeft[unit] = Math.Max(0, count);

    public int FailuresLeft(HouseAdUnit unit) => failuresLeft.GetValueOrDefault(unit);

    /// <summary>Decides one load: false when it is to fail (counting the failure down).</summary>
    internal bool TakeLoad(HouseAdUnit unit)
    {
        if (Outcome == AdOutcome.NotLoaded) return false;
        int left = failuresLeft.GetValueOrDefault(unit);
        if (left <= 0) return true;
        failuresLeft[unit] = left - 1;
        return false;
    }
}
