using System.Globalization;
using Engine;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Level;
using Level.Sidekicks;
using Utils;

namespace UI.Gauges;

/// <summary>
/// A widget that shows a <see cref="Gauge"/>: a content image that follows the gauge's ratio in
/// <see cref="TweenDuration"/>, and optional labels for the value and the maximum. It follows the
/// bound gauge's every change.
/// </summary>
public abstract class AGaugeController : Behaviour
{
    public const float TweenDuration = 0.5f;

    protected readonly Image content;
    readonly Text? maxLabel, valueLabel;
    protected Gauge? gauge;
    protected Image? background;
    protected Tween? visualTween;

    /// <summary>A widget whose <paramref name="content"/> follows the gauge, with its labels for the value and the maximum.</summary>
    protected AGaugeController(Image content, Text? valueLabel, Text? maxLabel)
    {
        this.content = content;
        this.valueLabel = valueLabel;
        this.maxLabel = maxLabel;
    }

    /// <summary>The image that follows the gauge.</summary>
    internal Image Content => content;

    public Gauge? BoundGauge => gauge;
    public Image? Background => background;

    /// <summary>Binds the widget's own image as its background.</summary>
    protected virtual void StartUp() => background ??= GetComponent<Image>();

    /// <summary>Moves the content towards the gauge's ratio; the running move is completed first.</summary>
    public abstract void UpdateVisual();

    public void Init(Gauge bound)
    {
        StartUp();
        if (gauge is not null) gauge.OnValueUpdated.Remove(Refresh);
        gauge = bound;
        Refresh();
        bound.OnValueUpdated.Add(Refresh);
    }

    /// <summary>A cooldown's gauge: the dial shows the turns left at once, without filling up first.</summary>
    public void Init(ICooldownEntity entity)
    {
        Init(entity.Cooldown);
        Snap();
    }

    /// <summary>The content jumps to the gauge's ratio (the running move is completed).</summary>
    protected void Snap() => visualTween?.Complete();

    /// <summary>Mana of an active sidekick, cooldown of a passive one, in the sidekick's colour.</summary>
    public void Init(ISidekick sidekick)
    {
        Init(sidekick.ChargeGauge);
        var color = Palette.Of(sidekick.Color);
        if (maxLabel is not null) maxLabel.Value = sidekick.ChargeGauge.Max.ToString(CultureInfo.InvariantCulture);
        content.Color = color;
        if (!sidekick.IsPassive)
        {
            if (valueLabel is not null) valueLabel.Color = color;
        }
        else
        {
            if (background is not null) background.Color = color with { A = 0.25f };
            Snap();
        }
    }

    void Refresh()
    {
        UpdateVisual();
        if (valueLabel is not null && gauge is not null) valueLabel.Value = gauge.Value.ToString(CultureInfo.InvariantCulture);
    }

    protected void Replace(Tween tween)
    {
        visualTween?.Complete();
        visualTween = tween;
    }

    /// <summary>The content and the background show <paramref name="sprite"/>.</summary>
    public void UpdateGaugeSprite(Sprite sprite)
    {
        content.Sprite = sprite;
        if (background is not null) background.Sprite = sprite;
    }

    public void SetColor(Color color) => content.Color = color;

    protected override void OnDestroy()
    {
        visualTween?.Kill();
        gauge?.OnValueUpdated.Remove(Refresh);
    }
}
