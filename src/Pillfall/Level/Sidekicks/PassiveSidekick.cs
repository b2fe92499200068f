using Data;
using Utils;

namespace Level.Sidekicks;

/// <summary>
/// A sidekick that counts turns down and fires by itself: ready on the first turn of a level, firing
/// on the second, then every C turns (each unit of mana of its colour takes a turn off).
/// </summary>
public sealed class PassiveSidekick : Sidekick
{
    readonly Gauge cooldown;
    bool countingTurns;

    public PassiveSidekick(PassiveSidekickData data) : base(data)
    {
        cooldown = Gauge.EmptyGauge(data.Cooldown);
        ResumeTurnCounting();
    }

    public override bool IsPassive => true;

    public override Gauge ChargeGauge => cooldown;

    /// <summary>The level's turn tick.</summary>
    public override void Tick() => onTurnProcessed.Invoke();

    /// <summary>Mana brings the next attack one turn closer; never below 0.</summary>
    public override void IncreaseGauge() => cooldown.Decrease();

    public override void EmptyGauge() => cooldown.Fill();

    /// <summary>Paralysis: the turns stop counting (arriving mana still lowers the countdown).</summary>
    public override void StopTurnCounting()
    {
        if (!countingTurns) return;
        onTurnProcessed.Remove(TickTurn);
        countingTurns = false;
    }

    public override void ResumeTurnCounting()
    {
        if (countingTurns) return;
        onTurnProcessed.Add(TickTurn);
        countingTurns = true;
    }

    public void TickTurn()
    {
        cooldown.Decrease();
        if (cooldown.Value > 1) return;
        if (!Ready || paralyzed)
        {
            onReady.Invoke();
            return;
        }
        TryActivating();
    }
}
