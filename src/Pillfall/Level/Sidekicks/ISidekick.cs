using Data;
using Game;
using Level.Attacks;
using Level.Effects;
using Serializable;
using Utils;

namespace Level.Sidekicks;

/// <summary>
/// What the level needs of a member of the sidekick team. An active sidekick charges mana and is fired
/// by the player; a passive one counts turns down (its <see cref="ICooldownEntity"/> side) and fires by
/// itself. Either way its activation asks the level for an attack sequence.
/// </summary>
public interface ISidekick : IAttackingEntity, ILevelSidekick, ISidekickEffectHolder, ICooldownEntity
{
    SidekickData Data { get; }

    /// <summary>The materialised colour of the sidekick; objects of this colour charge it.</summary>
    ColorInfo Color { get; }

    /// <summary>The attack's reach does not depend on the grid (never an effective-attack accolade).</summary>
    bool HasUnvaryingRange { get; }

    /// <summary>Raised when the sidekick fires (full gauge used, or passive countdown run out).</summary>
    GameEvent OnActivation { get; }

    /// <summary>The level the sidekick attacks in.</summary>
    void SetAttackContext(IAttackLevel level);

    /// <summary>The player asks an active sidekick to fire (key or panel press); does nothing unless full.</summary>
    void TryActivating();
}
