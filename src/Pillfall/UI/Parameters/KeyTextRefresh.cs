using Controls;
using Engine;
using Singletons;
using Utils;

namespace UI.Parameters;

/// <summary>
/// Keeps a text that names keys up to date: it is written again whenever the language changes or the
/// player gives an action other keys, for as long as its node lives.
/// </summary>
public sealed class KeyTextRefresh : Component, ILanguageListener
{
    Engine.UI.Text field = null!;
    TranslatableText words = null!;
    ControlSettings? controls;

    /// <summary>Writes <paramref name="words"/>, its keys filled in, into <paramref name="field"/> now and at every change of language or keys.</summary>
    public static KeyTextRefresh Write(Engine.UI.Text field, TranslatableText words)
    {
        var refresh = field.Node.AddComponent<KeyTextRefresh>();
        refresh.field = field;
        refresh.words = words;
        refresh.controls = ControlSettings.Current;
        refresh.controls.KeysChanged += refresh.UpdateText;
        TextTranslator.Subscribe(refresh);
        refresh.UpdateText();
        return refresh;
    }

    public void UpdateText() => field.Value = KeyTexts.Expand(words);

    protected override void OnDestroy()
    {
        TextTranslator.Unsubscribe(this);
        if (controls is not null) controls.KeysChanged -= UpdateText;
    }
}
