namespace Data;

/// <summary>The four graded qualities of a sidekick.</summary>
public enum Stat
{
    Damage = 0,
    Range = 1,
    Precision = 2,
    Speed = 3,
}
