using System.Numerics;
using Catwalk.Engine.Input;
using Catwalk.Engine.Rendering;

namespace Catwalk.Engine.Ui;

/// <summary>
/// Routes the frame's pointer and key events to the UI under the finger. Touches are tested
/// against the touch areas of the last frame drawn, topmost first. A handler is looked for on the
/// touched object, then its ancestors; the first object that has one gets the event, delivered to
/// every enabled component of that interface on it (a button and its press effect both hear it).
/// </summary>
public sealed class EventSystem
{
    /// <summary>Canvas pixels a press must travel before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData data = new();
    private bool pressed;
    private bool dragging;
    private SceneObject? pressRaw;
    private SceneObject? clickHandler;
    private SceneObject? dragHandler;
    private Vector2 pressCanvas;
    private Vector2 lastCanvas;

    internal EventSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>The text field being edited, if any.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>The object the finger went down on, while it is down.</summary>
    public SceneObject? CurrentPressed => pressed ? pressRaw : null;

    public bool IsDragging => dragging;

    /// <summary>Unscaled clock time of the latest press, so a widget can tell a touch that began
    /// before it appeared from one meant for it.</summary>
    public double PressUnscaledTime { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether the pointer is over something that takes touches, as last drawn.</summary>
    public bool IsPointerOverUi => Raycast(Host.Input.PointerPosition) != null;

    /// <summary>The topmost object taking touches at a canvas point in the last drawn frame.</summary>
    public SceneObject? Raycast(Vector2 canvasPoint) => Raycast(Host.DrawList, canvasPoint);

    private static SceneObject? Raycast(DrawList list, Vector2 p)
    {
        var hits = list.HitAreas;
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (!h.Clip.Contains(p)) continue;
            if (!Matrix3x2.Invert(h.Transform, out var inv)) continue;
            if (!h.Rect.Contains(Vector2.Transform(p, inv))) continue;
            // The list is a frame old: skip what was hidden or destroyed since.
            var t = h.Target;
            if (t == null || t.IsDestroyed || !t.ActiveInHierarchy) continue;
            return t;
        }
        return null;
    }

    internal void Process(InputQueue input)
    {
        if (Focused != null && !Focused.IsActiveAndEnabled) EndFocus();
        var events = input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: Down(e.Position, Host.DrawList); break;
                case InputEventKind.PointerMove: Move(e.Position); break;
                case InputEventKind.PointerUp: Up(e.Position, Host.DrawList); break;
                case InputEventKind.Wheel: Wheel(e.Position, e.Delta.Y, Host.DrawList); break;
                case InputEventKind.Text: Focused?.Type(e.Character); break;
                case InputEventKind.Backspace: Focused?.DeleteBackward(); break;
                case InputEventKind.Submit: if (Focused != null) EndFocus(); break;
            }
        }
    }

    private void Down(Vector2 canvas, DrawList list)
    {
        if (pressed) Release(canvas, list, allowClick: false); // the release never arrived
        var hit = Raycast(list, canvas);
        pressed = true;
        dragging = false;
        PressUnscaledTime = Host.Time.UnscaledTime;
        pressRaw = hit;
        pressCanvas = canvas;
        lastCanvas = canvas;
        Fill(canvas, Vector2.Zero);
        data.PressPosition = data.Position;
        data.PressTarget = hit;
        data.Dragging = false;
        if (Focused != null && !IsInside(hit, Focused.SceneObject)) EndFocus();
        clickHandler = FindHandler<IPointerClickHandler>(hit);
        dragHandler = FindDragHandler(hit);
        Send<IInitializePotentialDragHandler>(dragHandler, static (h, d) => h.OnInitializePotentialDrag(d));
        Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(hit), static (h, d) => h.OnPointerDown(d));
    }

    private void Move(Vector2 canvas)
    {
        if (!pressed) return;
        Fill(canvas, canvas - lastCanvas);
        lastCanvas = canvas;
        if (!dragging && dragHandler != null && Vector2.Distance(canvas, pressCanvas) >= DragThreshold)
        {
            dragging = true;
            data.Dragging = true;
            Send<IBeginDragHandler>(dragHandler, static (h, d) => h.OnBeginDrag(d));
        }
        if (dragging) Send<IDragHandler>(dragHandler, static (h, d) => h.OnDrag(d));
    }

    private void Up(Vector2 canvas, DrawList list)
    {
        if (pressed) Release(canvas, list, allowClick: true);
    }

    private void Release(Vector2 canvas, DrawList list, bool allowClick)
    {
        Fill(canvas, canvas - lastCanvas);
        lastCanvas = canvas;
        Send<IPointerUpHandler>(FindHandler<IPointerUpHandler>(pressRaw), static (h, d) => h.OnPointerUp(d));
        if (dragging) Send<IEndDragHandler>(dragHandler, static (h, d) => h.OnEndDrag(d));
        else if (allowClick && clickHandler != null && FindHandler<IPointerClickHandler>(Raycast(list, canvas)) == clickHandler)
            Send<IPointerClickHandler>(clickHandler, static (h, d) => h.OnPointerClick(d));
        pressed = false;
        dragging = false;
        data.Dragging = false;
        pressRaw = null;
        clickHandler = null;
        dragHandler = null;
    }

    private void Wheel(Vector2 canvas, float notches, DrawList list)
    {
        var target = FindHandler<IScrollHandler>(Raycast(list, canvas));
        if (target == null) return;
        Fill(canvas, Vector2.Zero);
        data.ScrollDelta = notches;
        Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
        data.ScrollDelta = 0;
    }

    private void Fill(Vector2 canvas, Vector2 canvasDelta)
    {
        data.CanvasPosition = canvas;
        data.Position = InputQueue.CanvasToWorld(canvas);
        data.Delta = new Vector2(canvasDelta.X, -canvasDelta.Y);
    }

    /// <summary>Gives a field the keyboard; the field that had it ends its editing first.</summary>
    internal void Focus(InputField field)
    {
        if (Focused == field) return;
        if (Focused != null) EndFocus();
        Focused = field;
        field.OnFocusGained();
    }

    internal void Unfocus(InputField field)
    {
        if (Focused == field) EndFocus();
    }

    private void EndFocus()
    {
        var field = Focused;
        Focused = null;
        field?.OnFocusLost();
    }

    private static bool IsInside(SceneObject? obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            if (HasHandler<T>(o)) return o;
        return null;
    }

    private static SceneObject? FindDragHandler(SceneObject? start)
    {
        for (var o = start; o != null; o = o.Parent)
            if (HasHandler<IBeginDragHandler>(o) || HasHandler<IDragHandler>(o)) return o;
        return null;
    }

    private void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { Host.Log.Exception(e, $"{typeof(T).Name} of {c}"); }
        }
    }
}
