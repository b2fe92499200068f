/*
 * Turns bindings, keys and gamepad buttons into words for the player, using fixed tables of
 * English and French. ActionOf hands back the translatable pair, while both Of overloads and PadOf
 * return a string in the language current at the call, so a caller must ask again after a language
 * change. Actions, keys and single buttons missing from their table fall back to their own
 * identifier.
 */
using Controls;
using Engine.Input;
using Utils;

namespace UI.Parameters;

/// <summary>How the controls page names the actions, the keys and the gamepad's buttons, in both languages.</summary>
public static class KeyNames
{
    /// <summary>The page's name of each rebindable action, by binding name.</summary>
    public static readonly IReadOnlyDictionary<string, TranslatableText> Actions = new Dictionary<string, TranslatableText>
    {
        ["LeftKey"] = new("Move left", "Aller à gauche"),
        ["RightKey"] = new("Move right", "Aller à droite"),
        ["DownKey"] = new("Soft drop", "Descendre"),
        ["DefaultFlipKey"] = new("Rotate", "Tourner"),
        ["FlipCcwKey"] = new("Rotate left", "Tourner à gauche"),
        ["FlipKey"] = new("Rotate right", "Tourner à droite"),
        ["DropKey"] = new("Hard drop", "Lâcher"),
        ["HoldKey"] = new("Hold", "Réserve"),
        ["LeftSidekickKey"] = new("First sidekick", "Premier équipier"),
        ["RightSidekickKey"] = new("Second sidekick", "Second équipier"),
        ["PauseKey"] = new("Pause", "Pause"),
    };

    /// <summary>
    /// A binding without an entry shows its raw name in both languages. Returning the pair instead
    /// of a string lets a caller keep it and have it read in whatever language is current when it
    /// is formatted.
    /// </summary>
    public static TranslatableText ActionOf(KeyBinding binding) =>
        Actions.TryGetValue(binding.name, out var words) ? words : new TranslatableText(binding.name, binding.name);

    /// <summary>
    /// Holds the keys whose enum name would read badly or differs between the languages. Digits are
    /// worked out in Of, and a key found in neither place shows its enum name.
    /// </summary>
    static readonly Dictionary<Key, TranslatableText> Named = new()
    {
        [Key.Left] = new("Left", "Gauche"),
        [Key.Right] = new("Right", "Droite"),
        [Key.Up] = new("Up", "Haut"),
        [Key.Down] = new("Down", "Bas"),
        [Key.Space] = new("Space", "Espace"),
        [Key.Enter] = new("Enter", "Entrée"),
        [Key.Escape] = new("Esc", "Échap"),
        [Key.Tab] = new("Tab", "Tab"),
        [Key.Backspace] = new("Backspace", "Retour arr."),
        [Key.Delete] = new("Delete", "Suppr"),
        [Key.Insert] = new("Insert", "Inser"),
        [Key.Home] = new("Home", "Début"),
        [Key.End] = new("End", "Fin"),
        [Key.PageUp] = new("Page up", "Page préc."),
        [Key.PageDown] = new("Page down", "Page suiv."),
        [Key.LeftShift] = new("Left Shift", "Maj gauche"),
        [Key.RightShift] = new("Right Shift", "Maj droite"),
        [Key.LeftControl] = new("Left Ctrl", "Ctrl gauche"),
        [Key.RightControl] = new("Right Ctrl", "Ctrl droite"),
        [Key.LeftAlt] = new("Left Alt", "Alt gauche"),
        [Key.RightAlt] = new("Right Alt", "Alt droite"),
        [Key.KeypadEnter] = new("Num Enter", "Pavé Entrée"),
        [Key.KeypadPlus] = new("Num +", "Pavé +"),
        [Key.KeypadMinus] = new("Num -", "Pavé -"),
        [Key.Minus] = new("-", "-"),
        [Key.Equals] = new("=", "="),
        [Key.Comma] = new(",", ","),
        [Key.Period] = new(".", "."),
        [Key.Slash] = new("/", "/"),
        [Key.Semicolon] = new(";", ";"),
        [Key.Apostrophe] = new("'", "'"),
        [Key.LeftBracket] = new("[", "["),
        [Key.RightBracket] = new("]", "]"),
        [Key.Backslash] = new("\\", "\\"),
        [Key.Backquote] = new("`", "`"),
    };

    /// <summary>A key as its cap reads: "Q", "Space", "Num 1".</summary>
    public static string Of(Key key)
    {
        // The table is asked first, so an entry added there wins over the digit rules and the enum
        // name below.
        if (Named.TryGetValue(key, out var words)) return words.ToString();
        // The distance from Alpha0 is added to the character '0', so Alpha7 gives '0' + 7 = "7".
        // This needs the ten digit keys to stay consecutive and ascending in the enum.
        if (key is >= Key.Alpha0 and <= Key.Alpha9) return ((char)('0' + (key - Key.Alpha0))).ToString();
        // Same sum for the number pad, behind a translated prefix that tells it from the top row:
        // Keypad1 reads "Num 1" or "Pavé 1".
        if (key is >= Key.Keypad0 and <= Key.Keypad9)
            return new TranslatableText("Num ", "Pavé ").ToString() + (char)('0' + (key - Key.Keypad0));
        // Letters end here, Q as "Q", and so does any key without an entry, with the same text in
        // both languages.
        return key.ToString();
    }

    /// <summary>
    /// PadOf indexes this table directly, so each button used in a binding needs an entry or the
    /// lookup throws; Of falls back to the enum name instead.
    /// </summary>
    static readonly Dictionary<GamepadButton, TranslatableText> Buttons = new()
    {
        [GamepadButton.South] = new("A", "A"),
        [GamepadButton.East] = new("B", "B"),
        [GamepadButton.West] = new("X", "X"),
        [GamepadButton.North] = new("Y", "Y"),
        [GamepadButton.LeftShoulder] = new("LB", "LB"),
        [GamepadButton.RightShoulder] = new("RB", "RB"),
        [GamepadButton.Start] = new("Start", "Start"),
        [GamepadButton.Select] = new("Select", "Select"),
        [GamepadButton.DpadUp] = new("D-pad up", "Croix haut"),
        [GamepadButton.DpadDown] = new("D-pad down", "Croix bas"),
        [GamepadButton.DpadLeft] = new("D-pad left", "Croix gauche"),
        [GamepadButton.DpadRight] = new("D-pad right", "Croix droite"),
        [GamepadButton.LeftStick] = new("Left stick", "Stick gauche"),
        [GamepadButton.RightStick] = new("Right stick", "Stick droit"),
    };

    /// <summary>A gamepad button as the pad's face reads: "A", "LB", "D-pad left".</summary>
    public static string Of(GamepadButton button) => Buttons.TryGetValue(button, out var words) ? words.ToString() : button.ToString();

    static readonly TranslatableText Gamepad = new("Gamepad: {0}", "Manette : {0}");
    /// <summary>
    /// Lower case because PadOf puts it last in the list, after any button names.
    /// </summary>
    static readonly TranslatableText Stick = new("stick", "stick");

    /// <summary>"Gamepad: D-pad left, stick": the buttons (and the stick) that trigger the action; empty when none do.</summary>
    public static string PadOf(KeyBinding binding)
    {
        // Buttons keep the binding's order and the stick follows them: DpadLeft with a stick gives
        // "Gamepad: D-pad left, stick", and a stick alone gives "Gamepad: stick".
        var parts = binding.padButtons.Select(b => Buttons[b].ToString()).ToList();
        if (binding.stick is not null) parts.Add(Stick.ToString());
        // With nothing to list the result is an empty string, so the row's gamepad line stays
        // blank instead of showing a bare "Gamepad: ".
        return parts.Count == 0 ? "" : string.Format(Gamepad.ToString(), string.Join(", ", parts));
    }
}
