/*
 * Adds up the children's lengths along one axis, then walks them in order, moving a running offset
 * past each child and the spacing. The base class calls ArrangeChildren, and compares what
 * AddSettings adds to decide whether to arrange again.
 */
using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>Children in one row or one column, each at its own size, with spacing between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool horizontal;

    protected LinearLayoutGroup(bool horizontal) => this.horizontal = horizontal;

    public float Spacing { get; set; }

    /// <summary>Stretches every child across the row's height (or the column's width).</summary>
    public bool StretchCrossAxis { get; set; }

    /// <summary>
    /// The direction is left out because it is fixed at construction.
    /// </summary>
    protected override void AddSettings(List<float> into)
    {
        into.Add(Spacing);
        into.Add(StretchCrossAxis ? 1 : 0);
    }

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children)
    {
        var pad = Padding;
        float total = 0;
        for (int i = 0; i < children.Count; i++)
            total += horizontal ? children[i].Width : children[i].Height;
        if (children.Count > 1) total += Spacing * (children.Count - 1);

        var self = RectTransform;
        // Resizing comes before the size is read, so no free space is left along the axis for
        // alignment to share out.
        if (FitToContent)
        {
            if (horizontal) self.Width = pad.Left + total + pad.Right;
            else self.Height = pad.Top + total + pad.Bottom;
        }
        var size = self.Size;
        float innerW = size.X - pad.Left - pad.Right, innerH = size.Y - pad.Top - pad.Bottom;
        // With 300 inside, 200 of children and centring, the first child starts 50 past the
        // padding; an overflow makes that shift negative.
        float along = horizontal
            ? pad.Left + (innerW - total) * AlignX
            : pad.Top + (innerH - total) * AlignY;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var s = c.Size;
            // Place stores the stretched size in the child, so turning this off later does not
            // bring the old size back.
            if (StretchCrossAxis)
            {
                if (horizontal) s.Y = innerH;
                else s.X = innerW;
            }
            if (horizontal)
            {
                Place(c, along, pad.Top + (innerH - s.Y) * AlignY, s);
                along += s.X + Spacing;
            }
            else
            {
                Place(c, pad.Left + (innerW - s.X) * AlignX, along, s);
                along += s.Y + Spacing;
            }
        }
    }
}
