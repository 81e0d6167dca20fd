namespace Catwalk.Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>Mouse wheel; <see cref="InputEvent.Delta"/>.Y is notches, up positive.</summary>
    Wheel,
    /// <summary>The device's back key (Escape on a desktop).</summary>
    Back,
    /// <summary>A typed character for the focused text field.</summary>
    Text,
    Backspace,
    Submit,
    /// <summary>A key went down; <see cref="InputEvent.Key"/> says which. Repeats are not sent.</summary>
    KeyDown,
    /// <summary>A key came up.</summary>
    KeyUp,
}
