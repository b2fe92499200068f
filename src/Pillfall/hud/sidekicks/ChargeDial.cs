using Engine;
using Engine.Tweens;
using Engine.UI;
using Level.Sidekicks;
using Utils;

namespace UI.Level;

/// <summary>
/// A sidekick's charge on its panel: the mana of an active sidekick as a bar, the turns left of a
/// passive one as a dial. The fill follows the gauge in half a second.
/// </summary>
public sealed class ChargeDial : Behaviour
{
    public const float TweenDuration = 0.5f;

    public Image content = null!;
    public Image? background;
    public Text? valueLabel;
    Gauge? gauge;
    Tween? visualTween;

    public Gauge? Gauge => gauge;

    public void Init(ISidekick sidekick)
    {
        gauge = sidekick.ChargeGauge;
        var color = Tints.Of(sidekick.Color);
        content.Color = color with { A = content.Color.A };
        if (sidekick.IsPassive && background is not null) background.Color = color with { A = 0.25f };
        else if (valueLabel is not null) valueLabel.Color = color;
        gauge.OnValueUpdated.Add(UpdateVisual);
        content.FillAmount = gauge.Ratio;
        UpdateVisual();
    }

    void UpdateVisual()
    {
        if (gauge is null || IsDestroyed) return;
        visualTween?.Complete();
        visualTween = content.DOFillAmount(Math.Clamp(gauge.Ratio, 0f, 1f), TweenDuration).SetTarget(content.Node);
        if (valueLabel is not null) valueLabel.Value = gauge.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        gauge?.OnValueUpdated.Remove(UpdateVisual);
        visualTween?.Kill();
    }
}
