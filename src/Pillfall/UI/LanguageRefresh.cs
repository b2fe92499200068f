using Engine;
using Singletons;

namespace UI;

/// <summary>
/// Reruns a rewrite of a node's texts whenever the language changes, for as long as the node lives:
/// for texts written by code rather than bound one by one.
/// </summary>
public sealed class LanguageRefresh : Component, ILanguageListener
{
    Action rewrite = () => { };

    /// <summary>Hears language changes on <paramref name="node"/>'s behalf; the rewrite is not run now.</summary>
    public static LanguageRefresh On(Node node, Action rewrite)
    {
        var refresh = node.AddComponent<LanguageRefresh>();
        refresh.rewrite = rewrite;
        TextTranslator.Subscribe(refresh);
        return refresh;
    }

    /// <summary>Writes <paramref name="words"/> into <paramref name="field"/> now and again at every change of language.</summary>
    public static void Write(Engine.UI.Text field, Utils.TranslatableText words)
    {
        field.Value = words.ToString();
        On(field.Node, () => field.Value = words.ToString());
    }

    public void UpdateText() => rewrite();

    protected override void OnDestroy() => TextTranslator.Unsubscribe(this);
}
