namespace Level.Attacks;

/// <summary>What the observers read of a finished attack: how many objects it hit and destroyed.</summary>
public interface ILevelAttack
{
    int HitCount { get; }

    int DestroyedCount { get; }
}
