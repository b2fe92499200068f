/*
 * Keeps the running score state and shows its changes on the HUD; the grid calls OnMatchDeleted
 * for each match it deletes, and the resets when a landing breaks the run.
 */
using Level;

namespace Game;

// Score, combo, kill streak and the speed-up after every deleted match.
public abstract partial class GridManager
{
    public void AddToScore(int points)
    {
        Score += points * ScoreMultiplier;
        levelUI.UpdateScore();
    }

    public void IncreaseCombo()
    {
        Combo++;
        if (Combo > 1) levelUI.ShowCombo();
        Observe(o => o.OnComboUpdated(Combo));
    }

    public void ResetCombo()
    {
        // Observers are told while Combo still holds the value that is about to be lost.
        Observe(o => o.OnComboReset());
        levelUI.HideCombo();
        Combo = 0;
    }

    public void IncreaseKillStreak(int kills)
    {
        KillStreak += kills;
        if (KillStreak > 1) levelUI.ShowKillStreak();
    }

    public void ResetKillStreak()
    {
        Observe(o => o.OnKillStreakReset());
        levelUI.HideKillStreak();
        KillStreak = 0;
    }

    public void OnMatchDeleted(Match match)
    {
        Observe(o => o.OnMatchPerformed(match));
        IncreaseCombo();
        if (match.IsCross) IncreaseCombo();
        var germs = match.TrappedGermsCount;
        // The match that opens a streak counts as 1 however many germs it traps: 3 germs give 1,
        // then 2 more give 3.
        if (germs > 0) IncreaseKillStreak(KillStreak == 0 ? 1 : germs);
        SpeedUp();
    }

    void SpeedUp()
    {
        SpeedMultiplier += speedStep;
        levelUI.UpdateSpeedIndicator();
    }
}
