using Engine;
using Engine.UI;
using UI;
using Utils;

namespace Menu;

/// <summary>The fixed texts of a panel in both languages, written in the current one at each <see cref="Refresh"/> and at every change of language.</summary>
public sealed class MenuTexts : Component
{
    readonly List<(Text Field, TranslatableText Text, bool Upper)> texts = [];
    bool listening;

    public Text Add(Text field, TranslatableText text, bool upper = false)
    {
        texts.Add((field, text, upper));
        if (!listening) LanguageRefresh.On(Node, Refresh);
        listening = true;
        Write(field, text, upper);
        return field;
    }

    public void Refresh()
    {
        foreach (var (field, text, upper) in texts) Write(field, text, upper);
    }

    static void Write(Text field, TranslatableText text, bool upper)
    {
        var value = text.ToString();
        field.Value = upper ? value.ToUpperInvariant() : value;
    }
}
