using Engine;
using Engine.UI;
using UI.Gauges;

namespace UI.Level;

/// <summary>The pieces of a <see cref="SidekickInfoController"/>, made by its <see cref="SidekickInfoController.Build"/>.</summary>
public sealed record SidekickInfoParts(SidekickIconController Icon, Text SdkName, FillAmountGaugeController GradeGauge, Text Description,
    Image Background, Node IconPlaceholder);
