using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>
/// The rectangle of a UI element: anchors (fractions of the parent rectangle), a pivot (fraction
/// of its own) and a size, in reference-canvas pixels, y up. Its object's local position is derived
/// from these, so moving the object moves the anchored position.
/// </summary>
public sealed class RectTransform : ViewComponent
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchoredPosition;
    private float z;
    private Vector2 size; // valid while the object's transform is clean

    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin != value) { anchorMin = value; Changed(); } } }
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax != value) { anchorMax = value; Changed(); } } }
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; Changed(); } } }
    /// <summary>Size beyond the anchors' span (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; Changed(); } } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; Changed(); } } }
    public float Z { get => z; set { if (z != value) { z = value; Changed(); } } }

    // Size and place feed the whole subtree's layout.
    private void Changed() => Owner?.MarkTransformDirty();

    private RectTransform? ParentRect => Owner?.Parent?.Rect;

    /// <summary>Size of the parent rectangle; a root takes its own size delta as the screen.</summary>
    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    internal void RefreshSize() => size = (anchorMax - anchorMin) * ParentSize + sizeDelta;

    public Vector2 Size
    {
        get
        {
            var owner = Owner;
            if (owner == null) return sizeDelta;
            owner.EnsureTransform();
            return size;
        }
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentSize;
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>The rectangle in the object's own space (the pivot at the origin).</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the anchors put the pivot, in the parent's space, before the anchored offset.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var pr = parent.LocalRect;
        var min = new Vector2(pr.X, pr.Y) + AnchorMin * pr.Size;
        var max = new Vector2(pr.X, pr.Y) + AnchorMax * pr.Size;
        return Vector2.Lerp(min, max, Pivot);
    }

    internal Vector3 ComputeLocalPosition()
    {
        var p = AnchorReference() + AnchoredPosition;
        return new Vector3(p, Z);
    }

    internal void SetLocalPosition(Vector3 value)
    {
        AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        Z = value.Z;
    }

    /// <summary>Anchors at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] WorldCorners()
    {
        var r = LocalRect;
        var m = SceneObject.WorldMatrix;
        return
        [
            Vector2.Transform(new Vector2(r.XMin, r.YMin), m),
            Vector2.Transform(new Vector2(r.XMin, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMin), m),
        ];
    }

    /// <summary>Whether a world point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(SceneObject.WorldMatrix, out var inv)) return false;
        return LocalRect.Contains(Vector2.Transform(world, inv));
    }
}
