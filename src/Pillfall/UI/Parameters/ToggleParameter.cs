using Engine;
using Engine.Animation;
using Engine.UI;
using Player;

namespace UI.Parameters;

/// <summary>An on/off setting, or one option of a choice: icon, title, optional beta badge and a switch.</summary>
public sealed class ToggleParameter : Behaviour, IParameter
{
    /// <summary>The choice index of a plain toggle.</summary>
    public const int NoChoice = -1;
    public const string ClickTrigger = "Click";

    public Image betaBadge = null!;
    public Image icon = null!;
    public Text title = null!;
    public Toggle toggle = null!;
    /// <summary>The switch's own picture, which takes the level's accent colour.</summary>
    public Image switchImage = null!;
    public Animator? animator;
    ToggleParameterData data = null!;

    public bool IsOn => toggle.IsOn;
    public ToggleParameterData Data => data;

    public void Init(ToggleParameterData description, Action onClick, int choice = NoChoice)
    {
        data = description;
        betaBadge.Node.SetActive(data.beta);
        IconPictures.Show(icon, data.sprite);
        title.Value = data.title.ToString();
        LanguageRefresh.On(Node, () => title.Value = data.title.ToString());
        toggle.SetIsOnWithoutNotify(InitialState(choice));
        toggle.OnValueChanged.AddListener(on =>
        {
            data.onValueChanged(on);
            animator?.SetTrigger(ClickTrigger);
            onClick();
        });
    }

    // Shown again after a change of language, the title follows it.
    protected override void OnEnable()
    {
        if (data is not null) title.Value = data.title.ToString();
    }

    bool InitialState(int choice)
    {
        var parameters = PlayerDataContainer.Parameters;
        return choice == NoChoice ? parameters.ToggleParameters[data.label] : parameters.ChoiceParameters[data.label] == choice;
    }

    public void Recolor(Color color) => betaBadge.Color = color;
}
