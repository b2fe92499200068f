using Engine;
using Engine.Animation;
using Engine.UI;
using Player;
using Utils;

namespace UI.Parameters;

/// <summary>An on/off setting, or one option of a choice: icon, title, optional beta badge and a switch.</summary>
public sealed class ToggleParameter : Behaviour, IParameter
{
    /// <summary>The choice index of a plain toggle.</summary>
    public const int NoChoice = -1;
    public const string ClickTrigger = "Click";

    readonly Image betaBadge, icon;
    readonly Text title;
    readonly Toggle toggle;
    /// <summary>The switch's own picture, which takes the level's accent colour.</summary>
    readonly Image switchImage;
    readonly Animator? animator;
    ToggleParameterData? data;

    /// <summary>A switch over its row's pieces; <paramref name="animator"/> plays the click.</summary>
    public ToggleParameter(Image icon, Text title, Image betaBadge, Toggle toggle, Image switchImage, Animator? animator)
    {
        this.icon = icon;
        this.title = title;
        this.betaBadge = betaBadge;
        this.toggle = toggle;
        this.switchImage = switchImage;
        this.animator = animator;
    }

    internal Text Title => title;
    internal Image BetaBadge => betaBadge;
    internal Image SwitchImage => switchImage;

    public bool IsOn => toggle.IsOn;
    public ToggleParameterData Data => data ?? throw new InvalidOperationException($"The switch '{Node.Path}' keeps no profile parameter.");

    public void Init(ToggleParameterData description, Action onClick, int choice = NoChoice)
    {
        data = description;
        betaBadge.Node.SetActive(description.beta);
        IconPictures.Show(icon, description.sprite);
        title.Value = description.title.ToString();
        LanguageRefresh.On(Node, () => title.Value = description.title.ToString());
        toggle.SetIsOnWithoutNotify(InitialState(description, choice));
        toggle.OnValueChanged.AddListener(on =>
        {
            description.onValueChanged(on);
            animator?.SetTrigger(ClickTrigger);
            onClick();
        });
    }

    /// <summary>A switch whose state is kept elsewhere than the profile's parameters: its picture, title, state and what a click changes.</summary>
    public void Init(string sprite, TranslatableText words, bool on, Action<bool> onChanged)
    {
        IconPictures.Show(icon, sprite);
        LanguageRefresh.Write(title, words);
        toggle.SetIsOnWithoutNotify(on);
        toggle.OnValueChanged.AddListener(value =>
        {
            onChanged(value);
            animator?.SetTrigger(ClickTrigger);
        });
    }

    /// <summary>The switch takes <paramref name="accent"/>, keeping its own transparency.</summary>
    public void TintSwitch(Color accent) => switchImage.Color = accent with { A = switchImage.Color.A };

    // Shown again after a change of language, the title follows it.
    protected override void OnEnable()
    {
        if (data is not null) title.Value = data.title.ToString();
    }

    static bool InitialState(ToggleParameterData description, int choice)
    {
        var parameters = PlayerDataContainer.Parameters;
        return choice == NoChoice ? parameters.ToggleParameters[description.label] : parameters.ChoiceParameters[description.label] == choice;
    }

    public void Recolor(Color color) => betaBadge.Color = color;
}
