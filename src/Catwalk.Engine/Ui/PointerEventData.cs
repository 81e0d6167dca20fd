using System.Numerics;

namespace Catwalk.Engine.Ui;

/// <summary>The pointer as handlers see it. One instance is reused for every event, so copy what
/// must outlive the call.</summary>
public sealed class PointerEventData
{
    /// <summary>World space: y up, origin at the canvas centre.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Canvas pixels: y down, origin top-left.</summary>
    public Vector2 CanvasPosition { get; internal set; }
    /// <summary>Movement since the previous pointer event, world space.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the press happened, world space.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object the press landed on (the topmost hit), if any.</summary>
    public SceneObject? PressTarget { get; internal set; }
    /// <summary>Wheel notches, up positive.</summary>
    public float ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }
}
