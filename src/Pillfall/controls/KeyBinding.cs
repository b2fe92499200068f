using Engine.Input;

namespace Controls;

/// <summary>
/// One action of the level's fixed key table: the keys (any of them), the gamepad buttons and the
/// stick direction that trigger it, and what its press, hold and release do. The table is global:
/// the controller re-binds the callbacks at every focus change, so only the latest object hears keys.
/// </summary>
public sealed class KeyBinding
{
    static readonly Action Nothing = () => { };

    public readonly IReadOnlyList<Key> keycodes;
    public readonly IReadOnlyList<GamepadButton> padButtons;
    public readonly StickDirection? stick;
    bool stickWasDown;

    public Action onKeyReleased = Nothing;
    public Action onKeyPressed = Nothing;
    public Action onKeyHeld = Nothing;

    KeyBinding(Key[] keys, GamepadButton[] buttons, StickDirection? stick = null)
    {
        keycodes = keys;
        padButtons = buttons;
        this.stick = stick;
    }

    public static readonly KeyBinding LeftKey = new([Key.Left, Key.Q], [GamepadButton.DpadLeft], StickDirection.Left);
    public static readonly KeyBinding RightKey = new([Key.Right, Key.D], [GamepadButton.DpadRight], StickDirection.Right);
    public static readonly KeyBinding DownKey = new([Key.Down, Key.S], [GamepadButton.DpadDown], StickDirection.Down);
    public static readonly KeyBinding DefaultFlipKey = new([Key.Up, Key.Z], [GamepadButton.DpadUp]);
    public static readonly KeyBinding FlipCcwKey = new([Key.C, Key.L], [GamepadButton.West]);
    public static readonly KeyBinding FlipKey = new([Key.V, Key.M], [GamepadButton.East]);
    public static readonly KeyBinding DropKey = new([Key.Space], [GamepadButton.South]);
    public static readonly KeyBinding HoldKey = new([Key.H], [GamepadButton.North]);
    public static readonly KeyBinding LeftSidekickKey = new([Key.Keypad1, Key.Alpha1], [GamepadButton.LeftShoulder]);
    public static readonly KeyBinding RightSidekickKey = new([Key.Keypad2, Key.Alpha2], [GamepadButton.RightShoulder]);
    public static readonly KeyBinding PauseKey = new([Key.P, Key.Escape], [GamepadButton.Start]);
    public static readonly KeyBinding DebugKey = new([Key.N, Key.W], []);

    /// <summary>Every binding but the pause key, in table order.</summary>
    public static readonly IReadOnlyList<KeyBinding> AllKeys =
    [
        LeftKey, RightKey, DownKey, DefaultFlipKey, FlipCcwKey, FlipKey, DropKey,
        HoldKey, LeftSidekickKey, RightSidekickKey, DebugKey,
    ];

    /// <summary>The bindings that steer the focused object: the first seven.</summary>
    public static readonly IReadOnlyList<KeyBinding> PillKeys = [.. AllKeys.Take(7)];

    /// <summary>The frame's input of the running loop.</summary>
    public void ProcessInputs() => ProcessInputs(InputState.Current);

    /// <summary>
    /// Pressed when one of its inputs went down this frame, else released when one went up, else held
    /// while one is down. Quick taps between two frames (at a low frame rate) are not lost: each press
    /// is pressed, and released when let go before the frame, so every tap counts and a turn it
    /// started also stops.
    /// </summary>
    public void ProcessInputs(InputState input)
    {
        var stickDown = stick is { } direction && direction.IsPushed(input);
        var stickPressed = stickDown && !stickWasDown;
        var stickReleased = !stickDown && stickWasDown;
        stickWasDown = stickDown;

        var down = stickDown || keycodes.Any(input.IsHeld) || padButtons.Any(input.IsHeld);
        var presses = (stickPressed ? 1 : 0) + keycodes.Sum(input.PressCount) + padButtons.Sum(input.PressCount);
        if (presses > 0)
        {
            for (var i = 0; i < presses; i++)
            {
                onKeyPressed();
                if (i < presses - 1 || !down) onKeyReleased();
            }
        }
        else if (stickReleased || keycodes.Any(input.IsReleased) || padButtons.Any(input.IsReleased)) onKeyReleased();
        else if (down) onKeyHeld();
    }

    /// <summary>All three callbacks do nothing again.</summary>
    public void ResetControls()
    {
        onKeyReleased = Nothing;
        onKeyPressed = Nothing;
        onKeyHeld = Nothing;
    }

    /// <summary>Every binding of the table, the pause key included, does nothing again.</summary>
    public static void ResetAll()
    {
        foreach (var binding in AllKeys) binding.ResetControls();
        PauseKey.ResetControls();
    }
}
