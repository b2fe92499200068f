/*
 * Shows one stored ratio as a slider and passes each change on to the setter in its description.
 * Init loads the value and starts listening; Changed then snaps what the slider reports, moves the
 * handle to match and calls the setter.
 */
using Engine;
using Engine.UI;
using Player;

namespace UI.Parameters;

/// <summary>A ratio setting: a slider between two icons. Values near the middle snap to it.</summary>
public sealed class SliderParameter : Behaviour, IParameter
{
    public const float Middle = 0.5f;
    /// <summary>
    /// Values from 0.45 to 0.55 become 0.5, while 0.56 stays. Snap allows a further 1e-6 because
    /// 0.45f and 0.55f lie slightly more than 0.05 from the middle once rounded.
    /// </summary>
    public const float SnapDistance = 0.05f;

    readonly Image leftIcon, rightIcon, filledBar;
    readonly Slider slider;
    /// <summary>What the bar sets, in the current language.</summary>
    readonly Text? title;
    SliderParameterData? data;

    public SliderParameter(Image leftIcon, Image rightIcon, Image filledBar, Slider slider, Text? title)
    {
        this.leftIcon = leftIcon;
        this.rightIcon = rightIcon;
        this.filledBar = filledBar;
        this.slider = slider;
        this.title = title;
    }

    internal Slider Bar => slider;
    internal Image FilledBar => filledBar;
    internal Text? Title => title;

    public float Value => slider.Value;

    /// <summary>
    /// Call once per item: each call adds another listener.
    /// </summary>
    public void Init(SliderParameterData description)
    {
        data = description;
        IconPictures.Show(leftIcon, description.left);
        IconPictures.Show(rightIcon, description.right);
        if (title is not null && description.title is { } words) LanguageRefresh.Write(title, words);
        // Set silently, so showing the stored value does not call the setter.
        slider.SetValueWithoutNotify(PlayerDataContainer.Parameters.RatioParameters[description.label]);
        slider.OnValueChanged.AddListener(Changed);
    }

    void Changed(float value)
    {
        var snapped = Snap(value);
        // Silent too, or the correction would call Changed again.
        if (snapped != value) slider.SetValueWithoutNotify(snapped);
        data?.onValueChanged(snapped);
    }

    /// <summary>Within 0.05 of the middle (both ends included) is the middle.</summary>
    public static float Snap(float value) =>
        Math.Abs((double)value - Middle) <= SnapDistance + 1e-6 ? Middle : value;

    public void Recolor(Color color) => filledBar.Color = color;
}
