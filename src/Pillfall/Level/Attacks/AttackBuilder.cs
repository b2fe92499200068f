using Game;
using Level.Germs;
using Level.Sidekicks;

namespace Level.Attacks;

/// <summary>
/// An attack as a recipe: given the running level and the attacker, makes a fresh
/// <see cref="LevelAttack"/>. Every call must make an independent attack, since asking whether an
/// entity can attack builds one that is thrown away.
/// </summary>
public class AttackBuilder<T>(Func<IAttackLevel, T, LevelAttack> customBuilder)
{
    protected readonly Func<IAttackLevel, T, LevelAttack> customBuilder = customBuilder;

    public LevelAttack Build(IAttackLevel level, T t) => customBuilder(level, t);
}

/// <summary>An attack of a sidekick.</summary>
public class SidekickAttackBuilder(Func<IAttackLevel, Sidekick, LevelAttack> customBuilder)
    : AttackBuilder<Sidekick>(customBuilder);

/// <summary>An attack of any germ.</summary>
public class GermAttackBuilder(Func<IAttackLevel, Germ, LevelAttack> customBuilder)
    : AttackBuilder<Germ>(customBuilder);
