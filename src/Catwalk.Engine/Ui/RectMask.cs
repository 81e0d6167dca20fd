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
        return rect.LocalRect.TransformedBounds(localToCanvas);
    }
}
