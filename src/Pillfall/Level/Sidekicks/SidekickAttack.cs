using Game;
using Level.Attacks;
using Utils;

namespace Level.Sidekicks;

/// <summary>
/// The catalogue of sidekick attacks. Every property returns a new builder, and every build makes an
/// independent attack: whatever an attack draws when it is built (a shuffled colour queue, the first
/// frag of a swap, the ally colour) belongs to that attack alone.
/// </summary>
public sealed partial class SidekickAttack : SidekickAttackBuilder
{
    SidekickAttack(Func<IAttackLevel, Sidekick, LevelAttack> builder) : base(builder) { }

    SidekickAttack(Func<IAttackLevel, Sidekick, IMoveSet> step)
        : base((level, sidekick) => new LevelAttack(level, step(level, sidekick))) { }

    /// <summary>A shaped strike: white at that opacity.</summary>
    static HitData WhiteStrike(Sidekick sidekick, float alpha) => new(sidekick, new Rgba(1f, 1f, 1f, alpha));

    static int Width(IAttackLevel level) => IAttackBuilder.GridWidth(level);

    static int Height(IAttackLevel level) => IAttackBuilder.GridHeight(level);

    static void Hit(IAttackLevel level, Coordinates c, HitData hit) => IAttackBuilder.AttackGrid(level, c, hit);

    static void Hit(IAttackLevel level, GridObject obj, HitData hit) => IAttackBuilder.AttackGrid(level, obj, hit);

    static void Hit(IAttackLevel level, GridObject obj, Sidekick sidekick) => IAttackBuilder.AttackGrid(level, obj, sidekick);

    /// <summary>One step per position, each struck with the hit that position asks for.</summary>
    static IEnumerable<Action> StrikeEach(IAttackLevel level, IEnumerable<Coordinates> positions, Func<Coordinates, HitData> hit) =>
        positions.Select(c => (Action)(() => Hit(level, c, hit(c)))).ToList();
}
