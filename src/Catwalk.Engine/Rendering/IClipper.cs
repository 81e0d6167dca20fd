using System.Numerics;

namespace Catwalk.Engine.Rendering;

/// <summary>A component that clips its subtree to a rectangle (given in canvas pixels).</summary>
public interface IClipper
{
    RectF ClipRect(Matrix3x2 localToCanvas);
}
