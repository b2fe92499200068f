using Serializable;
using Services;
using Utils;
using static UI.Parameters.ParameterIcons;

namespace UI.Parameters;

/// <summary>
/// What the settings panel shows: every item with its icon and titles, bound to the panel's setters,
/// and the display order, where a repeated label draws a separator. Sound first, then the controls,
/// rotation, what the board shows, and the physical feedback. The hints switch is left out: nothing
/// in the game reads it yet.
/// </summary>
public static class SettingsItems
{
    public static readonly IReadOnlyList<ParameterLabel> Order =
    [
        ParameterLabel.Volume, ParameterLabel.Volume,
        ParameterLabel.Sensitivity, ParameterLabel.AdditionalControls, ParameterLabel.Swipe, ParameterLabel.Swipe,
        ParameterLabel.DefaultRotation, ParameterLabel.FlipMode, ParameterLabel.FlipMode,
        ParameterLabel.Preview, ParameterLabel.GridGravity, ParameterLabel.GridGravity,
        ParameterLabel.ScreenShakes, ParameterLabel.Vibrations,
    ];

    /// <summary>The interface kit's symbols, used where one says it: sound, speed, up and down.</summary>
    const string Kit = "Sprites/UI/";

    public static readonly TranslatableText Heading = new("Settings", "Paramètres");
    public static readonly TranslatableText Done = new("Done", "Terminé");
    public static readonly TranslatableText ColourAssist = new("Colour assist", "Aide aux couleurs");
    public static readonly string ColourAssistIcon = PathOf("Colour Assist");

    /// <summary>Fills the panel's descriptions and order, each item's change bound to its setter.</summary>
    public static void Describe(ParametersController panel)
    {
        // A game without a vibration motor (a desktop) shows no switch that would change nothing.
        panel.order = [.. Order.Where(label => label != ParameterLabel.Vibrations || VibrationManager.DeviceVibrates)];
        panel.ratioParams =
        [
            new(ParameterLabel.Volume, Kit + "sound_off", Kit + "sound_on", panel.SetVolume, new("Volume", "Volume")),
            new(ParameterLabel.Sensitivity, Kit + "arrow_right", Kit + "speed", panel.SetSensitivity, new("Sensitivity", "Sensibilité")),
        ];
        panel.toggleParams =
        [
            Toggle(ParameterLabel.Swipe, "Swipe", "Swipe gestures", "Gestes de balayage", panel.UpdateSwipe),
            Toggle(ParameterLabel.Preview, "Ghost", "Landing preview", "Aperçu de la chute", panel.UpdatePreview),
            Toggle(ParameterLabel.ScreenShakes, "Shake", "Screen shakes", "Tremblements de l'écran", panel.UpdateCameraShakes),
            Toggle(ParameterLabel.Vibrations, "Vibration", "Vibrations", "Vibrations", panel.UpdateVibrations),
        ];
        panel.choiceParams =
        [
            Choice(ParameterLabel.AdditionalControls, "Touch controls", "Contrôles tactiles", false,
                ("Joystick", "Joystick", "Joystick", panel.SetJoystickControls),
                ("Slider", "Slider", "Glissement", panel.SetSliderControls)),
            Choice(ParameterLabel.DefaultRotation, "Default rotation", "Rotation par défaut", false,
                ("Rotate Clockwise", "Clockwise", "Horaire", panel.SetDefaultRotationClockwise),
                ("Rotate Counter Clockwise", "Counter-clockwise", "Antihoraire", panel.SetDefaultRotationCounterClockwise)),
            Choice(ParameterLabel.FlipMode, "Tap to rotate", "Toucher pour tourner", false,
                ("Full Screen", "Full screen", "Plein écran", panel.SetFlipModeFullScreen),
                ("Split Screen", "Split screen", "Écran partagé", panel.SetFlipModeSplitScreen)),
            // Option 0 is the setting's value at or below 0: the top comes first.
            Choice(ParameterLabel.GridGravity, "Grid gravity", "Gravité de la grille", true,
                (Kit + "arrow_up", "Top", "En haut", panel.SetGravityTop),
                (Kit + "arrow_down", "Bottom", "En bas", panel.SetGravityBottom)),
        ];
    }

    /// <summary>An icon given by name is one of the screens' icons; a path is used as it stands.</summary>
    static ToggleParameterData Toggle(ParameterLabel label, string icon, string eng, string fra, Action<bool> setter) =>
        new(label, false, icon.Contains('/') ? icon : PathOf(icon), new TranslatableText(eng, fra), setter);

    static ChoiceParameterData Choice(ParameterLabel label, string eng, string fra, bool beta,
        (string icon, string eng, string fra, Action<bool> setter) first,
        (string icon, string eng, string fra, Action<bool> setter) second) =>
        new(new TranslatableText(eng, fra), beta,
            Toggle(label, first.icon, first.eng, first.fra, first.setter),
            Toggle(label, second.icon, second.eng, second.fra, second.setter));
}
