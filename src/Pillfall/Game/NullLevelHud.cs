using Data;
using Level;
using Level.Attacks;
using Serializable;
using UI.Level;

namespace Game;

/// <summary>
/// A HUD that shows nothing, for headless runs and tests. Its countdown completes after
/// <see cref="CountdownSeconds"/> of game time (at once when 0); a suggested second chance ends the
/// game as the real HUD does.
/// </summary>
public class NullLevelHud : ILevelHud
{
    IHudLevel? level;

    protected IHudLevel? Level => level;

    /// <summary>Game seconds a countdown lasts; 0 completes it inside the call.</summary>
    public float CountdownSeconds { get; set; }

    public int CountdownsStarted { get; private set; }

    public void Init(IHudLevel level) => this.level = level;

    public void StartCountdown(Action onComplete, bool levelStart)
    {
        CountdownsStarted++;
        if (CountdownSeconds <= 0 || level is null) onComplete();
        else level.Delay(CountdownSeconds, onComplete);
    }

    public void SuggestSecondChance() => level?.TriggerGameOver();

    public virtual void UpdateNext(Pill pill) { }
    public virtual void GenerateSpecialPill(Pill pill) { }
    public virtual void UpdateHold(Pill pill) { }
    public virtual void UnlockHold() { }
    public virtual void UpdateScore() { }
    public virtual void UpdateGermCount() { }
    public virtual void HurtGermIcon() { }
    public virtual void ShowCombo() { }
    public virtual void HideCombo() { }
    public virtual void ShowKillStreak() { }
    public virtual void HideKillStreak() { }
    public virtual void UpdateSpeedIndicator() { }
    public virtual void Focus(IAttackingEntity entity) { }
    public virtual void LeaveFocus() { }
    public virtual void FadeGridIn() { }
    public virtual void ShowPauseScreen() { }
    public virtual void HidePauseScreen() { }
    public virtual void ShowGameOverScreen() { }
    public virtual void ShowLevelClearedScreen() { }
    public virtual void ShowTutorial(TutorialData tutorial) => level?.StartLevel();
    public virtual void SpawnManaParticle(GridObject obj) { }
    public virtual void SpawnManaParticle(GridObject obj, int amount, bool blockPassive) { }
    public virtual int ShowAccolade(AccoladeType type, int amount) => 0;
    public virtual void Shake(float force, float duration) { }
}
