using Engine.Tweens;
using Engine.UI;
using Level;
using Level.Effects;
using Utils;

namespace UI.Gauges;

/// <summary>A dial or bar drawn by the content image's fill amount; an optional label reads "turn" or "turns".</summary>
public class FillAmountGaugeController : AGaugeController
{
    public FillAmountGaugeController(Image content, Text? valueLabel = null, Text? maxLabel = null) : base(content, valueLabel, maxLabel) { }

    public Text? turnLabel;

    public override void UpdateVisual()
    {
        if (gauge is null) return;
        visualTween?.Complete();
        visualTween = content.DOFillAmount(gauge.Ratio, TweenDuration);
        if (turnLabel is not null) turnLabel.Value = gauge.Value == 1 ? "turn" : "turns";
    }

    /// <summary>A timed effect shows its remaining turns, any other its cooldown; every image takes the effect's icon.</summary>
    public void Init(Effect effect, Engine.Resources.Sprite? icon = null)
    {
        if (effect is TimedEffect timed) Init(timed.remainingTurns);
        else Init((ICooldownEntity)effect);
        if (icon is null) return;
        foreach (var image in Node.GetComponentsInChildren<Image>(true)) image.Sprite = icon;
    }
}
