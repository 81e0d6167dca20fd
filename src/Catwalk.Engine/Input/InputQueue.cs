using System.Numerics;

namespace Catwalk.Engine.Input;

/// <summary>
/// Events the platform gathered since the last frame, handed to the UI in arrival order, so a
/// press and a release within one frame still make a click.
/// </summary>
public sealed class InputQueue
{
    private readonly List<InputEvent> pending = new();
    private readonly List<InputEvent> frame = new();
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>Events being handled this frame.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frame;
    public bool IsPointerDown { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    /// <summary>True on the frame in which the back key went down.</summary>
    public bool BackPressedThisFrame { get; private set; }
    /// <summary>True on the frame in which the primary pointer went down.</summary>
    public bool PointerPressedThisFrame { get; private set; }
    /// <summary>Where the first press of this frame happened, canvas pixels.</summary>
    public Vector2 PressPosition { get; private set; }

    public void Push(InputEvent e) => pending.Add(e);

    /// <summary>Whether events wait for the next frame that touch, move or scroll the pointer.</summary>
    internal bool HasPendingPointerEvents
    {
        get
        {
            foreach (var e in pending)
                if (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp or InputEventKind.Wheel) return true;
            return false;
        }
    }
    public void PointerDown(Vector2 canvas) => Push(new InputEvent(InputEventKind.PointerDown, canvas));
    public void PointerMove(Vector2 canvas) => Push(new InputEvent(InputEventKind.PointerMove, canvas));
    public void PointerUp(Vector2 canvas) => Push(new InputEvent(InputEventKind.PointerUp, canvas));
    public void Wheel(Vector2 canvas, float notches) => Push(new InputEvent(InputEventKind.Wheel, canvas, new Vector2(0, notches)));
    public void Back() => Push(new InputEvent(InputEventKind.Back));
    public void Text(char c) => Push(new InputEvent(InputEventKind.Text, Character: c));
    public void Backspace() => Push(new InputEvent(InputEventKind.Backspace));
    public void Submit() => Push(new InputEvent(InputEventKind.Submit));
    public void KeyDown(Key key) => Push(new InputEvent(InputEventKind.KeyDown, Key: key));
    public void KeyUp(Key key) => Push(new InputEvent(InputEventKind.KeyUp, Key: key));

    /// <summary>True while the key is held (from its down event to its up event).</summary>
    public bool IsKeyDown(Key key) => held[(int)key];
    /// <summary>True on the frame in which the key went down, even when it came up in the same frame.</summary>
    public bool WasKeyPressed(Key key) => pressed[(int)key];
    /// <summary>True on the frame in which the key came up.</summary>
    public bool WasKeyReleased(Key key) => released[(int)key];

    internal void BeginFrame()
    {
        frame.Clear();
        frame.AddRange(pending);
        pending.Clear();
        BackPressedThisFrame = false;
        PointerPressedThisFrame = false;
        Array.Clear(pressed);
        Array.Clear(released);
        foreach (var e in frame)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    if (!PointerPressedThisFrame) PressPosition = e.Position;
                    PointerPressedThisFrame = true;
                    IsPointerDown = true;
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerUp:
                    IsPointerDown = false;
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.Back:
                    BackPressedThisFrame = true;
                    break;
                case InputEventKind.KeyDown:
                    pressed[(int)e.Key] = true;
                    held[(int)e.Key] = true;
                    break;
                case InputEventKind.KeyUp:
                    released[(int)e.Key] = true;
                    held[(int)e.Key] = false;
                    break;
            }
        }
    }

    /// <summary>Canvas pixels (y down) to world (y up, centre origin).</summary>
    public static Vector2 CanvasToWorld(Vector2 canvas) =>
        new(canvas.X - Rendering.DrawListBuilder.CanvasWidth / 2, Rendering.DrawListBuilder.CanvasHeight / 2 - canvas.Y);

    public static Vector2 WorldToCanvas(Vector2 world) =>
        new(world.X + Rendering.DrawListBuilder.CanvasWidth / 2, Rendering.DrawListBuilder.CanvasHeight / 2 - world.Y);
}
