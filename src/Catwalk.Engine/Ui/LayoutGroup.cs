using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>
/// Places the active children of its object. It arranges them every frame just before they are
/// drawn, and at once through <see cref="Arrange"/>. Children are anchored to the group's top-left
/// corner and keep their pivots, so scale animations still grow from where the cell's pivot is.
/// </summary>
public abstract class LayoutGroup : ViewComponent, IRenderable
{
    private readonly List<RectTransform> scratch = new();

    public Padding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.TopLeft;

    /// <summary>Resizes the group along its growing axis to fit its children (a scroll view's content).</summary>
    public bool FitToContent { get; set; }

    public RectTransform RectTransform => SceneObject.Rect ?? SceneObject.AddComponent(new RectTransform());

    public void Arrange()
    {
        scratch.Clear();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.ActiveSelf && !c.IsDestroyed && c.Rect != null) scratch.Add(c.Rect);
        }
        ArrangeChildren(scratch);
        scratch.Clear();
    }

    /// <summary>Lays out the given children (active, in sibling order).</summary>
    protected abstract void ArrangeChildren(IReadOnlyList<RectTransform> children);

    public void Emit(DrawContext context) => Arrange();

    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    protected float AlignX => ChildAlignment switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0f,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 1f,
        _ => 0.5f,
    };

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    protected float AlignY => ChildAlignment switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0f,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => 1f,
        _ => 0.5f,
    };

    /// <summary>Puts a child's box at a distance from the group's left and top edges.</summary>
    protected static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        var topLeft = new Vector2(0, 1);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = size;
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(left + p.X * size.X, -(top + (1 - p.Y) * size.Y));
    }
}
