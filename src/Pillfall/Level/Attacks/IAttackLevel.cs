using Game;
using Level.Germs;
using Level.Sidekicks;
using Utils;

namespace Level.Attacks;

/// <summary>
/// What an attack may touch of the running level: the board, the team and the colours in play, the
/// attack side of the interface, the special pills to come and the combo and kill streak. The level
/// driver is the one implementation; attacks never see the rest of it.
/// </summary>
public interface IAttackLevel
{
    /// <summary>The logical board.</summary>
    Grid ImplicitGrid { get; }

    /// <summary>The board on screen, for hits and their visuals.</summary>
    IAttackBoard Board { get; }

    /// <summary>The colours this level plays with.</summary>
    IReadOnlyList<ColorInfo> Colors { get; }

    /// <summary>The team, in slot order.</summary>
    IReadOnlyList<ISidekick> Sidekicks { get; }

    /// <summary>A sidekick attack fired by the player runs in the level's attack window.</summary>
    bool InAttackWindow { get; }

    /// <summary>The level scene is gone: late attack steps do nothing.</summary>
    bool IsDestroyed { get; }

    /// <summary>The attack side of the level's interface (a headless one when the level shows none).</summary>
    IAttackHud AttackUI();

    /// <summary>Shakes the screen.</summary>
    void Shake(float strength, float duration);

    /// <summary>The pill after the current one is of that type.</summary>
    void InjectNext(PillType type);

    /// <summary>The current pill, if not spawned yet, is of that type.</summary>
    void InjectNow(PillType type);

    void IncreaseCombo();

    void IncreaseKillStreak(int kills);

    /// <summary>Opens the window in which the player's attack runs in bullet time.</summary>
    void OpenAttackWindow();

    /// <summary>A cooldown germ's attack ended, queued or not.</summary>
    void AnnounceGermAttackEnd(GermType type, LevelAttack attack);

    /// <summary>Tells the level's observers that a sidekick attack starts.</summary>
    void AnnounceSidekickAttackStart();

    /// <summary>Tells the level's observers that <paramref name="sidekick"/>'s attack ended.</summary>
    void AnnounceSidekickAttackEnd(ISidekick sidekick, LevelAttack attack);
}

/// <summary>The board on screen as attacks strike it.</summary>
public interface IAttackBoard
{
    /// <summary>Where new pills enter.</summary>
    Coordinates SpawnCoordinates { get; }

    /// <summary>A falling pill or half is passing through <paramref name="c"/>: the tile is not free, the piece lands there.</summary>
    bool IsFallingThrough(Coordinates c);

    /// <summary>Hits whatever is at <paramref name="c"/>.</summary>
    void Attack(Coordinates c, HitData data);

    /// <summary>Plays a strike's visual at <paramref name="c"/> without hitting anything.</summary>
    void ShowStrike(Coordinates c, HitData data);

    /// <summary>The rising pitch of a chain of hits starts again.</summary>
    void ResetPitch();
}
