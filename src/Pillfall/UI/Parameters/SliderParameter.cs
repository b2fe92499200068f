using Engine;
using Engine.UI;
using Player;

namespace UI.Parameters;

/// <summary>A ratio setting: a slider between two icons. Values near the middle snap to it.</summary>
public sealed class SliderParameter : Behaviour, IParameter
{
    public const float Middle = 0.5f;
    public const float SnapDistance = 0.05f;

    public Image leftIcon = null!;
    public Image rightIcon = null!;
    public Image filledBar = null!;
    public Slider slider = null!;
    /// <summary>What the bar sets, in the current language.</summary>
    public Text? title;
    SliderParameterData data = null!;

    public float Value => slider.Value;

    public void Init(SliderParameterData description)
    {
        data = description;
        IconPictures.Show(leftIcon, data.left);
        IconPictures.Show(rightIcon, data.right);
        if (title is not null && data.title is { } words) LanguageRefresh.Write(title, words);
        slider.SetValueWithoutNotify(PlayerDataContainer.Parameters.RatioParameters[data.label]);
        slider.OnValueChanged.AddListener(Changed);
    }

    void Changed(float value)
    {
        var snapped = Snap(value);
        if (snapped != value) slider.SetValueWithoutNotify(snapped);
        data.onValueChanged(snapped);
    }

    /// <summary>Within 0.05 of the middle (both ends included) is the middle.</summary>
    public static float Snap(float value) =>
        Math.Abs((double)value - Middle) <= SnapDistance + 1e-6 ? Middle : value;

    public void Recolor(Color color) => filledBar.Color = color;
}
