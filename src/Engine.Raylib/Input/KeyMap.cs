/*
 * Translates between the engine's input names and raylib's, for the keyboard and the gamepad.
 * RaylibInput turns queued raylib key codes into engine keys through the reverse table, and
 * KeyboardSampler walks the forward table each frame to ask which keys are down. The gamepad poll
 * walks the button and axis tables the same way and passes each axis reading through the sign and
 * range conversion. A key, button or axis without an entry here therefore never reaches the input
 * feed.
 */
using Engine.Input;
using Raylib_cs;
using RGamepadAxis = Raylib_cs.GamepadAxis;
using RGamepadButton = Raylib_cs.GamepadButton;

namespace Engine.Raylib.Input;

using GamepadAxis = Engine.Input.GamepadAxis;
using GamepadButton = Engine.Input.GamepadButton;

/// <summary>The engine's keys, buttons and axes and the raylib ones they are read from.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above the reverse table: static initialisers run in textual order, and that one is
    /// built from this.
    /// </summary>
    public static IReadOnlyDictionary<Key, KeyboardKey> Keys { get; } = BuildKeys();

    /// <summary>The engine's key for a raylib key code, as the window's queue of presses gives them.</summary>
    public static IReadOnlyDictionary<KeyboardKey, Key> ByRaylibKey { get; } = Keys.ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>
    /// Face buttons are paired by position, not by the letter printed on them. The shoulders are
    /// raylib's first trigger pair; the analogue triggers are read as axes instead.
    /// </summary>
    public static IReadOnlyDictionary<GamepadButton, RGamepadButton> Buttons { get; } = new Dictionary<GamepadButton, RGamepadButton>
    {
        [GamepadButton.South] = RGamepadButton.RightFaceDown,
        [GamepadButton.East] = RGamepadButton.RightFaceRight,
        [GamepadButton.West] = RGamepadButton.RightFaceLeft,
        [GamepadButton.North] = RGamepadButton.RightFaceUp,
        [GamepadButton.LeftShoulder] = RGamepadButton.LeftTrigger1,
        [GamepadButton.RightShoulder] = RGamepadButton.RightTrigger1,
        [GamepadButton.Start] = RGamepadButton.MiddleRight,
        [GamepadButton.Select] = RGamepadButton.MiddleLeft,
        [GamepadButton.DpadUp] = RGamepadButton.LeftFaceUp,
        [GamepadButton.DpadDown] = RGamepadButton.LeftFaceDown,
        [GamepadButton.DpadLeft] = RGamepadButton.LeftFaceLeft,
        [GamepadButton.DpadRight] = RGamepadButton.LeftFaceRight,
        [GamepadButton.LeftStick] = RGamepadButton.LeftThumb,
        [GamepadButton.RightStick] = RGamepadButton.RightThumb,
    };

    /// <summary>
    /// Readings still need AxisValue before use: a trigger at -1 becomes (-1 + 1) / 2 = 0, and one
    /// halfway at 0 becomes 0.5.
    /// </summary>
    public static IReadOnlyDictionary<GamepadAxis, RGamepadAxis> Axes { get; } = new Dictionary<GamepadAxis, RGamepadAxis>
    {
        [GamepadAxis.LeftX] = RGamepadAxis.LeftX,
        [GamepadAxis.LeftY] = RGamepadAxis.LeftY,
        [GamepadAxis.RightX] = RGamepadAxis.RightX,
        [GamepadAxis.RightY] = RGamepadAxis.RightY,
        [GamepadAxis.LeftTrigger] = RGamepadAxis.LeftTrigger,
        [GamepadAxis.RightTrigger] = RGamepadAxis.RightTrigger,
    };

    /// <summary>
    /// Builds the tables (and compiles their lookups) on a worker while the window opens, rather
    /// than in the first frame's input poll: a few milliseconds of the first frame.
    /// </summary>
    public static System.Threading.Tasks.Task WarmInBackground() => System.Threading.Tasks.Task.Run(() =>
    {
        // The first access runs the static initialisers of all the tables. Space is in the map, so
        // the && goes on to the reverse lookup too.
        _ = Keys.TryGetValue(Key.Space, out _) && ByRaylibKey.TryGetValue(KeyboardKey.Space, out _);
        // The empty loops exercise enumeration, which is how the gamepad poll reads these two
        // tables.
        foreach (var _ in Buttons) { }
        foreach (var _ in Axes) { }
    });

    /// <summary>
    /// A raylib axis reading in the engine's terms: sticks push up for positive Y (raylib's point down),
    /// triggers rest at 0 and pull to 1 (raylib's rest at -1).
    /// </summary>
    public static float AxisValue(GamepadAxis axis, float raylibValue) => axis switch
    {
        GamepadAxis.LeftY or GamepadAxis.RightY => -raylibValue,
        GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger => (raylibValue + 1f) / 2f,
        _ => raylibValue,
    };

    /// <summary>
    /// Each raylib key may appear only once as a value: inverting the map with ToDictionary throws
    /// on a duplicate, which would make the whole class unusable.
    /// </summary>
    static Dictionary<Key, KeyboardKey> BuildKeys()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        // Relies on both enums numbering the letters consecutively: i = 2 pairs C with C, i = 25
        // pairs Z with Z.
        for (var i = 0; i < 26; i++) map[Key.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++)
        {
            // The top row and the keypad stay separate keys, so 7 on each arrives as a different
            // engine key.
            map[Key.Alpha0 + i] = KeyboardKey.Zero + i;
            map[Key.Keypad0 + i] = KeyboardKey.Kp0 + i;
        }
        // Offsets 0 to 11 cover F1 to F12.
        for (var i = 0; i < 12; i++) map[Key.F1 + i] = KeyboardKey.F1 + i;
        map[Key.KeypadEnter] = KeyboardKey.KpEnter;
        map[Key.KeypadPlus] = KeyboardKey.KpAdd;
        map[Key.KeypadMinus] = KeyboardKey.KpSubtract;
        map[Key.Left] = KeyboardKey.Left;
        map[Key.Right] = KeyboardKey.Right;
        map[Key.Up] = KeyboardKey.Up;
        map[Key.Down] = KeyboardKey.Down;
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.Delete] = KeyboardKey.Delete;
        map[Key.Insert] = KeyboardKey.Insert;
        map[Key.Home] = KeyboardKey.Home;
        map[Key.End] = KeyboardKey.End;
        map[Key.PageUp] = KeyboardKey.PageUp;
        map[Key.PageDown] = KeyboardKey.PageDown;
        // Left and right modifiers are tracked apart, so letting go of one leaves the other held.
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        map[Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[Key.RightAlt] = KeyboardKey.RightAlt;
        map[Key.Minus] = KeyboardKey.Minus;
        map[Key.Equals] = KeyboardKey.Equal;
        map[Key.Comma] = KeyboardKey.Comma;
        map[Key.Period] = KeyboardKey.Period;
        map[Key.Slash] = KeyboardKey.Slash;
        map[Key.Semicolon] = KeyboardKey.Semicolon;
        map[Key.Apostrophe] = KeyboardKey.Apostrophe;
        map[Key.LeftBracket] = KeyboardKey.LeftBracket;
        map[Key.RightBracket] = KeyboardKey.RightBracket;
        map[Key.Backslash] = KeyboardKey.Backslash;
        map[Key.Backquote] = KeyboardKey.Grave;
        return map;
    }
}
