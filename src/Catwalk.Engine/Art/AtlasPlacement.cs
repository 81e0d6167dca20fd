namespace Catwalk.Engine.Art;

/// <summary>Where one picture went: its page and the top-left of its pixels (inside the padding).</summary>
internal readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height);
