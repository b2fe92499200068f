using Engine.Hosting;
using Engine.Input;

namespace Controls;

/// <summary>
/// One action of the level's key table: the keys (any of them), the gamepad buttons and the
/// stick direction that trigger it, and what its press, hold and release do. Each running game has
/// its table; the controller re-binds the callbacks at every focus change, so only the latest object
/// hears keys. The keys can be changed by the player (the controls page); the buttons and the stick
/// are fixed.
/// </summary>
public sealed class KeyBinding
{
    static readonly Action Nothing = () => { };

    readonly Key[] defaultKeys;
    Key[] keys;
    readonly GamepadButton[] buttons;

    /// <summary>The binding's name in the table ("LeftKey"), which the controls file records.</summary>
    public readonly string name;
    public IReadOnlyList<Key> keycodes => keys;
    public IReadOnlyList<Key> DefaultKeycodes => defaultKeys;
    public IReadOnlyList<GamepadButton> padButtons => buttons;
    public readonly StickDirection? stick;
    bool stickWasDown;

    public Action onKeyReleased = Nothing;
    public Action onKeyPressed = Nothing;
    public Action onKeyHeld = Nothing;

    KeyBinding(string name, Key[] keys, GamepadButton[] buttons, StickDirection? stick = null)
    {
        this.name = name;
        defaultKeys = keys;
        this.keys = keys;
        this.buttons = buttons;
        this.stick = stick;
    }

    /// <summary>The key table of one running game: each game's bindings carry that game's callbacks.</summary>
    sealed class Table
    {
        public static Table Current => Of(GameServices.Current);

        public static Table Of(GameServices game) => game.GetOrAdd(() => new Table());

        public readonly KeyBinding Left = new("LeftKey", [Key.Left, Key.Q], [GamepadButton.DpadLeft], StickDirection.Left);
        public readonly KeyBinding Right = new("RightKey", [Key.Right, Key.D], [GamepadButton.DpadRight], StickDirection.Right);
        public readonly KeyBinding Down = new("DownKey", [Key.Down, Key.S], [GamepadButton.DpadDown], StickDirection.Down);
        public readonly KeyBinding DefaultFlip = new("DefaultFlipKey", [Key.Up, Key.Z], [GamepadButton.DpadUp]);
        public readonly KeyBinding FlipCcw = new("FlipCcwKey", [Key.C, Key.L], [GamepadButton.West]);
        public readonly KeyBinding Flip = new("FlipKey", [Key.V, Key.M], [GamepadButton.East]);
        public readonly KeyBinding Drop = new("DropKey", [Key.Space], [GamepadButton.South]);
        public readonly KeyBinding Hold = new("HoldKey", [Key.H], [GamepadButton.North]);
        public readonly KeyBinding LeftSidekick = new("LeftSidekickKey", [Key.Keypad1, Key.Alpha1], [GamepadButton.LeftShoulder]);
        public readonly KeyBinding RightSidekick = new("RightSidekickKey", [Key.Keypad2, Key.Alpha2], [GamepadButton.RightShoulder]);
        public readonly KeyBinding Pause = new("PauseKey", [Key.P, Key.Escape], [GamepadButton.Start]);
        public readonly KeyBinding Debug = new("DebugKey", [Key.N, Key.W], []);
        public readonly IReadOnlyList<KeyBinding> All;
        public readonly IReadOnlyList<KeyBinding> Pill;
        public readonly IReadOnlyList<KeyBinding> Rebindable;

        public Table()
        {
            All = [Left, Right, Down, DefaultFlip, FlipCcw, Flip, Drop, Hold, LeftSidekick, RightSidekick, Debug];
            Pill = [.. All.Take(7)];
            Rebindable = [.. All.Take(10), Pause];
        }
    }

    /// <summary>The rebindable actions' names and default keys, known where no game runs (reading the controls file).</summary>
    public static readonly IReadOnlyList<(string Name, IReadOnlyList<Key> Keys)> RebindableDefaults =
        [.. new Table().Rebindable.Select(b => (b.name, (IReadOnlyList<Key>)[.. b.defaultKeys]))];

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

    /// <summary>The actions the player may give other keys, in table order with the pause key last (the debug key is not one).</summary>
    public static IReadOnlyList<KeyBinding> RebindableKeys => Table.Current.Rebindable;

    /// <summary>The rebindable actions of <paramref name="game"/>'s table.</summary>
    public static IReadOnlyList<KeyBinding> RebindableKeysOf(GameServices game) => Table.Of(game).Rebindable;

    /// <summary>From now on these keys (any of them) trigger the binding; its buttons and stick stay.</summary>
    public void SetKeys(IEnumerable<Key> newKeys) => keys = [.. newKeys];

    public void RestoreDefaultKeys() => keys = defaultKeys;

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
