using Data;
using Level;
using Level.Attacks;
using Level.Germs;
using Serializable;
using UI.Level;

namespace Game;

/// <summary>
/// The level driver's and the game grid's view of the in-level interface: exactly the calls they make.
/// The HUD answers <see cref="SuggestSecondChance"/> by calling the driver's game over.
/// </summary>
public interface ILevelHud
{
    void Init(IHudLevel level);

    /// <summary>
    /// Counts 3-2-1, then runs <paramref name="onComplete"/>. The count's speed value is
    /// 0.5 × the driver's SpeedRatio at level start and 0.25 × SpeedRatio on resume.
    /// </summary>
    void StartCountdown(Action onComplete, bool levelStart);

    void UpdateNext(Pill pill);

    /// <summary>The new next pill was given special types: sparkle on the preview.</summary>
    void GenerateSpecialPill(Pill pill);

    /// <summary>Shows the pill in the hold slot and locks the slot.</summary>
    void UpdateHold(Pill pill);

    void UnlockHold();

    void UpdateScore();

    void UpdateGermCount();

    /// <summary>A germ was hit: the germ icon shakes.</summary>
    void HurtGermIcon();

    void ShowCombo();
    void HideCombo();
    void ShowKillStreak();
    void HideKillStreak();

    void UpdateSpeedIndicator();

    /// <summary>An attack of this entity starts: coloured overlay.</summary>
    void Focus(IAttackingEntity entity);

    void LeaveFocus();

    void FadeGridIn();

    void SuggestSecondChance();

    void ShowPauseScreen();
    void HidePauseScreen();
    void ShowGameOverScreen();
    void ShowLevelClearedScreen();

    void ShowTutorial(TutorialData tutorial);

    /// <summary>The mana particle of a destroyed object, flying to the sidekick of its colour.</summary>
    void SpawnManaParticle(GridObject obj);

    /// <summary>Single particles of a match; blockPassive keeps them from charging passive sidekicks.</summary>
    void SpawnManaParticle(GridObject obj, int amount, bool blockPassive);

    /// <summary>Shows the accolade; answers its points (the caller adds them to the score).</summary>
    int ShowAccolade(AccoladeType type, int amount);

    void Shake(float force, float duration);
}
