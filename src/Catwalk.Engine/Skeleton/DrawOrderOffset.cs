namespace Catwalk.Engine.Skeletal;

/// <summary>One slot of a draw-order key moved by so many places from its setup position
/// (positive: later, so more on top).</summary>
public readonly record struct DrawOrderOffset(string Slot, int Offset);
