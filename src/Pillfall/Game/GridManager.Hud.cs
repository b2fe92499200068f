/*
 * Answers the interface's questions about the level through explicit implementations, so these
 * members are reached through IHudLevel and not on a GridManager reference.
 */
using Level.Attacks;
using Level.Sidekicks;
using Player;

namespace Game;

/// <summary>The level as its interface sees it.</summary>
public abstract partial class GridManager : IHudLevel
{
    IReadOnlyList<ISidekick> IHudLevel.Sidekicks => sidekicks;
    PlayerData IHudLevel.Profile => playerData;
    IAttackLevel IHudLevel.AttackSide => this;
    bool IHudLevel.IsMission => this is LevelManager;
    bool IHudLevel.IsEndless => this is EndlessManager;
    /// <summary>
    /// Null when the level is not a LevelManager, or when its ownLevel is null.
    /// </summary>
    LevelManager.OwnLevel? IHudLevel.OwnLevel => (this as LevelManager)?.ownLevel;
    int IHudLevel.MissionNum => playerData.CurrentMissionNum;
    int? IHudLevel.GridGerms => IfMissionElse<int?>(m => m.GridInfo.GermCount, _ => null);
}
