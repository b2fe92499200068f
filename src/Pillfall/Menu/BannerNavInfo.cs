/*
 * Fills one card page from a sidekick each time Init is called. Init shows the page, then sets the
 * face, class icon, cost, description and gauges in turn, and remembers the sidekick so that a
 * language change can run the same path again. The random pick takes its own branch in most steps,
 * since it has no cost or stats to show. The cost is animated by a tween that outlives Init, so
 * the next Init and OnDestroy both kill it.
 */
using System.Globalization;
using Data;
using Engine;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Level.Sidekicks;
using UI;
using UI.Gauges;
using Utils;

namespace Menu;

/// <summary>
/// The stat page of the sidekick card: face and class, what the attack costs (mana counted up, or
/// turns), the attack's description, and the grade with the four stats as gauges out of 10.
/// </summary>
public sealed class BannerNavInfo : Behaviour
{
    public const float FuelCountSeconds = 0.8f;
    public const string IconPathFormat = "Images/Icons/{0} Icon";
    public static readonly Rgba DamageColor = Palette.ToRgba(Palette.Damage);
    public static readonly Rgba CountColor = Palette.ToRgba(Palette.Amber);

    /// <summary>The random pick has no attack of its own: its card says what it does instead.</summary>
    public static readonly TranslatableText RandomDescription = new(
        "A surprise! When the mission starts, a sidekick drawn at random takes this place, never one already in your team.",
        "Surprise ! Au début de la mission, un équipier tiré au hasard prend cette place, jamais un qui est déjà dans ton équipe.");

    readonly BannerNavParts parts;

    /// <summary>The page over the pieces its builder made.</summary>
    public BannerNavInfo(BannerNavParts parts) => this.parts = parts;

    /// <summary>The pieces, for what inspects them.</summary>
    internal BannerNavParts Parts => parts;

    AttackDescriptionDecoder? description;
    Tween? fuelAnimation;
    int fuelIndicator;

    /// <summary>The number the fuel text shows while it counts up.</summary>
    public int FuelIndicator => fuelIndicator;

    public void Init(SidekickData sidekick)
    {
        description ??= new AttackDescriptionDecoder(new RichTextField(parts.DescriptionText), DamageColor, CountColor);
        Node.SetActive(true);
        // The tween starts from this field's current value, so clearing it makes each count begin
        // at 0 rather than at the previous sidekick's cost.
        fuelIndicator = 0;

        if (sidekick.IsRandom) ShowRandomFace(sidekick);
        else
        {
            parts.SidekickIcon.Enabled = parts.SidekickIcon.Animator.Enabled = true;
            parts.SidekickIcon.Init(sidekick);
        }
        parts.ClassIcon.Init(sidekick, tint: true);

        ShowFuel(sidekick);
        description.Init(sidekick);
        // Must follow description.Init, because both write to the same text and the last one wins.
        if (sidekick.IsRandom) parts.DescriptionText.Value = RandomDescription.ToString();
        ShowGauges(sidekick);
        // Registers only on the first Init, while shown is still null, so later calls and the
        // refresh itself don't stack up callbacks. The callback reads the field when it runs, and
        // so redraws the latest sidekick.
        if (shown is null) LanguageRefresh.On(Node, () => { if (shown is { } last) Init(last); });
        shown = sidekick;
    }

    SidekickData? shown;

    void ShowRandomFace(SidekickData sidekick)
    {
        // The random pick has one face and no frames to play.
        parts.SidekickIcon.Enabled = false;
        parts.SidekickIcon.Animator.Enabled = false;
        parts.SidekickIcon.Animator.Image.Sprite = sidekick.Sprite;
    }

    void ShowFuel(SidekickData sidekick)
    {
        var passive = sidekick is PassiveSidekickData;
        parts.FuelType.Sprite = ResourceStore.Current.Load<Sprite>(string.Format(IconPathFormat, passive ? "Cooldown" : "Mana"));
        // Comes before the random pick's early return: a count still running would otherwise
        // overwrite the dash on its next update.
        fuelAnimation?.Kill();
        if (sidekick.IsRandom)
        {
            parts.FuelCost.Value = "-";
            return;
        }
        var cost = sidekick.IfActiveElse(a => a.Mana, p => p.Cooldown);
        var unit = passive ? "turns" : "mana";
        // Writes the starting 0 at once, so the previous sidekick's cost doesn't linger until the
        // tween's first update.
        WriteFuel(unit);
        fuelAnimation = Tween.To(() => fuelIndicator, v => fuelIndicator = v, cost, FuelCountSeconds)
            .SetEase(Ease.Linear).SetTarget(Node).OnUpdate(() => WriteFuel(unit));
    }

    void WriteFuel(string unit) => parts.FuelCost.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", fuelIndicator, unit);

    void ShowGauges(SidekickData sidekick)
    {
        var color = sidekick.Color.ColorValue;
        if (sidekick.IsRandom)
        {
            parts.GradeGauge.Init(new Gauge(0, SidekickData.GradeMax));
            var empty = Gauge.EmptyGauge(SidekickData.GradeMax);
            foreach (var g in new[] { parts.DamageGauge, parts.RangeGauge, parts.PrecisionGauge, parts.SpeedGauge }) g.Init(empty);
        }
        else
        {
            parts.GradeGauge.Init(sidekick.Grade);
            parts.DamageGauge.Init(sidekick.ComputeGrade(Stat.Damage));
            parts.RangeGauge.Init(sidekick.ComputeGrade(Stat.Range));
            parts.PrecisionGauge.Init(sidekick.ComputeGrade(Stat.Precision));
            var speed = sidekick.ComputeGrade(Stat.Speed);
            // A passive's speed grade is mirrored so that high becomes low: with a maximum of 10,
            // a grade of 3 shows as 9 and a grade of 10 shows as 2.
            if (sidekick is PassiveSidekickData) speed = new Gauge(speed.Max - speed.Value + 2, speed.Max);
            parts.SpeedGauge.Init(speed);
        }
        var inner = ColorUtils.Add(color, 0.25f);
        // Alpha is forced to 1 so the grade gauge stays opaque whatever the sum above gives.
        parts.GradeGauge.SetColor(Palette.Of(inner).WithAlpha(1f));

        parts.PrecisionGauge.UpdateGaugeSprite(sidekick.UserInput ? TeamSprites.TargetGauge : TeamSprites.DotGauge);
        // The random pick skips this, so its speed gauge keeps the sprite it already had.
        if (!sidekick.IsRandom)
            parts.SpeedGauge.UpdateGaugeSprite(sidekick is PassiveSidekickData ? TeamSprites.TimeGauge : TeamSprites.DotGauge);
    }

    protected override void OnDestroy() => fuelAnimation?.Kill();
}
