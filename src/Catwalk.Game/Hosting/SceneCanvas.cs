using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Hosting;

/// <summary>The root every scene builder hangs its UI from: a canvas at the reference resolution.</summary>
public static class SceneCanvas
{
    public static SceneObject Create(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(DrawListBuilder.CanvasWidth, DrawListBuilder.CanvasHeight);
        return canvas;
    }
}
