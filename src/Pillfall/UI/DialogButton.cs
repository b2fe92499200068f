using Engine;
using Singletons;
using Utils;

namespace UI;

/// <summary>A dialog button: its label, what a press does, and its colour (alpha 0: the button keeps its own).</summary>
public readonly struct DialogButton(TranslatableText label, Action? action, Color color)
{
    public readonly TranslatableText label = label;
    public readonly Action action = action ?? (() => { });
    public readonly Color color = color;

    /// <summary>The label in the current language.</summary>
    public string Text => TextTranslator.GetText(label);
}
