using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>
/// Places the active children of its object. Once a frame, and again just before they are drawn,
/// it arranges them if anything that feeds the layout changed (its own size and settings, which
/// children are active, their order, sizes, anchors, pivots and places); <see cref="Arrange"/>
/// arranges at once. Children are anchored to the group's top-left
/// corner and keep their pivots, so scale animations still grow from where the cell's pivot is.
/// </summary>
public abstract class LayoutGroup : ViewComponent, IRenderable
{
    private readonly List<RectTransform> scratch = new();
    // What the layout was last computed from (and left behind): when it all still holds, arranging
    // again would write the same values, so it is skipped.
    private List<float> arranged = new();
    private List<float> probe = new();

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
        Snapshot(arranged);
    }

    /// <summary>Arranges only when something the layout reads moved since it was last arranged.</summary>
    public bool ArrangeIfChanged()
    {
        Snapshot(probe);
        if (probe.Count == arranged.Count && System.Runtime.InteropServices.CollectionsMarshal.AsSpan(probe)
                .SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(arranged))) return false;
        Arrange();
        return true;
    }

    private void Snapshot(List<float> into)
    {
        into.Clear();
        var self = RectTransform;
        var size = self.Size;
        into.Add(size.X);
        into.Add(size.Y);
        var pad = Padding;
        into.Add(pad.Left);
        into.Add(pad.Right);
        into.Add(pad.Top);
        into.Add(pad.Bottom);
        into.Add((float)ChildAlignment);
        into.Add(FitToContent ? 1 : 0);
        AddSettings(into);
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var r = c.Rect;
            if (!c.ActiveSelf || c.IsDestroyed || r == null) continue;
            // The child itself, so a swap of two alike children still counts as a change.
            into.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r));
            Add(into, r.AnchorMin);
            Add(into, r.AnchorMax);
            Add(into, r.Pivot);
            Add(into, r.SizeDelta);
            Add(into, r.AnchoredPosition);
        }
    }

    private static void Add(List<float> into, Vector2 v)
    {
        into.Add(v.X);
        into.Add(v.Y);
    }

    /// <summary>Adds the subclass's own settings to the snapshot the change check compares.</summary>
    protected virtual void AddSettings(List<float> into) { }

    /// <summary>Lays out the given children (active, in sibling order).</summary>
    protected abstract void ArrangeChildren(IReadOnlyList<RectTransform> children);

    public void Emit(DrawContext context) => ArrangeIfChanged();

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
