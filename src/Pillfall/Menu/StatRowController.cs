using Engine;
using Utils;

namespace Menu;

/// <summary>Statistic lines side by side, each a pair of a label and a value.</summary>
public sealed class StatRowController : Behaviour
{
    readonly Func<Node, StatController> statTemplate;
    Color defaultColor;

    /// <summary>A row whose cells <paramref name="statTemplate"/> makes, their values in <paramref name="defaultColor"/>.</summary>
    public StatRowController(Func<Node, StatController> statTemplate, Color defaultColor)
    {
        this.statTemplate = statTemplate;
        this.defaultColor = defaultColor;
    }

    public StatRowController SetDefaultColor(Color color)
    {
        defaultColor = color;
        return this;
    }

    public void Init((TranslatableText label, int value)[] stats)
    {
        foreach (var (label, value) in stats)
            statTemplate(Node).SetDefaultColor(defaultColor).Init(label.ToString(), value);
    }
}
