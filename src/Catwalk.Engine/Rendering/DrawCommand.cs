using System.Numerics;

namespace Catwalk.Engine.Rendering;

/// <summary>
/// One entry of the draw list. Geometry is a rectangle in the element's local space (y up), and
/// <see cref="Transform"/> maps that space to canvas pixels (1080x1920, origin top-left, y down).
/// The local corner (XMin, YMax) takes the top-left of the sprite's region.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public RectF Rect;
    public Matrix3x2 Transform;
    public Color Color;
    /// <summary>Canvas-pixel clip rectangle; <see cref="RectF.Infinite"/> when unclipped.</summary>
    public RectF Clip;

    public FillMethod FillMethod;
    public float FillAmount;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise;

    public TextLine[]? Lines;
    public float FontSize;
    public bool Bold;
    public Color OutlineColor;
    public float OutlineWidth;
    public Color ShadowColor;
    public Vector2 ShadowOffset;

    /// <summary>For hit areas: the object that takes the touch.</summary>
    public SceneObject? Target;
}
