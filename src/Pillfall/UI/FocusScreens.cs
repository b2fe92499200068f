using Engine;
using Engine.UI;

namespace UI;

/// <summary>How a screen of the game takes the keyboard and the gamepad: one scope on its root.</summary>
public static class FocusScreens
{
    /// <summary>
    /// Makes <paramref name="root"/> a screen the keys drive: <paramref name="back"/> is what its
    /// back button does (Escape, the gamepad's East), <paramref name="first"/> the control focused
    /// when it opens (the first in reading order when null), <paramref name="open"/> when a panel
    /// that stays in the tree counts as shown.
    /// </summary>
    public static FocusScope Scope(Node root, Action? back, IFocusable? first = null, Func<bool>? open = null)
    {
        var scope = root.GetComponent<FocusScope>() ?? root.AddComponent<FocusScope>();
        scope.Back = back;
        scope.DefaultFocus = first;
        scope.IsOpen = open;
        return scope;
    }

    /// <summary>As <see cref="Scope(Node, Action?, IFocusable?, Func{bool}?)"/>, focusing first the first of <paramref name="firsts"/> that is there.</summary>
    public static FocusScope Scope(Node root, Action? back, IReadOnlyList<IFocusable> firsts)
    {
        var scope = Scope(root, back);
        scope.DefaultFocusChoices = firsts;
        return scope;
    }
}
