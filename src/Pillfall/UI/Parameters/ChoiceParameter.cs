using Engine;
using Engine.UI;

namespace UI.Parameters;

/// <summary>A two-way setting: a title over two options of which exactly one is on.</summary>
public sealed class ChoiceParameter : Behaviour, IParameter
{
    public Image betaBadge = null!;
    public Text title = null!;
    public ToggleParameter option1 = null!;
    public ToggleParameter option2 = null!;

    public IReadOnlyList<ToggleParameter> Options => [option1, option2];

    ChoiceParameterData? data;

    public void Init(ChoiceParameterData description, Action onClick)
    {
        data = description;
        title.Value = data.title.ToString();
        LanguageRefresh.On(Node, () => title.Value = description.title.ToString());
        betaBadge.Node.SetActive(data.beta);
        option1.Init(data.choice1, onClick, 0);
        option2.Init(data.choice2, onClick, 1);
    }

    protected override void OnEnable()
    {
        if (data is not null) title.Value = data.title.ToString();
    }

    public void Recolor(Color color) => betaBadge.Color = color;
}
