using Engine;
using Engine.Scenes;
using Services;
using Singletons;
using UI;

namespace Shell;

/// <summary>The templates of the application-wide services and the dialog, registered by the boot.</summary>
public static class ShellTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(DelayManager.TemplateName, () =>
        {
            var node = new Node(DelayManager.TemplateName);
            node.AddComponent<DelayManager>();
            return node;
        });
        templates.Register(AudioChannelsManager.TemplateName, AudioChannelsManager.BuildTemplate);
        templates.Register(DialogScreen.TemplateName, DialogScreen.Build);
    }
}
