/*
 * Satisfies ISidekickEffectHolder without a real sidekick, so that an effect such as
 * PoisonEffect.Sample can be constructed; the effect methods forward to a private EffectHandler,
 * and the turn-counting methods do nothing.
 */
using Utils;

namespace Level.Effects;

/// <summary>A throwaway holder in no team: the sidekick effect samples are built on it.</summary>
internal sealed class UnboundSidekick : ISidekickEffectHolder
{
    private readonly EffectHandler effectHandler = new();

    public bool IsPassive => false;

    public bool Paralyzed { get; set; }

    /// <summary>
    /// Value 0 of maximum 1; since IsPassive is false, a poison acting on this holder would lower
    /// this gauge.
    /// </summary>
    public Gauge ChargeGauge { get; } = new(0, 1);

    public void StopTurnCounting()
    {
    }

    public void ResumeTurnCounting()
    {
    }

    public bool HasEffect(Effect effect) => effectHandler.HasEffect(effect);

    public void AddEffect(Effect effect) => effectHandler.AddEffect(effect);

    public void FindEffect(Effect effect, Action<Effect> action) => effectHandler.FindEffect(effect, action);

    public void RemoveEffect(Effect effect) => effectHandler.RemoveEffect(effect);

    public void ForEachEffect(Action<Effect> action) => effectHandler.ForEachEffect(action);

    public void TickEffects() => effectHandler.TickEffects();
}
