using System.Numerics;

namespace Catwalk.Engine.Input;

/// <summary>One input event; positions are canvas pixels (1080x1920, y down).</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Vector2 Delta = default, char Character = '\0', Key Key = Key.None);
