using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Hosting;

/// <summary>The root every scene builder hangs its UI from: a canvas at the reference resolution.</summary>
public static class SceneCanvas
{
    /// <summary>A root canvas named <paramref name="name"/>, sorted at <paramref name="sortingOrder"/> among the scene's other roots.</summary>
    public static SceneObject Create(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent(new Canvas { SortingOrder = sortingOrder });
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(DrawListBuilder.CanvasWidth, DrawListBuilder.CanvasHeight);
        return canvas;
    }
}
