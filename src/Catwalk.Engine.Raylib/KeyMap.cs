/*
 * Translates window-library key codes into engine keys through one fixed table. RaylibPlatform
 * walks the table each frame, sending KeyDown and KeyUp to the host's input, and sizes its
 * held-key array from the table's length.
 */
using Catwalk.Engine.Input;
using Raylib_cs;

namespace Catwalk.Engine.Raylib;

/// <summary>Raylib's key codes for the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Held state is kept by index, one slot per pair, so the table must not change while running.
    /// Several physical keys may share an engine key, but each reports separately: holding One and
    /// Kp1 together sends Digit1 down twice. A key missing here sends no KeyDown or KeyUp. Raylib
    /// codes index a 400-entry press array, so an added key's code must be below 400.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Pairs =
    {
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.A, Key.A), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D), (KeyboardKey.E, Key.E), (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S), (KeyboardKey.T, Key.T), (KeyboardKey.V, Key.V), (KeyboardKey.W, Key.W),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9),
        // The keypad's digits are the same digits (1 and 2 pick the cards either way).
        (KeyboardKey.Kp0, Key.Digit0), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Kp6, Key.Digit6), (KeyboardKey.Kp7, Key.Digit7),
        (KeyboardKey.Kp8, Key.Digit8), (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.LeftAlt, Key.LeftAlt),
        (KeyboardKey.Z, Key.Z), (KeyboardKey.Y, Key.Y),
    };
}
