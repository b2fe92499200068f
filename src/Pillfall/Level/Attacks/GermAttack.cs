using Data;
using Game;
using Level.Effects;
using Level.Germs;
using Serializable;
using Utils;

namespace Level.Attacks;

/// <summary>
/// The attacks of the cooldown germs. Each is one phase, plays without the player's input (targets
/// are drawn at random), with no pause, on one target.
/// </summary>
public sealed class GermAttack : AttackBuilder<CooldownGerm>
{
    public const int VirusParalysisTurns = 4;
    public const int DeathParalysisTurns = 3;
    public const int ManaThefts = 5;
    public const int BlockHealthFromBasic = 2;

    GermAttack(Func<IAttackLevel, CooldownGerm, IMoveSet> moveSet)
        : base((level, germ) => new LevelAttack(level, moveSet(level, germ)))
    {
    }

    /// <summary>The attack a germ of this kind launches when its countdown runs out.</summary>
    public static GermAttack Of(CooldownGerm germ) => germ.Type switch
    {
        GermType.Spike => HitSurrounding,
        GermType.Virus => TurnFragIntoVirus,
        GermType.Healer => HealOrBuffGerm,
        GermType.Spoof => EmitFogOnGerm,
        GermType.Swop => SwapWithAdjacentEmptyTile,
        GermType.Tox => ParalyzeSidekick4Turns,
        GermType.Kamo => Recolor,
        GermType.Vamp => StealManaFromRandomSidekick,
        GermType.Radioactivv => PaintInIncongruousColor,
        _ => throw new ArgumentOutOfRangeException(nameof(germ), germ.Type, "This germ kind has no attack."),
    };

    /// <summary>A frag becomes a virus germ of its colour; the mate of a pill half is left loose.</summary>
    public static GermAttack TurnFragIntoVirus => new((level, _) =>
        new ObjMoveSet<PillFrag>(grid => grid.FragStack, frag =>
            IAttackBuilder.ImplicitGrid(level).Replace(frag, new VirusGerm(frag))));

    /// <summary>Slices a frag on one of the eight tiles around the germ; it gives no mana.</summary>
    public static GermAttack HitSurrounding => new((level, germ) =>
        new ObjMoveSet<PillFrag>(
            grid => germ.Coordinates.Surrounding.Where(grid.IsInBounds).Select(c => grid[c])
                .Where(t => t.IsPresent()).Select(t => t.Get()).OfType<PillFrag>(),
            frag => IAttackBuilder.AttackGrid(level, frag, new HitData(SidekickClass.Slice)
            {
                DestroyData = new DestroyData { Mana = false },
            })));

    /// <summary>Repaints a frag in a colour of the catalogue that is not in play.</summary>
    public static GermAttack PaintInIncongruousColor => new((level, _) =>
        new ObjMoveSet<PillFrag>(grid => grid.FragStack, frag => frag.Repaint(IncongruousColors(level).GetRandom()))
            .AddCondition(() => IncongruousColors(level).Count > 0));

    /// <summary>The germ moves to a free tile beside it, never next to where pills enter nor where a piece is falling.</summary>
    public static GermAttack SwapWithAdjacentEmptyTile => new((level, germ) =>
        new TargMoveSet(
            grid => germ.Coordinates.Adjacent.Where(c => grid.IsEmptyTile(c) && !IsSpawnArea(level, c) && !IsFallingThrough(level, c)),
            c => IAttackBuilder.ImplicitGrid(level).Swap(germ.Coordinates, c)));

    /// <summary>The germ changes places with whatever is beside it.</summary>
    public static GermAttack SwapWithAdjacentObject => new((level, germ) =>
        new TargMoveSet(
            grid => germ.Coordinates.Adjacent.Where(grid.IsInBounds),
            c => IAttackBuilder.ImplicitGrid(level).Swap(germ.Coordinates, c)));

    public static GermAttack ParalyzeSidekick4Turns => Paralyze(VirusParalysisTurns);

    /// <summary>The tox germ's last breath.</summary>
    public static GermAttack ParalyzeSidekick2Turns => Paralyze(DeathParalysisTurns);

    /// <summary>Fogs a germ until it is hit or the spoof germ dies.</summary>
    public static GermAttack EmitFogOnGerm => new((_, spoof) =>
        new ObjMoveSet<Germ>(
            grid => grid.GermStack.Where(g => g is not SpoofGerm && !g.HasEffect(FogEffect.Sample)),
            target => Fog(spoof, target)));

    /// <summary>The germ takes another of the level's colours.</summary>
    public static GermAttack Recolor => new((level, germ) =>
        new MoveSet(() => germ.Repaint(level.Colors.Where(c => c != germ.Color).GetRandom()))
            .AddCondition(() => level.Colors.Any(c => c != germ.Color)));

    /// <summary>Five units of mana stolen from one active sidekick; nothing without one.</summary>
    public static GermAttack StealManaFromRandomSidekick => new((level, germ) => new MoveSet(() =>
    {
        var actives = level.Sidekicks.Where(s => !s.IsPassive).ToList();
        if (actives.Count == 0) return;
        var victim = actives.GetRandom();
        for (var i = 0; i < ManaThefts; i++) germ.StealMana(victim);
    }));

    /// <summary>A basic germ becomes a block germ of health 2; a block germ heals one.</summary>
    public static GermAttack HealOrBuffGerm => new((level, _) =>
        new ObjMoveSet<Germ>(
            grid => grid.GermStack.OfType<BasicGerm>().Cast<Germ>().Concat(grid.GermStack.OfType<BlockGerm>()),
            target =>
            {
                if (target is BlockGerm block) block.Heal(1);
                else IAttackBuilder.ImplicitGrid(level).Replace(target, new BlockGerm(target, BlockHealthFromBasic));
            }));

    // A team without sidekicks has nobody to paralyse: the attack is skipped instead of failing.
    static GermAttack Paralyze(int turns) => new((level, _) =>
        new MoveSet(() =>
        {
            var victim = level.Sidekicks.GetRandom();
            victim.AddEffect(new ParalysisEffect(victim, turns));
        }).AddCondition(() => level.Sidekicks.Count > 0));

    static void Fog(CooldownGerm spoof, Germ target)
    {
        var fog = new FogEffect();
        target.AddEffect(fog);
        Action<GridObject>? lift = null;
        lift = _ =>
        {
            target.OnHit.Remove(lift!);
            spoof.OnDestruction.Remove(lift!);
            target.RemoveEffect(fog);
        };
        target.OnHit.Add(lift);
        spoof.OnDestruction.Add(lift);
    }

    static List<ColorInfo> IncongruousColors(IAttackLevel level) =>
    [
        .. FullGameData.ColorRecord.Where(c => !level.Colors.Contains(c)).Select(FullGameData.GetMaterializedColor),
    ];

    // A falling piece is not on the board yet but holds the tiles of its halves: it lands where it
    // is, so a germ that jumped in there would be buried under it.
    static bool IsFallingThrough(IAttackLevel level, Coordinates c) => level.Board.IsFallingThrough(c);

    // The tile where pills enter and the eight around it: a germ there would block the next pill.
    static bool IsSpawnArea(IAttackLevel level, Coordinates c)
    {
        var spawn = level.Board.SpawnCoordinates;
        return Math.Abs(c.X - spawn.X) <= 1 && Math.Abs(c.Y - spawn.Y) <= 1;
    }
}
