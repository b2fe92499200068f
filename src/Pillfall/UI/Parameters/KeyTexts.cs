using Controls;
using Engine.Input;
using Utils;

namespace UI.Parameters;

/// <summary>
/// Fills the key placeholders of the player's texts with the running game's keys, named in the
/// current language: the one place that turns "drop with {key:Drop}" into "drop with Space".
/// </summary>
public static class KeyTexts
{
    /// <summary><paramref name="text"/> in the current language, each placeholder naming its action's key.</summary>
    public static string Expand(TranslatableText text) => Expand(text.ToString());

    public static string Expand(string text) => KeyPlaceholders.Expand(text, action => NameOf(BindingOf(action)));

    /// <summary>
    /// The key a text names for <paramref name="binding"/>: its first key, passing over number-pad keys
    /// while it has another (many keyboards have no number pad); with no key at all, its first gamepad
    /// button, and with neither, the action's own name.
    /// </summary>
    public static string NameOf(KeyBinding binding)
    {
        var keys = binding.keycodes;
        if (keys.Count > 0) return KeyNames.Of(keys.FirstOrDefault(k => !OnNumberPad(k), keys[0]));
        if (binding.padButtons.Count > 0) return KeyNames.Of(binding.padButtons[0]);
        return KeyNames.ActionOf(binding).ToString();
    }

    static bool OnNumberPad(Key key) => key is >= Key.Keypad0 and <= Key.Keypad9;

    static KeyBinding BindingOf(string action)
    {
        var name = KeyPlaceholders.BindingOf(action);
        foreach (var binding in KeyBinding.RebindableKeys) if (binding.name == name) return binding;
        throw new InvalidOperationException($"The key table has no binding '{name}' for the placeholder of '{action}'.");
    }
}
