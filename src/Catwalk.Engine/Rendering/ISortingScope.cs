namespace Catwalk.Engine.Rendering;

/// <summary>
/// A component whose subtree sorts as one unit at its layer and order (a canvas, a sorting
/// group such as a whole character). Inside it, entries sort by their own layer and order,
/// then by tree order.
/// </summary>
public interface ISortingScope
{
    int SortingLayer { get; }
    int SortingOrder { get; }
}
