using Engine;

namespace UI;

/// <summary>
/// The game's colours, one name each: the dark navy backgrounds and their panels, the texts and the
/// accents the HUD, the menus, the dialogs and the boot share. The kits (<see cref="HudColors"/>,
/// <see cref="MenuKit"/>) and the screens take their colours from here.
/// </summary>
public static class Palette
{
    /// <summary>The night behind the level's interface.</summary>
    public static readonly Color Night = new(0.05f, 0.07f, 0.16f, 1f);

    /// <summary>The background of the menus and the boot.</summary>
    public static readonly Color Navy = new(0.06f, 0.08f, 0.19f, 1f);

    /// <summary>The panels of the boot, the dialogs and the update log.</summary>
    public static readonly Color Panel = new(0.13f, 0.16f, 0.32f, 1f);

    /// <summary>Titles and highlights.</summary>
    public static readonly Color Gold = new(1f, 0.84f, 0.32f, 1f);

    /// <summary>Quiet texts over the panels.</summary>
    public static readonly Color Soft = new(0.72f, 0.78f, 1f, 1f);

    /// <summary>The cards and doors a shade lighter than the panels.</summary>
    public static readonly Color Door = new(0.13f, 0.16f, 0.36f, 1f);
}
