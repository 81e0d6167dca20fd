using System.Numerics;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Raylib.Demo;

/// <summary>Clips its subtree to a local rectangle centred on its object.</summary>
internal sealed class DemoClip : ViewComponent, IClipper
{
    public Vector2 Size { get; set; } = new(100, 100);

    public RectF ClipRect(Matrix3x2 localToCanvas)
    {
        var a = Vector2.Transform(-Size / 2, localToCanvas);
        var b = Vector2.Transform(Size / 2, localToCanvas);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
