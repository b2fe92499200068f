using Serializable;
using Utils;

namespace UI.Parameters;

/// <summary>An on/off item, or one option of a two-way choice; <paramref name="sprite"/> is the icon's resource path.</summary>
public sealed record ToggleParameterData(ParameterLabel label, bool beta, string sprite, TranslatableText title, Action<bool> onValueChanged);

/// <summary>A two-way choice: exactly one of its options is on.</summary>
public sealed record ChoiceParameterData(TranslatableText title, bool beta, ToggleParameterData choice1, ToggleParameterData choice2);

/// <summary>A ratio between 0 and 1, with an icon at each end and its title beside.</summary>
public sealed record SliderParameterData(ParameterLabel label, string left, string right, Action<float> onValueChanged, TranslatableText? title = null);

/// <summary>An item of the settings panel.</summary>
public interface IParameter
{
    /// <summary>Takes the accent colour: the beta badge of a toggle or a choice, the filled bar of a slider.</summary>
    void Recolor(Engine.Color color);
}
