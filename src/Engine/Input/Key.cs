/*
 * Names the physical inputs the engine tells apart: keyboard keys, gamepad buttons and gamepad
 * axes, as plain enums without behaviour.
 */
namespace Engine.Input;

/// <summary>Physical keys of the keyboard (by position on a US layout).</summary>
public enum Key
{
    /// <summary>
    /// Zero is also the default of an unset Key. The members after it count up (A is 1, Z is 26,
    /// Alpha0 is 27), so inserting one shifts the values behind it.
    /// </summary>
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Backquote,
}

public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, Start, Select,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStick, RightStick,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
