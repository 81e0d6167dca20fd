namespace Catwalk.Engine.Art;

/// <summary>What one load of an art folder did: how many files it found, how many it had to
/// rasterise, how many came from the disk cache, how many were broken, and the pages it made.</summary>
public readonly record struct ArtLoadReport(int Files, int Rasterised, int FromCache, int Broken, int Pages, float Scale);
