using Engine.Tweens;
using UI.Gauges;

namespace Menu;

/// <summary>
/// A stat out of 10 drawn as a row of marks (dots, hourglasses or targets): the content shows as
/// many marks as the gauge's share, growing from the left.
/// </summary>
public sealed class StatGaugeController : AGaugeController
{
    public override void UpdateVisual()
    {
        if (gauge is null) return;
        Replace(content.DOFillAmount(gauge.Ratio, TweenDuration).SetEase(Ease.OutCubic));
    }
}
