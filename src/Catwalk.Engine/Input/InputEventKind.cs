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
}
