using Game;
using Level.Attacks;
using Serializable;
using Utils;

namespace Level.Items;

/// <summary>
/// The attacks of the boosters. A booster strike deals 1 damage in the booster's colour unless told
/// otherwise; every property returns a new builder.
/// </summary>
public sealed class BoosterAttack : AttackBuilder<Booster>
{
    /// <summary>How many rows from the top a second chance clears.</summary>
    public const int DangerRows = 4;

    BoosterAttack(Func<IAttackLevel, Booster, LevelAttack> builder) : base(builder) { }

    BoosterAttack(Func<IAttackLevel, Booster, IMoveSet> step)
        : base((level, booster) => new LevelAttack(level, step(level, booster))) { }

    static void Hit(IAttackLevel level, Coordinates c, HitData hit) => IAttackBuilder.AttackGrid(level, c, hit);

    static void Hit(IAttackLevel level, GridObject obj, HitData hit) => IAttackBuilder.AttackGrid(level, obj, hit);

    /// <summary>Cancel Hammer: one heavy blow on any object.</summary>
    public static BoosterAttack DeleteObject => new((level, booster) => new ObjMoveSet<GridObject>(
        grid => grid.Stack, obj => Hit(level, obj, new HitData(booster, SidekickClass.Fire) with { Damage = 4 })));

    /// <summary>Blizzard: every cooldown germ not frozen yet is struck lightly and frozen.</summary>
    public static BoosterAttack FreezeAllGerms => new((level, booster) => MoveSet.SelectAll<Level.Germs.CooldownGerm>(
        level, 0.075f, IAttackBuilder.NonFrozenGerms, germ =>
        {
            Hit(level, germ, new HitData(booster, SidekickClass.Fire) with { Damage = 0 });
            if (!germ.IsDestroyed) germ.AddEffect(new Level.Effects.FreezeEffect(germ));
        }));

    /// <summary>Fire Bomb: burns any tile, then its eight surrounding tiles.</summary>
    public static BoosterAttack HitAndBurnObjectAndSurrounding => new((level, booster) => new TargMoveSet(0.2f, t =>
    {
        var target = t.Copy();
        return new Action[]
        {
            () => BurnHit(level, booster, target),
            () =>
            {
                foreach (var c in target.Surrounding.ToList()) BurnHit(level, booster, c);
            },
        };
    }));

    /// <summary>A flame strike at c; what still stands there catches a burn.</summary>
    static void BurnHit(IAttackLevel level, Booster booster, Coordinates c)
    {
        Hit(level, c, new HitData(booster, SidekickClass.Fire) with { Color = ColorUtils.Add(booster.color, 0.2f) });
        level.ImplicitGrid.IfTileFilled(c, obj => obj.AddEffect(new Level.Effects.BurnEffect(obj, 1, 3)));
    }

    /// <summary>Axis: a cross from any tile growing ring by ring as far as the grid is high.</summary>
    public static BoosterAttack HitColumnAndLine => new((level, booster) => new TargMoveSet(0.15f, t =>
    {
        var target = t.Copy();
        return Enumerable.Range(0, level.ImplicitGrid.height + 1).Select(n =>
        {
            var ring = Level.Sidekicks.HitPatterns.Ring(target, n, Level.Sidekicks.HitPatterns.Axes);
            var hit = new HitData(booster, SidekickClass.Brush) with
            {
                Damage = 2,
                Color = ColorUtils.SetAlpha(booster.color, 1f - 0.05f * n),
            };
            return (Action)(() =>
            {
                foreach (var c in ring) Hit(level, c, hit);
            });
        }).ToList();
    }));

    /// <summary>Pill Nuke: every frag, from the last column back and from the top down.</summary>
    public static BoosterAttack HitAllFrags => new((level, booster) => MoveSet.SelectAll<PillFrag>(
        level, 0.075f, grid => grid.FragStack.Reverse(), frag => Hit(level, frag, new HitData(booster, SidekickClass.Brush))));

    /// <summary>Second chance: clears the danger zone, the top rows, from the last column back and the top down.</summary>
    public static BoosterAttack SecondChance => new((level, _) => MoveSet.SelectAll<GridObject>(
        level, 0.01f, grid => grid.Stack.Where(o => o.Y >= grid.height - DangerRows).Reverse(),
        obj => Hit(level, obj, new HitData(SidekickClass.Brush))));

    /// <summary>Color Bomb: the picked frag names a colour; every frag of it is struck.</summary>
    public static BoosterAttack HitAllFragsOfColor => new((level, _) =>
    {
        ColorInfo? picked = null;
        return new LevelAttack(level,
            new ObjMoveSet<PillFrag>(grid => grid.FragStack, frag => picked = frag.Color),
            MoveSet.SelectAll<PillFrag>(level, 0.075f, grid => grid.FragStack.Where(f => picked is { } color && f.Color.Equals(color)).Reverse(),
                frag => Hit(level, frag, new HitData(SidekickClass.Brush))));
    });
}
