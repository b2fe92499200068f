using Engine;
using Utils;

namespace Menu;

/// <summary>Statistic lines side by side, each a pair of a label and a value.</summary>
public sealed class StatRowController : Behaviour
{
    public Func<Node, StatController> statTemplate = null!;
    public Color defaultColor = Color.White;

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
