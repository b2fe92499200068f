using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;

namespace Game;

/// <summary>
/// The events of a level, broadcast synchronously to every observer in the driver's registration order,
/// inside the operation that caused them. Members are in slot order; an observer overrides only the
/// events it cares about.
/// </summary>
public interface ILevelObserver
{
    /// <summary>A pill from the next-pill preview entered the grid (not one swapped in from the hold slot).</summary>
    void OnPillSpawned(Pill pill) { }

    /// <summary>Every object of a deleted match was hit; the combo has not risen yet.</summary>
    void OnMatchPerformed(Match match) { }

    /// <summary>A grid object was destroyed for any reason, right after it left the board.</summary>
    void OnObjectDestroyed(GridObject obj) { }

    /// <summary>Right after <see cref="OnObjectDestroyed"/> for a germ; germCount = germs left, this one excluded.</summary>
    void OnGermKilled(Germ germ, int germCount) { }

    /// <summary>A destroyed half carried a bonus, before the bonus strikes.</summary>
    void OnSpecialFragDestroyed(PillType type) { }

    /// <summary>The combo is about to be reset: the driver still holds the old value.</summary>
    void OnComboReset() { }

    /// <summary>The kill streak is about to be reset: the driver still holds the old value.</summary>
    void OnKillStreakReset() { }

    /// <summary>The combo rose; the new value.</summary>
    void OnComboUpdated(int combo) { }

    /// <summary>A sidekick's attack starts; simultaneous while the driver's attack window is open.</summary>
    void OnSidekickAttackStart(bool simultaneous) { }

    /// <summary>A sidekick's attack ended, after the combo, kill streak and attack window were updated.</summary>
    void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack) { }

    /// <summary>A campaign level is cleared (each observer first received both resets).</summary>
    void OnLevelCleared() { }

    /// <summary>The game is lost.</summary>
    void OnGameOver() { }
}
