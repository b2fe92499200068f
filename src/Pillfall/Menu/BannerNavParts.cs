using Engine.UI;
using UI;
using UI.Gauges;

namespace Menu;

/// <summary>The pieces of a sidekick card's information page, made by <see cref="SidekickMenuTemplate"/> and handed to the <see cref="BannerNavInfo"/> in one go.</summary>
public sealed record BannerNavParts(SidekickIconController SidekickIcon, ClassIconController ClassIcon, Image FuelType, Text FuelCost,
    FillAmountGaugeController GradeGauge, FillAmountGaugeController DamageGauge, FillAmountGaugeController RangeGauge,
    FillAmountGaugeController PrecisionGauge, FillAmountGaugeController SpeedGauge, Text DescriptionText);
