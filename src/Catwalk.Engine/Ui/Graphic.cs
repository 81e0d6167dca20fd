using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>
/// Something drawn over its object's rectangle. When it is a raycast target it also lists that
/// rectangle as a touch area, even while fully transparent (an invisible catcher still blocks).
/// </summary>
public abstract class Graphic : ViewComponent, IRenderable
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle, added on first use when the object has none.</summary>
    public RectTransform RectTransform => SceneObject.Rect ?? SceneObject.AddComponent(new RectTransform());

    protected override void Awake() => _ = RectTransform;

    public void Emit(DrawContext context)
    {
        var rect = RectTransform.LocalRect;
        var color = Color with { A = Color.A * context.Alpha };
        if (color.A > 0f) EmitGraphic(context, rect, color);
        if (RaycastTarget) context.AddHitArea(rect);
    }

    /// <summary>Adds the visible commands; <paramref name="color"/> already carries the inherited alpha.</summary>
    protected abstract void EmitGraphic(DrawContext context, RectF rect, Color color);
}
