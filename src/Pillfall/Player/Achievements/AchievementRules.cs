/*
 * Turns level events into achievement steps. Each handler weighs the event's own data, the level
 * view and its tracker, then calls the injected advance or reset delegate; nothing is remembered
 * here between events. Counts are read as they stand at the call, so whether an event is recorded
 * before or after its notification decides which one meets a threshold. The level-cleared handler
 * also reads the player profile, whose use history must already have been updated at level start.
 */
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Serializable;

namespace Player.Achievements;

/// <summary>
/// The conditions that advance the achievements, fed with the level's events. Each met condition
/// is one step of its achievement; the level-cleared conditions are tried in a fixed order. Only
/// <see cref="AchievementLabel.SmashingTeam"/> ever goes back, to 1, when the team changed or a
/// level was lost.
/// </summary>
public sealed class AchievementRules(IAchievementLevel level, Action<AchievementLabel> advance, Action<AchievementLabel, int> reset)
    : ILevelObserver
{
    public const int TeamworkStarts = 3;
    public const int OverpoweredSuperMatches = 3;
    public const int SatisfyingHits = 10;
    public const int FirstTryMaxPills = 2;
    public const int AllCalculatedMinCombo = 4;
    public const int TetrisMinMatches = 5;

    /// <summary>
    /// Also decides ExplosiveOnBoard in DriverAchievementLevel, so a change here shifts the
    /// Minefield condition too.
    /// </summary>
    public static bool IsExplosive(GridObject obj) =>
        obj is PillFrag frag && frag.bonus.IsPresent() && frag.bonus.Get().PillType == PillType.Explosive;

    public static bool CarriesBonus(GridObject obj) => obj is PillFrag frag && frag.bonus.IsPresent();

    static PlayerData Profile => PlayerDataContainer.PlayerData;

    /// <summary>
    /// Only LevelAttack exposes the struck objects. Callers test the sidekick or germ first, so
    /// another attack type throws only for Fennick and Spike.
    /// </summary>
    static LevelAttack Struck(ILevelAttack attack) => attack as LevelAttack
        ?? throw new ArgumentException($"The attack {attack.GetType().Name} does not tell which objects it struck.", nameof(attack));

    public void OnComboUpdated(int combo)
    {
        // Exact values only: a combo of 9 advances nothing, and a jump from 4 to 6 would pass
        // Combo5 by.
        switch (combo)
        {
            case 5: advance(AchievementLabel.Combo5); break;
            case 8: advance(AchievementLabel.Combo8); break;
            case 10: advance(AchievementLabel.Combo10); break;
        }
    }

    public void OnSidekickAttackStart(bool simultaneous)
    {
        if (simultaneous && level.Tracker.Activations.Count(s => s) == TeamworkStarts) advance(AchievementLabel.Teamwork);
    }

    public void OnMatchPerformed(Match match)
    {
        if (level.Tracker.Matches.Count(m => m.isSuper) == OverpoweredSuperMatches) advance(AchievementLabel.Overpowered);
    }

    public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack) => OnSidekickAttackEnd(sdk.Serial, attack);

    public void OnSidekickAttackEnd(SidekickEnum serial, ILevelAttack attack)
    {
        if (serial == SidekickEnum.Fennick && Struck(attack).hits.Any(CarriesBonus)) advance(AchievementLabel.Bullseye);
        // Strictly more than the constant: 10 hits are not enough, 11 are.
        if (serial == SidekickEnum.Nyxel && attack.HitCount > SatisfyingHits) advance(AchievementLabel.Satisfying);
    }

    /// <summary>A cooldown germ's attack ended.</summary>
    public void OnGermAttack(GermType type, ILevelAttack attack)
    {
        if (type == GermType.Spike && Struck(attack).destroyed.Any(IsExplosive)) advance(AchievementLabel.HurtingYourself);
    }

    public void OnObjectDestroyed(GridObject obj)
    {
        if (level.IsCampaign && level.IsOver && level.BoardEmpty && !level.PillInPlay) advance(AchievementLabel.LastCrumb);
    }

    public void OnGameOver()
    {
        // Exactly one germ left, and at least one kill, so losing a level that began with a single
        // germ does not count.
        if (level.GermCount == 1 && level.Tracker.Kills >= 1) advance(AchievementLabel.Kills99);
        reset(AchievementLabel.SmashingTeam, 1);
    }

    public void OnLevelCleared()
    {
        if (!level.IsCampaign) return;
        var tracker = level.Tracker;
        var withSidekicks = level.SidekickCount > 0;
        if (level.MissionNum == 0 && tracker.PillsSpawned <= FirstTryMaxPills) advance(AchievementLabel.FirstTry);
        if (!withSidekicks) advance(AchievementLabel.SelfMade);
        if (level.Combo >= AllCalculatedMinCombo) advance(AchievementLabel.AllCalculated);
        if (withSidekicks && tracker.Activations.Count == 0 && level.AllSidekicksReady) advance(AchievementLabel.JokeToYou);
        // The minimum count also keeps All from passing on an empty match list.
        if (tracker.Matches.Count >= TetrisMinMatches && tracker.Matches.All(m => m.DependingOnShape(true, false, false, false)))
            advance(AchievementLabel.TetrisNostalgic);
        if (!tracker.SpecialPillsHit.Contains(PillType.Explosive) && level.ExplosiveOnBoard) advance(AchievementLabel.Minefield);
        // Reads the profile's team because StartingSidekicks has already turned random entries
        // into real ones in the level. Without withSidekicks, an empty team would pass All.
        if (withSidekicks && Profile.SidekickTeam.All(d => d.IsRandom)) advance(AchievementLabel.EyesClosed);
        // UpdateHistory resets the team's sidekicks at level start and increments the others, so a
        // value of 1 marks one used in the previous level but left out of this one.
        if (Profile.SidekickInfo.Values.All(i => i.GamesSinceLastUse != 1)) advance(AchievementLabel.SmashingTeam);
        else reset(AchievementLabel.SmashingTeam, 1);
    }

    /// <summary>Every unlocked roster sidekick (the random entry is not one) is a favourite.</summary>
    public static bool AllFavorites(PlayerData profile) =>
        profile.SidekickInfo.Values.Where(i => i.Unlocked && i.Serial != SidekickEnum.Random).All(i => i.Favorite);
}
