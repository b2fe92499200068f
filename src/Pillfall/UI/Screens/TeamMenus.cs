using Engine;
using Engine.Hosting;

namespace UI.Screens;

/// <summary>
/// Team selection as a level screen hosts it. The menus, above the level screens, make it; a screen
/// only opens it, slides it away and asks whether it is open.
/// </summary>
public interface ITeamMenuPanel
{
    /// <summary>The sliding panel.</summary>
    Node Rect { get; }

    /// <summary>The menu is open.</summary>
    bool Active { get; }

    /// <summary>
    /// Opens the menu on the saved team and slides it in. <paramref name="exit"/> runs when the player
    /// leaves; <paramref name="confirm"/>, when given, runs once a confirmed team is stored (without
    /// it, confirming leaves the menu).
    /// </summary>
    void Show(Action exit, Action? confirm);

    /// <summary>Slides the panel away.</summary>
    void Hide();
}

/// <summary>Makes the team-selection panel over a level screen; the composition root provides it from the menus.</summary>
public sealed class TeamMenus(Func<Node, ITeamMenuPanel> build)
{
    /// <summary>The running game's maker, or none where the game runs without its menus (a bare level).</summary>
    public static TeamMenus? Current => GameLoop.CurrentOrNull?.GameServices.Find<TeamMenus>();

    public ITeamMenuPanel Build(Node parent) => build(parent);
}
