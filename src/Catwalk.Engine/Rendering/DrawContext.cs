using System.Numerics;

namespace Catwalk.Engine.Rendering;

/// <summary>What a renderer knows while it emits: where its object is, the alpha and clip it
/// inherits, and whether its subtree takes touches.</summary>
public sealed class DrawContext
{
    private readonly DrawListBuilder builder;

    internal DrawContext(DrawListBuilder builder) => this.builder = builder;

    public SceneObject Object { get; internal set; } = null!;
    /// <summary>Local space of the object to world space (y up, canvas centre at the origin).</summary>
    public Matrix3x2 World { get; internal set; }
    /// <summary>Local space of the object to canvas pixels (y down, top-left origin).</summary>
    public Matrix3x2 ToCanvas => World * DrawListBuilder.WorldToCanvas;
    /// <summary>Product of the canvas-group alphas above (and on) the object.</summary>
    public float Alpha { get; internal set; } = 1f;
    public RectF Clip { get; internal set; } = RectF.Infinite;
    /// <summary>False when a canvas group above lets touches through.</summary>
    public bool BlocksRaycasts { get; internal set; } = true;

    /// <summary>Adds a command sorted by tree order inside the current sorting scope.</summary>
    public void Add(in DrawCommand command) => builder.Add(command, 0, 0);

    /// <summary>Adds a command with its own sorting layer and order inside the current scope.</summary>
    public void Add(in DrawCommand command, int sortingLayer, int sortingOrder) => builder.Add(command, sortingLayer, sortingOrder);

    /// <summary>A quad of the sprite (or a solid colour when null) over the local rectangle.</summary>
    public void AddSprite(Sprite? sprite, RectF localRect, Color color, int sortingLayer = 0, int sortingOrder = 0)
    {
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite, Sprite = sprite, Rect = localRect, Transform = ToCanvas,
            Color = color with { A = color.A * Alpha }, Clip = Clip,
        };
        builder.Add(cmd, sortingLayer, sortingOrder);
    }

    /// <summary>Lists the local rectangle as an area that takes touches for this object.</summary>
    public void AddHitArea(RectF localRect)
    {
        if (!BlocksRaycasts) return;
        var cmd = new DrawCommand { Kind = DrawKind.HitArea, Rect = localRect, Transform = ToCanvas, Clip = Clip, Target = Object };
        builder.Add(cmd, 0, 0);
    }
}
