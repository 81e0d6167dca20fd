using Catwalk.Engine;

namespace Catwalk.Game.Data;

/// <summary>
/// The engine services the catalogue's draws need. The catalogue may be loaded without a running
/// game (tools, tests), so each falls back to a local stand-in when there is no host.
/// </summary>
internal static class DataServices
{
    /// <summary>Draws a bounded search makes before it gives up and falls back.</summary>
    public const int MaxDraws = 200;

    private static readonly Random fallback = new(1);

    /// <summary>An integer in [a, b); a when the range is empty.</summary>
    public static int Range(int a, int b)
    {
        var host = GameHost.Current;
        if (host != null) return host.Random.Range(a, b);
        lock (fallback) return b <= a ? a : fallback.Next(a, b);
    }

    /// <summary>The device's local clock; the start of year 1 when no game runs.</summary>
    public static DateTime Now => GameHost.Current?.DeviceClock.Now ?? default;

    public static void Error(string message) => GameHost.Current?.Log.Error(message);

    public static void Info(string message) => GameHost.Current?.Log.Info(message);

    /// <summary>Uniform pick among the candidates, or default when there are none.</summary>
    public static T? PickAny<T>(IReadOnlyList<T> candidates) where T : class =>
        candidates.Count == 0 ? null : candidates[Range(0, candidates.Count)];
}
