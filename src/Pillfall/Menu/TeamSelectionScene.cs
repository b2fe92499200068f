using Engine;
using Engine.Scenes;
using Singletons;

namespace Menu;

/// <summary>
/// A scene holding nothing but the team-selection panel, open from the start; leaving it opens it
/// again a moment later. For trying the panel on its own.
/// </summary>
public static class TeamSelectionScene
{
    public const string Name = "Team Selection";
    public const float ReopenDelay = 0.3f;

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    static void Build(Node root)
    {
        var menu = SidekickMenuTemplate.Build(root);
        Open(menu);
    }

    static void Open(SidekickMenuCanvas menu) =>
        menu.Enable(() => DelayManager.Delay(ReopenDelay, () => { if (!menu.IsDestroyed) Open(menu); }));
}
