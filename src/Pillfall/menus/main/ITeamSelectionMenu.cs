using Engine;
using Engine.UI;

namespace Menu;

/// <summary>What the main menu needs of the team-selection panel it hosts.</summary>
public interface ITeamSelectionMenu
{
    /// <summary>The menu is open (the main menu then leaves Escape to it).</summary>
    bool Active { get; }

    /// <summary>The key that stores the team; the main menu refreshes the team it shows when it is pressed.</summary>
    Button ConfirmButton { get; }

    /// <summary>Opens the menu; <paramref name="exitCallback"/> runs when it is left.</summary>
    void Enable(Action exitCallback, Action? newTeamCallback = null);
}

/// <summary>Where the team-selection menu plugs into the main menu: it builds its panel inside the sliding canvas it is given.</summary>
public static class TeamSelection
{
    public static Func<Node, ITeamSelectionMenu>? Build { get; set; }
}
