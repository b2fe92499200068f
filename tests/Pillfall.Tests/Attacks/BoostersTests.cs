/*
 * Tests the boosters on small boards drawn as text, where the last row drawn is y = 0. Most tests
 * build an AttackBench, fire a booster through it at an aimed tile and then read the recorded
 * strikes and the germs left behind. The bench steps the clock itself, so pauses between strikes
 * can be checked as well as positions. The last test goes through the level instead, where a
 * second chance also sets off the team's sidekicks.
 */
using Engine.Hosting;
using Level;
using Level.Effects;
using Level.Germs;
using Level.Items;
using Pillfall.Tests.Data;
using Serializable;
using Utils;

namespace Pillfall.Tests.Attacks;

public class BoostersTests
{
    /// <summary>The boosters are a running game's: each test has its own game.</summary>
    public BoostersTests() => new GameLoop().MakeCurrent();

    [Theory]
    [InlineData(BoosterType.CancelHammer, "Cancel Hammer Booster", 0.65f, 0.9f, 0.95f)]
    [InlineData(BoosterType.Blizzard, "Blizzard Booster", 0.65f, 1f, 0.95f)]
    [InlineData(BoosterType.FireBomb, "Fire Bomb Booster", 1f, 0.6f, 0.45f)]
    [InlineData(BoosterType.Axis, "Axis Booster", 0.65f, 0.75f, 0.95f)]
    [InlineData(BoosterType.PillNuke, "Pill Nuke Booster", 0.75f, 1f, 0.25f)]
    [InlineData(BoosterType.SecondChance, "Second Chance Booster", 0.8f, 0.9f, 1f)]
    [InlineData(BoosterType.ColorBomb, "Color Bomb Booster", 0.8f, 0.9f, 1f)]
    public void Each_booster_has_its_colour_and_a_sprite_named_in_words(BoosterType type, string sprite, float r, float g, float b)
    {
        var booster = Booster.Get(type);
        Assert.Equal(sprite, booster.spriteName);
        Assert.Equal("Sprites/Boosters/" + sprite, booster.SpritePath);
        Assert.Equal(new Rgba(r, g, b, 1f), booster.color);
    }

    [Fact]
    public void There_are_seven_boosters_and_pillet_time_is_none_of_them()
    {
        // Eight enum values stand against seven registered boosters; PilletTime is the one without
        // an entry, so its lookup throws. A new booster changes both counts.
        Assert.Equal(7, Booster.Count);
        Assert.Equal(8, Enum.GetValues<BoosterType>().Length);
        Assert.Throws<KeyNotFoundException>(() => Booster.Get(BoosterType.PilletTime));
        Assert.Same(Booster.Get(BoosterType.SecondChance), Booster.SecondChance);
    }

    /// <summary>
    /// Each booster has a board it must refuse and one it must accept, except the fire bomb and the
    /// axis, which start even on an empty board. The refused boards often hold the wrong kind of
    /// object: the pill nuke and the colour bomb want a loose frag, so a lone germ 'A' is not
    /// enough.
    /// </summary>
    public static TheoryData<BoosterType, string[], bool> Starts => new()
    {
        { BoosterType.CancelHammer, [".."], false },
        { BoosterType.CancelHammer, [".A"], true },
        { BoosterType.Blizzard, ["Aa"], false },
        { BoosterType.Blizzard, ["S."], true },
        { BoosterType.FireBomb, [".."], true },
        { BoosterType.Axis, [".."], true },
        { BoosterType.PillNuke, ["A."], false },
        { BoosterType.PillNuke, ["a."], true },
        { BoosterType.ColorBomb, ["A."], false },
        { BoosterType.ColorBomb, [".a"], true },
        // The top four rows of a board five high: every row but the bottom one.
        { BoosterType.SecondChance, [".", ".", ".", ".", "A"], false },
        { BoosterType.SecondChance, [".", ".", ".", "a", "A"], true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_booster_starts_only_when_its_first_step_has_something_to_do(BoosterType type, string[] board, bool starts)
    {
        using var bench = new AttackBench(board);
        var booster = Booster.Get(type);
        // CantAttack is asked about this level's board, so the booster is bound to it first. Fire
        // does this binding itself, but nothing is fired here.
        booster.InitAttackHandler(bench.Level);
        Assert.Equal(!starts, booster.CantAttack());
    }

    /// <summary>
    /// Columns: booster, board, aimed x and y, the steps struck, and the pause before each step,
    /// counted from the trigger for the first. Strikes off the board are recorded too, hence (-1,
    /// 1) for the axis. In the second chance's board, six rows high, the top four are y = 2 to 5:
    /// the objects there are struck from the last column back and from the top down, and those at y
    /// = 0 and 1 are left alone.
    /// </summary>
    public static TheoryData<BoosterType, string[], int, int, string, string> Patterns => new()
    {
        { BoosterType.CancelHammer, ["aW"], 1, 0, "(1, 0)", "0" },
        { BoosterType.Blizzard, ["S.S"], 0, 0, "(0, 0) | (2, 0)", "0 0.075" },
        // Any tile, empty or not: the tile, then its eight neighbours column by column.
        { BoosterType.FireBomb, ["...", "...", "..."], 1, 1, "(1, 1) | (0, 0) (0, 1) (0, 2) (1, 0) (1, 2) (2, 0) (2, 1) (2, 2)", "0 0.2" },
        {
            BoosterType.Axis, ["...", "...", "..."], 1, 1,
            "(1, 1) | (0, 1) (1, 0) (1, 2) (2, 1) | (-1, 1) (1, -1) (1, 3) (3, 1) | (-2, 1) (1, -2) (1, 4) (4, 1)", "0 0.15 0.15 0.15"
        },
        // From the last column back, each from the top down; germs are spared.
        { BoosterType.PillNuke, ["ab", "bA"], 0, 0, "(1, 1) | (0, 1) | (0, 0)", "0 0.075 0.075" },
        { BoosterType.SecondChance, ["a.", "..", "bW", "ab", "b.", "ab"], 0, 0, "(1, 3) | (1, 2) | (0, 5) | (0, 3) | (0, 2)", "0 0.01 0.01 0.01 0.01" },
        // The pick names the colour; then every frag of it.
        { BoosterType.ColorBomb, ["ab", "ba", "ab"], 1, 1, "(1, 1) | (0, 2) | (0, 0)", "0 0.075 0.075" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_booster_strikes_its_pattern_step_by_step_at_the_players_target(
        BoosterType type, string[] board, int x, int y, string steps, string gaps)
    {
        using var bench = new AttackBench(board);
        // The aim counts only if the booster offers that tile; otherwise the bench's HUD picks the
        // first one offered.
        Assert.True(bench.Fire(Booster.Get(type), new Coordinates(x, y)));
        bench.AssertSteps(steps, gaps);
    }

    [Fact]
    public void The_hammer_deals_four_in_the_boosters_colour()
    {
        using var bench = new AttackBench(["aW"]);
        bench.Fire(Booster.Get(BoosterType.CancelHammer), new Coordinates(1, 0));
        // The block germ has health 3 and is built around a frag; an empty tile means neither is
        // left.
        Assert.True(bench.IsEmpty(1, 0));
        Assert.Equal(new Strike(new Coordinates(1, 0), bench.fx.strikes[0].Time, SidekickClass.Fire, Booster.Get(BoosterType.CancelHammer).color),
            bench.fx.strikes[0]);
    }

    [Fact]
    public void The_blizzard_freezes_without_hurting_and_passes_frozen_germs_by()
    {
        using var bench = new AttackBench(["S.S"]);
        var (first, second) = ((CooldownGerm)bench.At(0, 0), (CooldownGerm)bench.At(2, 0));
        // Frozen before the booster fires, so the second germ must drop out of the targets and
        // only (0, 0) is struck.
        second.AddEffect(new FreezeEffect(second));
        Assert.True(bench.Fire(Booster.Get(BoosterType.Blizzard)));
        Assert.Equal(["(0, 0)"], bench.StruckPositions());
        Assert.True(first.HasEffect(FreezeEffect.Sample));
        Assert.Equal(1, first.health.Value);
    }

    [Fact]
    public void The_fire_bomb_burns_what_survives_its_flames()
    {
        using var bench = new AttackBench(["..a", "...", "W.."]);
        var germ = (Germ)bench.At(0, 0);
        // Both objects sit on corners next to the aimed centre. The flames clear the frag and take
        // the block germ from 3 to 2.
        Assert.True(bench.Fire(Booster.Get(BoosterType.FireBomb), new Coordinates(1, 1)));

        Assert.True(bench.IsEmpty(2, 2));
        Assert.Equal(2, germ.health.Value);
        // The damage is checked inside the callback, so the next line checks separately that the
        // germ is burning at all.
        germ.FindEffect(new BurnEffect(germ, 1, 1), e => Assert.Equal(1, ((BurnEffect)e).Damage));
        Assert.True(germ.HasEffect(new BurnEffect(germ, 1, 1)));
        // Three turns pass but health drops only from 2 to 1, so the burn must hurt once and then
        // stop.
        for (var turn = 0; turn < 3; turn++) germ.TickEffects();
        Assert.Equal(1, germ.health.Value);

        var flame = ColorUtils.Add(Booster.Get(BoosterType.FireBomb).color, 0.2f);
        Assert.All(bench.fx.strikes, s => Assert.Equal((SidekickClass.Fire, flame), (s.Class, s.Color)));
    }

    [Fact]
    public void The_axis_deals_two_and_fades_ring_by_ring()
    {
        using var bench = new AttackBench(["...", "...", "W.."]);
        bench.Fire(Booster.Get(BoosterType.Axis), new Coordinates(0, 1));
        // The germ lies one tile below the aimed one, inside the first ring, and goes from 3 to 1.
        Assert.Equal(1, ((Germ)bench.At(0, 0)).health.Value);
        // Alpha falls by 0.05 with each ring. Rounding to four digits keeps float error out of the
        // comparison.
        Assert.Equal([1f, 0.95f, 0.9f, 0.85f], bench.Steps().Select(s => MathF.Round(s[0].Color.A, 4)));
        Assert.All(bench.fx.strikes, s => Assert.Equal(SidekickClass.Brush, s.Class));
    }

    [Fact]
    public void A_second_chance_strikes_once_and_leaves_a_tough_germ_standing()
    {
        using var bench = new AttackBench(["W", ".", "a", ".", "b"]);
        var germ = (Germ)bench.At(0, 4);
        Assert.True(bench.Fire(Booster.SecondChance));
        // The board is five high, so the zone is y = 1 to 4. The block germ at the top loses one
        // health, the 'a' is cleared, and the 'b' at y = 0 is out of reach.
        Assert.Equal(2, germ.health.Value);
        Assert.Equal(["#", ".", ".", ".", "b"], bench.Picture());
        Assert.Equal(SidekickClassMethods.DefaultColor(SidekickClass.Brush), bench.fx.strikes[0].Color);
    }

    /// <summary>The danger zone is the top four rows: "a", "b", "c" there, tough germs below for the sidekicks to shoot.</summary>
    public static TheoryData<string, string[]> DangerZones => new()
    {
        { "nothing to clear", ["...", "...", "...", "...", "...", "W.W"] },
        { "one object", ["a..", "...", "...", "...", "...", "W.W"] },
        { "several objects", ["ab.", "c..", "...", "a..", "...", "W.W"] },
    };

    [Theory]
    [MemberData(nameof(DangerZones))]
    public void A_second_chance_runs_the_booster_then_every_sidekick_in_team_order(string zone, string[] board)
    {
        // The two sidekicks have different classes, and neither is the booster's Brush, so a
        // strike's class tells who dealt it.
        using var bench = new AttackBench(board,
            [(SidekickEnum.Orrin, ColorEnum.Orrin, SidekickClass.Slice, 1), (SidekickEnum.Quill, ColorEnum.Quill, SidekickClass.Fire, 1)]);
        // On a board six high the top four rows start at y = 2. The count must be taken before the
        // summons, which clears them: 0, 1 and 4 objects for the three boards.
        var zoneObjects = bench.Board.Stack.Count(o => o.Y >= 2);

        bench.Level.SummonSecondChance();
        // The summons gives no end callback to wait for, so the clock runs a fixed three seconds,
        // which must cover all three attacks; the empty queue below confirms it.
        bench.harness.Run(3f);

        Assert.True(bench.Level.OnSecondChance);
        // The booster must come first and take its turn even when the zone is empty and it has
        // nothing to strike.
        Assert.Equal([Booster.SecondChance, bench.team[0], bench.team[1]], bench.hud.focused);
        Assert.Equal(0, bench.Level.QueuedAttacks);
        Assert.False(bench.Level.InBulletTime);
        Assert.True(bench.Board.Stack.All(o => o.Y < 2), zone);
        // The booster's strikes, then one shot of each sidekick at a tough germ, in team order.
        Assert.Equal([.. Enumerable.Repeat(SidekickClass.Brush, zoneObjects), SidekickClass.Slice, SidekickClass.Fire],
            bench.fx.strikes.Select(s => s.Class));
    }
}
