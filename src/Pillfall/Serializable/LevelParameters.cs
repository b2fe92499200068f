using Controls;
using Game;
using Level;

namespace Serializable;

/// <summary>The player's settings with their defaults; saved under these field names, in this order.</summary>
public sealed class LevelParameters
{
    public float sfxVolume = 1f;
    public float sensitivity = 0.5f;
    public Rotation defaultRotation = Rotation.Clockwise;
    public FlipMode flipMode = FlipMode.FullScreen;
    public GridGravity gravity = GridGravity.Bottom;
    public ControlType additionalControls = ControlType.Slider;
    public bool enableSwipe = true;
    public bool showPreview = true;
    public bool showGridHints = true;
    public bool screenShakes = true;
    public bool vibrations = true;

    /// <summary>The pill's follow speed: the sensitivity slider offset by one half.</summary>
    public float Speed => sensitivity + 0.5f;

    /// <summary>The on/off settings, in the panel's order.</summary>
    public IReadOnlyDictionary<ParameterLabel, bool> ToggleParameters => new OrderedDictionary<ParameterLabel, bool>
    {
        [ParameterLabel.Swipe] = enableSwipe,
        [ParameterLabel.Preview] = showPreview,
        [ParameterLabel.Hints] = showGridHints,
        [ParameterLabel.ScreenShakes] = screenShakes,
        [ParameterLabel.Vibrations] = vibrations,
    };

    /// <summary>The two-way choices as the index of the chosen button: 0 for a value of 0 or below, 1 above.</summary>
    public IReadOnlyDictionary<ParameterLabel, int> ChoiceParameters => new OrderedDictionary<ParameterLabel, int>
    {
        [ParameterLabel.DefaultRotation] = ChoiceIndex((int)defaultRotation),
        [ParameterLabel.FlipMode] = ChoiceIndex((int)flipMode),
        [ParameterLabel.GridGravity] = ChoiceIndex((int)gravity),
        [ParameterLabel.AdditionalControls] = ChoiceIndex((int)additionalControls),
    };

    public IReadOnlyDictionary<ParameterLabel, float> RatioParameters => new OrderedDictionary<ParameterLabel, float>
    {
        [ParameterLabel.Volume] = sfxVolume,
        [ParameterLabel.Sensitivity] = sensitivity,
    };

    static int ChoiceIndex(int value) => value > 0 ? 1 : 0;
}
