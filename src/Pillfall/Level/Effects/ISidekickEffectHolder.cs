using Utils;

namespace Level.Effects;

/// <summary>
/// What status effects and germ attacks touch on a sidekick of the team: its paralysed flag, its
/// charge gauge and, for a passive sidekick, its counting of turns.
/// </summary>
public interface ISidekickEffectHolder : IEffectHandler
{
    bool IsPassive { get; }

    /// <summary>While set, an active sidekick refuses to fire and a passive one stops counting turns.</summary>
    bool Paralyzed { get; set; }

    /// <summary>The mana gauge of an active sidekick, the cooldown gauge of a passive one.</summary>
    Gauge ChargeGauge { get; }

    /// <summary>A passive sidekick takes its turn counting off its end-of-turn event.</summary>
    void StopTurnCounting();

    /// <summary>A passive sidekick puts its turn counting back on its end-of-turn event.</summary>
    void ResumeTurnCounting();
}
