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
    readonly Text label, value;
    readonly Text? precision;
    readonly SidekickIconController? icon, icon2;
    Color defaultColor = Color.White;

    /// <summary>
    /// A statistic over its label and value. A record's line also has its precision and its two
    /// sidekick faces, inactive until a record names them; a plain card has neither.
    /// </summary>
    public StatController(Text label, Text value, Text? precision = null, SidekickIconController? icon = null, SidekickIconController? icon2 = null)
    {
        this.label = label;
        this.value = value;
        this.precision = precision;
        this.icon = icon;
        this.icon2 = icon2;
    }

    internal Text Label => label;
    internal Text Value => value;
    internal Text Precision => precision ?? throw NoRecordPart("precision");
    internal SidekickIconController Icon => icon ?? throw NoRecordPart("sidekick");
    internal SidekickIconController Icon2 => icon2 ?? throw NoRecordPart("second sidekick");

    InvalidOperationException NoRecordPart(string part) =>
        new($"The statistic '{label.Value}' on '{Node.Path}' is a plain card: it has no {part} field.");

    public StatController SetDefaultColor(Color color)
    {
        defaultColor = color;
        return this;
    }

    public void Init(string label) => this.label.Value = label;

    public void Init(string label, int value)
    {
        Init(label);
        if (value < 0) return;
        this.value.Value = Kit.GroupedOrZero(value);
        this.value.Color = defaultColor;
    }

    public void Init(string label, int value, string precision)
    {
        Init(label, value);
        Precision.Node.SetActive(true);
        Precision.Value = precision;
    }

    public void Init(string label, int value, int precision) => Init(label, value, $"({precision})");

    public void Init(string label, int value, SidekickEnum sidekick)
    {
        Init(label, value);
        Icon.Node.SetActive(true);
        Icon.Init(sidekick);
    }

    /// <summary>The first sidekick, and the second beside it unless there is exactly one.</summary>
    public void Init(string label, int value, IEnumerable<SidekickEnum> sidekicks)
    {
        var team = sidekicks.ToList();
        if (team.Count == 0) throw new ArgumentException($"The statistic '{label}' names a team without a sidekick.", nameof(sidekicks));
        Init(label, value, team[0]);
        if (team.Count == 1) return;
        Icon2.Node.SetActive(true);
        Icon2.Init(team[1]);
    }
}
