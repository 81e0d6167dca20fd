namespace Catwalk.Engine.Rendering;

/// <summary>Root of a UI tree; its subtree draws in tree order as one unit at its layer and order.</summary>
public sealed class Canvas : ViewComponent, ISortingScope
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
