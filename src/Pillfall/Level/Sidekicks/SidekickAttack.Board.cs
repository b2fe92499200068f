using Game;
using Level.Attacks;
using Level.Effects;
using Level.Germs;
using Serializable;
using Utils;

namespace Level.Sidekicks;

// Attacks that change the board's colours or places, the coming pills, or the team's health.
public sealed partial class SidekickAttack
{
    public const int PaintedFrags = 6;

    /// <summary>The next pill made for the preview gets an explosive half.</summary>
    public static SidekickAttack InjectExplosivePill => new((level, _) => new MoveSet(() => level.InjectNext(PillType.Explosive)));

    /// <summary>The next pill made for the preview is uniform.</summary>
    public static SidekickAttack InjectUniformPill => new((level, _) => new MoveSet(() => level.InjectNext(PillType.Uniform)));

    /// <summary>
    /// The next pill to enter the grid is light; the team is cured of paralysis and poison; every fog
    /// on the germs lifts (the attack stops after the cure when no germ is fogged).
    /// </summary>
    public static SidekickAttack DeceleratePillAndHeal => new((level, _) => new LevelAttack(level,
        new MoveSet(() => level.InjectNow(PillType.Light)),
        new MoveSet(() =>
        {
            foreach (var member in level.Sidekicks.ToList())
            {
                member.RemoveEffect(ParalysisEffect.Sample);
                member.RemoveEffect(PoisonEffect.Sample);
            }
        }),
        MoveSet.SelectAll<Germ>(level, 0.01f, grid => grid.GermStack.Where(g => g.HasEffect(FogEffect.Sample)),
            germ => germ.RemoveEffect(FogEffect.Sample))));

    /// <summary>Six frags not of the ally colour are repainted in it, one pick at a time.</summary>
    public static SidekickAttack Paint6Frags => new((level, sidekick) =>
    {
        var ally = AllyColor(level, sidekick);
        return new LevelAttack(level, PaintedFrags, new ObjMoveSet<PillFrag>(
            0.1f, grid => grid.FragStack.Where(f => !f.Color.Equals(ally)), frag => frag.Repaint(ally), false));
    });

    /// <summary>
    /// The colour of a teammate drawn at random; alone, the first colour in play that is not the
    /// sidekick's own (its own colour when it is the only one, which leaves nothing to paint).
    /// </summary>
    static ColorInfo AllyColor(IAttackLevel level, Sidekick sidekick)
    {
        var others = level.Sidekicks.Where(s => !ReferenceEquals(s, sidekick) && s.Serial != sidekick.Serial).ToList();
        if (others.Count > 0) return others.GetRandom().Color;
        foreach (var c in level.Colors)
            if (!c.Equals(sidekick.Color)) return c;
        return sidekick.Color;
    }

    /// <summary>
    /// The frags' colours, shuffled when the attack is built, are dealt back to the frags in grid
    /// order. Whether the board shows two colours is judged on the colours dealt, so a shuffle never
    /// stops halfway on a board it made one-coloured.
    /// </summary>
    public static SidekickAttack ShuffleAllGrid => new((level, _) =>
    {
        var colors = IAttackBuilder.ColorStack(level).ToList();
        var deck = RandomUtils.Shuffled(colors).ToQueue();
        var mixed = colors.Distinct().Skip(1).Any();
        var step = MoveSet.SelectAll<PillFrag>(level, 0.05f, grid => grid.FragStack, frag =>
        {
            if (deck.Count > 0) frag.Repaint(deck.Dequeue());
        });
        step.AddCondition(() => mixed);
        return step;
    });

    /// <summary>Picks a frag, then another one, and swaps their tiles.</summary>
    public static SidekickAttack Swap2Frags => new((level, _) =>
    {
        var first = level.ImplicitGrid.FragStack.GetOptionalRandom();
        var pickFirst = new ObjMoveSet<PillFrag>(grid => grid.FragStack, frag => first.Set(frag));
        pickFirst.AddCondition(() => level.ImplicitGrid.FragStack.Skip(1).Any());
        var swapWithIt = new ObjMoveSet<PillFrag>(
            grid => grid.FragStack.Where(f => !first.IsPresent() || !ReferenceEquals(f, first.Get())),
            frag => level.ImplicitGrid.Swap(first.Get().Coordinates, frag.Coordinates));
        return new LevelAttack(level, pickFirst, swapWithIt);
    });
}
