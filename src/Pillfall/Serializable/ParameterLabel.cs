namespace Serializable;

/// <summary>The settings of the settings panel, by the values the panel's widgets carry.</summary>
public enum ParameterLabel
{
    DefaultRotation = 0,
    FlipMode = 1,
    GridGravity = 2,
    Sensitivity = 3,
    Swipe = 4,
    Preview = 5,
    Hints = 6,
    ScreenShakes = 7,
    Vibrations = 8,
    AdditionalControls = 9,
    Volume = 10,
}
