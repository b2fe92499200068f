using Game;
using Level;

namespace Player;

/// <summary>
/// The objects a finished attack struck: one entry per hit (an object hit twice is listed twice)
/// and one per destruction. Achievements that look at what an attack touched read these.
/// </summary>
public interface IAttackObjects
{
    IReadOnlyList<GridObject> HitObjects { get; }
    IReadOnlyList<GridObject> DestroyedObjects { get; }
}

public static class AttackObjects
{
    public static IReadOnlyList<GridObject> Hits(ILevelAttack attack) => Of(attack).HitObjects;

    public static IReadOnlyList<GridObject> Destroyed(ILevelAttack attack) => Of(attack).DestroyedObjects;

    static IAttackObjects Of(ILevelAttack attack) => attack as IAttackObjects
        ?? throw new ArgumentException($"The attack {attack.GetType().Name} does not tell which objects it struck.", nameof(attack));
}
