using Engine;
using Engine.UI;
using Serializable;
using UI;

namespace Menu;

/// <summary>
/// One statistic: its label, its value and, where the record has them, a precision (a level) or
/// the sidekicks that hold it. A negative value leaves the value field as the template drew it.
/// </summary>
public sealed class StatController : Behaviour
{
    public Color defaultColor = Color.White;
    public Text statLabel = null!;
    public Text statValue = null!;
    /// <summary>Inactive in the template.</summary>
    public Text statPrecision = null!;
    /// <summary>Inactive in the template.</summary>
    public SidekickIconController statIcon = null!, statIcon2 = null!;

    public StatController SetDefaultColor(Color color)
    {
        defaultColor = color;
        return this;
    }

    public void Init(string label) => statLabel.Value = label;

    public void Init(string label, int value)
    {
        Init(label);
        if (value < 0) return;
        statValue.Value = Kit.GroupedOrZero(value);
        statValue.Color = defaultColor;
    }

    public void Init(string label, int value, string precision)
    {
        Init(label, value);
        statPrecision.Node.SetActive(true);
        statPrecision.Value = precision;
    }

    public void Init(string label, int value, int precision) => Init(label, value, $"({precision})");

    public void Init(string label, int value, SidekickEnum sidekick)
    {
        Init(label, value);
        statIcon.Node.SetActive(true);
        statIcon.Init(sidekick);
    }

    /// <summary>The first sidekick, and the second beside it unless there is exactly one.</summary>
    public void Init(string label, int value, IEnumerable<SidekickEnum> sidekicks)
    {
        var team = sidekicks.ToList();
        if (team.Count == 0) throw new ArgumentException($"The statistic '{label}' names a team without a sidekick.", nameof(sidekicks));
        Init(label, value, team[0]);
        if (team.Count == 1) return;
        statIcon2.Node.SetActive(true);
        statIcon2.Init(team[1]);
    }
}
