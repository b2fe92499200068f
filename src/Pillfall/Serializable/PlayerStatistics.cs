using Level;

namespace Serializable;

/// <summary>
/// Lifetime statistics, kept by the statistics observer and shown on the profile screen. Saved
/// under these field names, in this order.
/// </summary>
public sealed class PlayerStatistics
{
    public int objectsDestroyed;
    public int germsKilled;
    public int highestCombo;

    /// <summary>Pills spawned in the campaign levels cleared, added once per cleared level.</summary>
    public int levelPillsSpawned;

    /// <summary>Pills spawned, counted per pill.</summary>
    public int totalPillsSpawned;

    /// <summary>Fewest pills used to clear a level; −1 until a first record.</summary>
    public int minPillsToComplete = -1;
    public int minPillsLevel;
    public int lineMatches;
    public int columnMatches;
    public int crossMatches;
    public int classicMatches;

    /// <summary>Big matches, huge ones included.</summary>
    public int bigMatches;
    public int hugeMatches;
    public int superMatches;
    public int biggestMatch;
    public int totalSdkAttacks;
    public int simultaneousSdkAttacks;
    public int maxSdkAttacks;
    public List<SidekickEnum> maxSdkAttacksTeam = [];
    public int maxHitsInOneAttack;
    public int maxDestructionsInOneAttack;
    public int maxKillsInOneAttack;
    public SidekickEnum maxHitsSidekick;
    public SidekickEnum maxObjDestroyedSidekick;
    public SidekickEnum maxGermsKilledSidekick;
    public int endlessHighScore;

    public void LogSidekickActivation(bool simultaneous)
    {
        totalSdkAttacks++;
        if (simultaneous) simultaneousSdkAttacks++;
    }

    /// <summary>Each record (hits, destructions, kills) is taken only by a strictly better attack.</summary>
    public void UpdateMaxAttackScore(int hits, int destroyed, int kills, SidekickEnum sidekick)
    {
        if (hits > maxHitsInOneAttack) (maxHitsInOneAttack, maxHitsSidekick) = (hits, sidekick);
        if (destroyed > maxDestructionsInOneAttack) (maxDestructionsInOneAttack, maxObjDestroyedSidekick) = (destroyed, sidekick);
        if (kills > maxKillsInOneAttack) (maxKillsInOneAttack, maxGermsKilledSidekick) = (kills, sidekick);
    }

    public void UpdateMaxSidekickAttacks(int attacks, IEnumerable<SidekickEnum> team)
    {
        if (attacks <= maxSdkAttacks) return;
        maxSdkAttacks = attacks;
        maxSdkAttacksTeam = team.ToList();
    }

    /// <summary>The first record is always taken, whatever its size.</summary>
    public void UpdatePillMinimum(int pills, int level)
    {
        if (minPillsToComplete != -1 && pills >= minPillsToComplete) return;
        (minPillsToComplete, minPillsLevel) = (pills, level);
    }

    public void UpdateCombo(int combo) => highestCombo = Math.Max(highestCombo, combo);

    public void UpdateBiggestMatch(Match match) => biggestMatch = Math.Max(biggestMatch, match.Size);
}
