namespace UI.Level;

/// <summary>The score accolades a level can grant.</summary>
public enum AccoladeType
{
    BigMatch = 0,
    SuperMatch = 1,
    CrossMatch = 2,
    HoldMatch = 3,
    MultipleHitMatch = 4,
    SimultaneousAttack = 5,
    EffectiveAttack = 6,
    Combo = 7,
    KillStreak = 8,
    DropStreak = 9,
}
