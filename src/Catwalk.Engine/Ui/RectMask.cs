using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>Clips the subtree, drawing and touches alike, to the object's rectangle (taken as the
/// canvas-aligned box around it when rotated).</summary>
public sealed class RectMask : ViewComponent, IClipper
{
    public RectF ClipRect(Matrix3x2 localToCanvas)
    {
        var rect = SceneObject.Rect;
        if (rect == null) return RectF.Infinite;
        var r = rect.LocalRect;
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), localToCanvas);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), localToCanvas);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), localToCanvas);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), localToCanvas);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }
}
