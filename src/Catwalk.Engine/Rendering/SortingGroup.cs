namespace Catwalk.Engine.Rendering;

/// <summary>Sorts a subtree as one unit (a character is one group whose parts sort inside it).</summary>
public sealed class SortingGroup : ViewComponent, ISortingScope
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
}
