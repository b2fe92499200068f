using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Serializable;

namespace Game;

/// <summary>
/// Writes the player's lifetime statistics as the level goes: matches by size and shape, pills,
/// destructions, kills, combos, sidekick activations and attack records, and at the end of the game
/// the busiest team, the best endless score and, for a cleared level, its pills and the fewest pills
/// to clear a level.
/// </summary>
public sealed class StatisticsObserver(PlayerStatistics stats, int currentLevel, GridManager level) : ILevelObserver
{
    readonly PlayerStatistics stats = stats;
    readonly int currentLevel = currentLevel;
    readonly GridManager level = level;

    // Kills of the running sidekick attack, for attacks that do not list their own: attacks run one
    // at a time, so the kills between an attack's start and its end are its own.
    int attackKills;

    public void OnMatchPerformed(Match match)
    {
        match.DependingOnSize(
            () => stats.classicMatches++,
            () => stats.bigMatches++,
            () =>
            {
                stats.bigMatches++;
                stats.hugeMatches++;
            });
        match.DependingOnShape(
            () => stats.lineMatches++,
            () => stats.columnMatches++,
            () => stats.crossMatches++,
            () => stats.superMatches++);
        stats.UpdateBiggestMatch(match);
    }

    public void OnPillSpawned(Pill pill) => stats.totalPillsSpawned++;

    public void OnObjectDestroyed(GridObject obj) => stats.objectsDestroyed++;

    public void OnGermKilled(Germ germ, int germCount)
    {
        stats.germsKilled++;
        attackKills++;
    }

    public void OnComboUpdated(int combo) => stats.UpdateCombo(combo);

    public void OnSidekickAttackStart(bool simultaneous)
    {
        stats.LogSidekickActivation(simultaneous);
        attackKills = 0;
    }

    public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack)
    {
        var kills = attack is LevelAttack levelAttack ? levelAttack.Kills.Count() : attackKills;
        stats.UpdateMaxAttackScore(attack.HitCount, attack.DestroyedCount, kills, sdk.Serial);
    }

    public void OnGameOver()
    {
        var tracker = level.DataTracker;
        stats.UpdateMaxSidekickAttacks(tracker.Activations.Count, level.sidekicks.Select(s => s.Serial));
        level.IfMissionElse(_ => { }, endless => stats.endlessHighScore = Math.Max(stats.endlessHighScore, endless.Score));
    }

    // Only the pills of won missions are summed: the statistics screen averages them over the wins.
    public void OnLevelCleared()
    {
        OnGameOver();
        // The fewest pills name a campaign level: an own level has no number to show there.
        level.IfMissionElse(m =>
        {
            stats.levelPillsSpawned += level.DataTracker.PillsSpawned;
            if (m.ownLevel is null) stats.UpdatePillMinimum(level.DataTracker.PillsSpawned, currentLevel);
        });
    }
}
