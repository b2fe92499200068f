/*
 * Stands in for a sidekick in effect tests. Effect calls pass straight to a real EffectHandler, so
 * stacking and removal follow the real rules, while the flag, the gauge and the turn counting are
 * plain state that effects change and tests read.
 */
using Level.Effects;
using Utils;

namespace Pillfall.Tests.Effects;

/// <summary>The little of a sidekick that effects touch: a flag, a gauge and whether it counts turns.</summary>
internal sealed class FakeSidekick(bool passive, Gauge chargeGauge) : ISidekickEffectHolder
{
    private readonly EffectHandler effects = new();

    public bool IsPassive => passive;

    public bool Paralyzed { get; set; }

    public Gauge ChargeGauge => chargeGauge;

    public bool CountsTurns { get; private set; } = true;

    public void StopTurnCounting() => CountsTurns = false;

    public void ResumeTurnCounting() => CountsTurns = true;

    public bool HasEffect(Effect effect) => effects.HasEffect(effect);

    public void AddEffect(Effect effect) => effects.AddEffect(effect);

    public void FindEffect(Effect effect, Action<Effect> action) => effects.FindEffect(effect, action);

    public void RemoveEffect(Effect effect) => effects.RemoveEffect(effect);

    public void ForEachEffect(Action<Effect> action) => effects.ForEachEffect(action);

    /// <summary>
    /// Ticks effects whatever CountsTurns says, so a paralysis that stopped the counting can still
    /// run out.
    /// </summary>
    public void TickEffects() => effects.TickEffects();
}
