using System.Numerics;
using Catwalk.Engine.Input;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Engine.Tests.Ui;

/// <summary>Builds UI on a 1080x1920 canvas placed in canvas pixels (y down) and drives the pointer.</summary>
internal static class UiKit
{
    public static SceneObject Canvas(this TestHost t, int sortingOrder = 0, string name = "Canvas")
    {
        var root = t.Scene.CreateObject(name);
        root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        root.AddComponent(new RectTransform { SizeDelta = new Vector2(1080, 1920) });
        return root;
    }

    /// <summary>A child whose centre sits at the given offset from the parent's top-left corner (y down).</summary>
    public static SceneObject Element(this SceneObject parent, string name, float cx, float cy, float w, float h)
    {
        var o = parent.CreateChild(name);
        o.AddComponent(new RectTransform()).Place(new Vector2(0, 1), new Vector2(w, h), new Vector2(cx, -cy));
        return o;
    }

    /// <summary>An element with a solid image, which takes touches.</summary>
    public static SceneObject Box(this SceneObject parent, string name, float cx, float cy, float w, float h)
    {
        var o = parent.Element(name, cx, cy, w, h);
        o.AddComponent<Image>();
        return o;
    }

    public static Vector2 CanvasCenter(SceneObject o)
    {
        var r = o.Rect!.LocalRect;
        return InputQueue.WorldToCanvas(Vector2.Transform(r.Center, o.WorldMatrix));
    }

    public static void Tap(this TestHost t, Vector2 at)
    {
        t.Host.Input.PointerDown(at);
        t.Host.Input.PointerUp(at);
        t.Step();
    }

    /// <summary>Presses, moves in equal steps one frame apart, then releases (without waiting).</summary>
    public static void Drag(this TestHost t, Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        t.Host.Input.PointerDown(from);
        t.Step();
        for (int i = 1; i <= frames; i++)
        {
            t.Host.Input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            t.Step();
        }
        if (!release) return;
        t.Host.Input.PointerUp(to);
        t.Step();
    }

    public static RectF CanvasRect(SceneObject o)
    {
        var c = o.Rect!.WorldCorners().Select(InputQueue.WorldToCanvas).ToArray();
        var min = c.Aggregate(Vector2.Min);
        var max = c.Aggregate(Vector2.Max);
        return RectF.FromMinMax(min, max);
    }
}
