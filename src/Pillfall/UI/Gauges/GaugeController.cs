using Engine.Tweens;
using Engine.UI;

namespace UI.Gauges;

/// <summary>A bar whose content widens to the gauge's share of the background's width.</summary>
public class GaugeController : AGaugeController
{
    public GaugeController(Image content, Text? valueLabel = null, Text? maxLabel = null) : base(content, valueLabel, maxLabel) { }

    public virtual float DestWidth => (background?.Node.Width ?? Node.Width) * Ratio;

    protected float Ratio => gauge?.Ratio ?? 0f;

    public override void UpdateVisual()
    {
        if (gauge is null) return;
        visualTween?.Complete();
        var node = content.Node;
        visualTween = Engine.Tweens.Tween.To(() => node.Width, w => node.Width = w, DestWidth, TweenDuration).SetTarget(node);
    }
}

/// <summary>A rounded bar: it never shrinks below a circle of the bar's height.</summary>
public class RoundedGaugeController : GaugeController
{
    public RoundedGaugeController(Image content, Text? valueLabel = null, Text? maxLabel = null) : base(content, valueLabel, maxLabel) { }

    public override float DestWidth
    {
        get
        {
            var size = background?.Node.Size ?? Node.Size;
            return size.Y + (size.X - size.Y) * Ratio;
        }
    }
}
