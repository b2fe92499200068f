using Game;
using Level.Effects;
using Level.Germs;
using Level.Sidekicks;
using Serializable;

namespace Level.Attacks;

/// <summary>Helpers shared by the catalogues of attacks: the level's board and strikes on it.</summary>
public interface IAttackBuilder
{
    static Grid ImplicitGrid(IAttackLevel level) => level.ImplicitGrid;

    static int GridWidth(IAttackLevel level) => ImplicitGrid(level).width;

    static int GridHeight(IAttackLevel level) => ImplicitGrid(level).height;

    /// <summary>Strikes the tile through the visual grid: damage, hit effect and sound.</summary>
    static void AttackGrid(IAttackLevel level, Coordinates c, HitData data) => level.Board.Attack(c.Copy(), data);

    /// <summary>Strikes the tile where the object stands now.</summary>
    static void AttackGrid(IAttackLevel level, GridObject obj, HitData data) => AttackGrid(level, obj.Coordinates, data);

    static void AttackGrid(IAttackLevel level, Coordinates c, Sidekick sidekick) => AttackGrid(level, c, new HitData(sidekick));

    static void AttackGrid(IAttackLevel level, GridObject obj, Sidekick sidekick) => AttackGrid(level, obj, new HitData(sidekick));

    /// <summary>The colours of every frag of the board, in board order.</summary>
    static List<ColorInfo> ColorStack(IAttackLevel level) => [.. ImplicitGrid(level).FragStack.Select(f => f.Color)];

    /// <summary>The cooldown germs that still count: every one without a freeze.</summary>
    static IEnumerable<CooldownGerm> NonFrozenGerms(Grid grid) =>
        grid.CooldownGermStack.Where(g => !g.HasEffect(FreezeEffect.Sample));
}
