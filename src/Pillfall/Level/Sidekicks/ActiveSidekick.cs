using Data;
using Utils;

namespace Level.Sidekicks;

/// <summary>A sidekick that fills a mana gauge from destroyed objects of its colour and fires when the player asks.</summary>
public sealed class ActiveSidekick : Sidekick
{
    public readonly Gauge Mana;

    public ActiveSidekick(ActiveSidekickData data) : base(data)
    {
        Mana = Gauge.EmptyGauge(data.Mana);
        Mana.OnMaxReached.Add(() => onReady.Invoke());
        // Mana stolen or taken as a penalty leaves a gauge that is no longer full: no firing on it.
        Mana.OnValueUpdated.Add(() =>
        {
            if (!Mana.IsFull) LoseReadiness();
        });
    }

    public override bool IsPassive => false;

    public override Gauge ChargeGauge => Mana;

    /// <summary>Mana arriving on a full gauge is lost.</summary>
    public override void IncreaseGauge() => Mana.Increase();

    public override void EmptyGauge() => Mana.Drain();

    public void DecreaseGauge() => Mana.Decrease();

    public override void TryActivating()
    {
        if (paralyzed)
        {
            onParalyzedActivation.Invoke();
            return;
        }
        if (!Ready)
        {
            onDeniedActivation.Invoke();
            return;
        }
        base.TryActivating();
    }
}
