/*
 * Shows one two-way setting by binding a ChoiceParameterData to a title, a beta badge and two
 * toggles handed in ready made, with Init supplying the data that OnEnable later reads.
 */
using Engine;
using Engine.UI;

namespace UI.Parameters;

/// <summary>A two-way setting: a title over two options of which exactly one is on.</summary>
public sealed class ChoiceParameter : Behaviour, IParameter
{
    readonly Image betaBadge;
    readonly Text title;
    readonly ToggleParameter option1, option2;

    public ChoiceParameter(Text title, Image betaBadge, ToggleParameter option1, ToggleParameter option2)
    {
        this.title = title;
        this.betaBadge = betaBadge;
        this.option1 = option1;
        this.option2 = option2;
    }

    public IReadOnlyList<ToggleParameter> Options => [option1, option2];
    internal Text Title => title;
    internal Image BetaBadge => betaBadge;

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

    /// <summary>
    /// The title is written again at each enabling from the data Init stored. Enabling may come
    /// before Init, while data is still null, and the title then stays as it is.
    /// </summary>
    protected override void OnEnable()
    {
        if (data is not null) title.Value = data.title.ToString();
    }

    public void Recolor(Color color) => betaBadge.Color = color;
}
