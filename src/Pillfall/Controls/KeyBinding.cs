using Engine.Hosting;
using Engine.Input;

namespace Controls;

/// <summary>
/// One action of the level's fixed key table: the keys (any of them), the gamepad buttons and the
/// stick direction that trigger it, and what its press, hold and release do. Each running game has
/// its table; the controller re-binds the callbacks at every focus change, so only the latest object
/// hears keys.
/// </summary>
public sealed class KeyBinding
{
    static readonly Action Nothing = () => { };

    readonly Key[] keys;
    readonly GamepadButton[] buttons;
    public IReadOnlyList<Key> keycodes => keys;
    public IReadOnlyList<GamepadButton> padButtons => buttons;
    public readonly StickDirection? stick;
    bool stickWasDown;

    public Action onKeyReleased = Nothing;
    public Action onKeyPressed = Nothing;
    public Action onKeyHeld = Nothing;

    KeyBinding(Key[] keys, GamepadButton[] buttons, StickDirection? stick = null)
    {
        this.keys = keys;
        this.buttons = buttons;
        this.stick = stick;
    }

    /// <summary>The key table of one running game: each game's bindings carry that game's callbacks.</summary>
    sealed class Table
    {
        public static Table Current => GameServices.Current.GetOrAdd(() => new Table());

        public readonly KeyBinding Left = new([Key.Left, Key.Q], [GamepadButton.DpadLeft], StickDirection.Left);
        public readonly KeyBinding Right = new([Key.Right, Key.D], [GamepadButton.DpadRight], StickDirection.Right);
        public readonly KeyBinding Down = new([Key.Down, Key.S], [GamepadButton.DpadDown], StickDirection.Down);
        public readonly KeyBinding DefaultFlip = new([Key.Up, Key.Z], [GamepadButton.DpadUp]);
        public readonly KeyBinding FlipCcw = new([Key.C, Key.L], [GamepadButton.West]);
        public readonly KeyBinding Flip = new([Key.V, Key.M], [GamepadButton.East]);
        public readonly KeyBinding Drop = new([Key.Space], [GamepadButton.South]);
        public readonly KeyBinding Hold = new([Key.H], [GamepadButton.North]);
        public readonly KeyBinding LeftSidekick = new([Key.Keypad1, Key.Alpha1], [GamepadButton.LeftShoulder]);
        public readonly KeyBinding RightSidekick = new([Key.Keypad2, Key.Alpha2], [GamepadButton.RightShoulder]);
        public readonly KeyBinding Pause = new([Key.P, Key.Escape], [GamepadButton.Start]);
        public readonly KeyBinding Debug = new([Key.N, Key.W], []);
        public readonly IReadOnlyList<KeyBinding> All;
        public readonly IReadOnlyList<KeyBinding> Pill;

        Table()
        {
            All = [Left, Right, Down, DefaultFlip, FlipCcw, Flip, Drop, Hold, LeftSidekick, RightSidekick, Debug];
            Pill = [.. All.Take(7)];
        }
    }

    public static KeyBinding LeftKey => Table.Current.Left;
    public static KeyBinding RightKey => Table.Current.Right;
    public static KeyBinding DownKey => Table.Current.Down;
    public static KeyBinding DefaultFlipKey => Table.Current.DefaultFlip;
    public static KeyBinding FlipCcwKey => Table.Current.FlipCcw;
    public static KeyBinding FlipKey => Table.Current.Flip;
    public static KeyBinding DropKey => Table.Current.Drop;
    public static KeyBinding HoldKey => Table.Current.Hold;
    public static KeyBinding LeftSidekickKey => Table.Current.LeftSidekick;
    public static KeyBinding RightSidekickKey => Table.Current.RightSidekick;
    public static KeyBinding PauseKey => Table.Current.Pause;
    public static KeyBinding DebugKey => Table.Current.Debug;

    /// <summary>Every binding but the pause key, in table order.</summary>
    public static IReadOnlyList<KeyBinding> AllKeys => Table.Current.All;

    /// <summary>The bindings that steer the focused object: the first seven.</summary>
    public static IReadOnlyList<KeyBinding> PillKeys => Table.Current.Pill;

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

        var down = stickDown || AnyHeld(input);
        var presses = (stickPressed ? 1 : 0) + PressCount(input);
        if (presses > 0)
        {
            for (var i = 0; i < presses; i++)
            {
                onKeyPressed();
                if (i < presses - 1 || !down) onKeyReleased();
            }
        }
        else if (stickReleased || AnyReleased(input)) onKeyReleased();
        else if (down) onKeyHeld();
    }

    // Plain loops: the table is read every frame, and these stay free of allocation.
    int PressCount(InputState input)
    {
        var count = 0;
        foreach (var key in keys) count += input.PressCount(key);
        foreach (var button in buttons) count += input.PressCount(button);
        return count;
    }

    bool AnyReleased(InputState input)
    {
        foreach (var key in keys) if (input.IsReleased(key)) return true;
        foreach (var button in buttons) if (input.IsReleased(button)) return true;
        return false;
    }

    bool AnyHeld(InputState input)
    {
        foreach (var key in keys) if (input.IsHeld(key)) return true;
        foreach (var button in buttons) if (input.IsHeld(button)) return true;
        return false;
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
