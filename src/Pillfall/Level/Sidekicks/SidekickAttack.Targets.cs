using Game;
using Level.Attacks;
using Level.Effects;
using Level.Germs;
using Utils;

namespace Level.Sidekicks;

// Attacks that strike picked objects one at a time, or lay an effect on them.
public sealed partial class SidekickAttack
{
    /// <summary>Two germs, one cut each; the second pick waits for the first cut.</summary>
    public static SidekickAttack Hit2Germs => new((level, sidekick) =>
        new LevelAttack(level, 2, new ObjMoveSet<Germ>(0.75f, grid => grid.GermStack, germ => Hit(level, germ, sidekick), false)));

    /// <summary>Three shots at any objects.</summary>
    public static SidekickAttack Hit3Objects => new((level, sidekick) =>
        new LevelAttack(level, 3, new ObjMoveSet<GridObject>(0.5f, grid => grid.Stack, obj => Hit(level, obj, sidekick), false)));

    /// <summary>One stone at a frag.</summary>
    public static SidekickAttack HitFrag => new((level, sidekick) =>
        new ObjMoveSet<PillFrag>(grid => grid.FragStack, frag => Hit(level, frag, sidekick)));

    /// <summary>A wait, then one shot at a germ among the healthiest. The wait always plays, so it can always start.</summary>
    public static SidekickAttack HitGermWithMostHp => new((level, sidekick) => new LevelAttack(level,
        new PauseMove(0.75f),
        new ObjMoveSet<Germ>(Healthiest, germ => Hit(level, germ, sidekick))));

    static IEnumerable<Germ> Healthiest(Grid grid)
    {
        var germs = grid.GermStack.ToList();
        if (germs.Count == 0) return germs;
        var most = germs.Max(g => g.health.Value);
        return germs.Where(g => g.health.Value == most);
    }

    /// <summary>Every frag of the sidekick's colour, highest first (a row keeps the grid's column order).</summary>
    public static SidekickAttack HitFragsOfColor => new((level, sidekick) => MoveSet.SelectAll<PillFrag>(
        level, 0.1f,
        grid => grid.FragStack.Where(f => f.Color.Equals(sidekick.Color)).OrderByDescending(f => f.Y),
        frag => Hit(level, frag, new HitData(sidekick, ColorUtils.Add(sidekick.colorValue, 0.25f)))));

    /// <summary>A burn of the sidekick's damage every 4 turns; each burn, and the lighting, shows flames.</summary>
    public static SidekickAttack InflictBurnTo1Germ => new((level, sidekick) => new ObjMoveSet<Germ>(
        grid => grid.GermStack,
        germ =>
        {
            var position = germ.Coordinates;
            void Flames() => Hit(level, position.Copy(), new HitData(SidekickClass.Fire) { Damage = 0 });
            var burn = new BurnEffect(germ, sidekick.damage, 4);
            burn.behavior.Add(Flames);
            germ.AddEffect(burn);
            // A germ already burning takes a stronger burn instead of this one: that one shows flames too.
            germ.FindEffect(burn, held =>
            {
                if (!ReferenceEquals(held, burn)) held.behavior.Add(Flames);
            });
            Flames();
        }));

    /// <summary>Freezes a cooldown germ that is not frozen yet, then strikes it.</summary>
    public static SidekickAttack InflictFreezeTo1Germ => new((level, sidekick) => new ObjMoveSet<CooldownGerm>(
        IAttackBuilder.NonFrozenGerms,
        germ =>
        {
            germ.AddEffect(new FreezeEffect(germ));
            Hit(level, germ, new HitData(sidekick, new Rgba(0.7f, 0.9f, 1f, 1f)));
        }));

    /// <summary>A burp that shakes the screen, then strikes and stuns for 4 turns every cooldown germ not frozen.</summary>
    public static SidekickAttack StunAllGerms4Turns => new((level, sidekick) => new LevelAttack(level,
        new ObjMoveSet<CooldownGerm>(IAttackBuilder.NonFrozenGerms, _ => level.Shake(20f, 1f)),
        MoveSet.SelectAll<CooldownGerm>(level, 0.075f, IAttackBuilder.NonFrozenGerms, germ =>
        {
            Hit(level, germ, new HitData(sidekick, new Rgba(0.6f, 0.85f, 0.7f, 1f)));
            // A germ the burp killed has left the grid: there is nothing left to stun.
            if (!germ.IsDestroyed) germ.AddEffect(new StunEffect(germ, 4));
        })));
}
