namespace Catwalk.Game.Ads;

/// <summary>What one paid impression earned, as a network reports it.</summary>
public readonly record struct AdRevenue(double Value, string Currency, string Network, string Unit, string Format);
