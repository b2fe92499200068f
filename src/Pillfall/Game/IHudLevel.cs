using Level.Attacks;
using Level.Sidekicks;
using Player;

namespace Game;

/// <summary>
/// The level as its interface sees it: the figures the HUD and the level's screens show, which level
/// is played, and the few requests their buttons make (hold, pause, resume, a booster's attack, the
/// end of a refused second chance). The driver implements it; nothing else of the driver is the HUD's.
/// </summary>
public interface IHudLevel
{
    int Score { get; }
    int Combo { get; }
    int KillStreak { get; }
    int ScoreMultiplier { get; }

    /// <summary>The initial speed over the current one: 1 at the start, smaller as the level speeds up.</summary>
    float SpeedRatio { get; }

    int GermCount { get; }
    bool IsOver { get; }
    IReadOnlyList<ISidekick> Sidekicks { get; }

    /// <summary>The board's pictures: the HUD fits itself around them and aims at their tiles.</summary>
    GameGrid Grid { get; }

    LevelDataTracker DataTracker { get; }

    /// <summary>The profile the level plays for.</summary>
    PlayerData Profile { get; }

    /// <summary>The level's input controller (the pause screen resumes through it).</summary>
    ILevelInput Input { get; }

    /// <summary>The level as its attacks see it, for the boosters the HUD deals.</summary>
    IAttackLevel AttackSide { get; }

    /// <summary>A mission: a campaign level or one the player made.</summary>
    bool IsMission { get; }

    bool IsEndless { get; }

    /// <summary>The player's own level played, when it is one.</summary>
    LevelManager.OwnLevel? OwnLevel { get; }

    /// <summary>The mission's number in the campaign (the profile's current one).</summary>
    int MissionNum { get; }

    /// <summary>The germs the mission starts with; null in endless.</summary>
    int? GridGerms { get; }

    /// <summary>Runs the action after a delay of the game clock, unless the level is gone by then.</summary>
    Singletons.Task Delay(float seconds, Action action);

    void StartLevel();
    void TryHolding();
    void Pause();
    void Resume();
    void TriggerGameOver();
    void BeginAttackSequence(params IAttackingEntity[] entities);
    void LockControllables();
    void UnlockControllables();
}
