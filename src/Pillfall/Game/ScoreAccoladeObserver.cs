using Level;
using Level.Attacks;
using Level.Sidekicks;
using UI.Level;

namespace Game;

/// <summary>
/// Keeps the score: every destroyed object's worth, and the accolades of big, crowded and shaped
/// matches, long combos and kill streaks, simultaneous and effective sidekick attacks. An accolade's
/// points come back from the HUD that shows it and go through the driver, under its multiplier.
/// </summary>
public sealed class ScoreAccoladeObserver(GridManager level) : ILevelObserver
{
    readonly GridManager level = level;

    public void OnObjectDestroyed(GridObject obj) => level.AddToScore(obj.Score);

    public void OnMatchPerformed(Match match)
    {
        if (match.IsBig) TriggerScoreAndAccolade(AccoladeType.BigMatch, match.Size - 4);
        var germs = match.TrappedGermsCount;
        if (germs > 1) TriggerScoreAndAccolade(AccoladeType.MultipleHitMatch, germs);
        if (match.isSuper) TriggerScoreAndAccolade(AccoladeType.SuperMatch, match.Size);
        else if (match.IsCross) TriggerScoreAndAccolade(AccoladeType.CrossMatch, match.Size);
    }

    public void OnComboReset()
    {
        if (level.Combo > 2) TriggerScoreAndAccolade(AccoladeType.Combo, level.Combo);
    }

    public void OnKillStreakReset()
    {
        if (level.KillStreak > 1) TriggerScoreAndAccolade(AccoladeType.KillStreak, level.KillStreak);
    }

    public void OnSidekickAttackStart(bool simultaneous)
    {
        if (simultaneous) TriggerScoreAndAccolade(AccoladeType.SimultaneousAttack, 2);
    }

    public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack)
    {
        if (sdk.IsPassive || sdk.HasUnvaryingRange) return;
        var grid = level.ImplicitGrid;
        var maxRange = sdk.Data.AttackData.ComputeMaxRange(grid.width, grid.height);
        if (EffectiveAttack.Accolade(attack.HitCount, maxRange) is { } percentage)
            TriggerScoreAndAccolade(AccoladeType.EffectiveAttack, percentage);
    }

    void TriggerScoreAndAccolade(AccoladeType type, int amount) => level.AddToScore(level.UI.ShowAccolade(type, amount));
}
