/*
 * Fires single germ attacks on small hand-made boards and checks what they leave behind. A test
 * lays out its board through Level, fetches the germ from the live board with At and fires it with
 * Attack, which needs a germ that can attack and an attack that ends within the call. The checks
 * then read the board, the sidekicks or the calls recorded by the hud. Germs without a target are
 * checked through CantAttack instead, and the last test sends such germs through the level's
 * attack queue.
 */
using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Germs;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;

namespace Pillfall.Tests.Attacks;

public sealed class GermAttackTests
{
    /// <summary>A board of 6 × 8 with what the test puts on it; colours by index in the level's colours.</summary>
    static AttackFixture Level(Action<Grid, IList<ColorInfo>> fill) => new(colors =>
    {
        var g = new Grid(6, 8);
        fill(g, colors);
        return g;
    });

    static T At<T>(AttackFixture f, int x, int y) where T : GridObject => Assert.IsType<T>(f.Board[new Coordinates(x, y)].Get(), false);

    /// <summary>
    /// Fires the germ and counts how often the end action runs. No time is run between the trigger
    /// and the count, so an attack that ended a frame later would give 0 and fail, and one that
    /// ended twice would give 2.
    /// </summary>
    static void Attack(CooldownGerm germ)
    {
        Assert.False(germ.CantAttack());
        var ends = 0;
        germ.TriggerAttack(() => ends++);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_virus_turns_the_half_of_a_pill_into_a_virus_of_its_colour_and_leaves_the_mate_loose()
    {
        using var f = Level((g, c) =>
        {
            g.Put(new VirusGerm(new PillFrag(new Coordinates(5, 0), c[0])));
            g.Accept(PlayHarness.MakePill(new Coordinates(1, 2), c[1], c[2]));
        });
        // Taken before the attack, because the virus replaces one half. The keys are copies of the
        // coordinates, so they stay put whatever happens to the halves later.
        var halves = f.Board.FragStack.ToList();
        var colours = halves.ToDictionary(h => h.Coordinates.Copy(), h => h.Color);

        Attack(At<VirusGerm>(f, 5, 0));

        // The attack may take either half. Both lie in row 2 while the attacking virus sits in row
        // 0, so the row singles out the new one, and its tile tells which colour to expect.
        var virus = f.Board.GermStack.OfType<VirusGerm>().Single(v => v.Y == 2);
        Assert.Equal(colours[virus.Coordinates], virus.Color);
        Assert.Equal(VirusGerm.CooldownTurns, virus.Cooldown.Max);
        Assert.Same(f.Driver, virus.Attacker().CurrentLevel);
        var mate = Assert.Single(f.Board.FragStack);
        Assert.IsNotType<LinkedPillFrag>(mate);

        f.Board.DropFloatingObjects();
        Assert.Empty(f.Board.FragStack);
        Assert.Equal(2, f.Board.GermStack.Count());
    }

    [Fact]
    public void A_spike_slices_one_frag_around_it_and_the_sidekicks_get_no_mana()
    {
        using var f = Level((g, c) =>
        {
            // Only (1, 1) and (3, 3) are frags touching the spike, both by a corner. (4, 2) is two
            // columns away, and the basic germ at (2, 3) touches the spike but is no frag.
            g.Put(new SpikeGerm(new Coordinates(2, 2), c[0]));
            g.Put(new PillFrag(new Coordinates(1, 1), c[1]));
            g.Put(new PillFrag(new Coordinates(3, 3), c[2]));
            g.Put(new PillFrag(new Coordinates(4, 2), c[1]));
            g.Put(new BasicGerm(new Coordinates(2, 3), c[2]));
        });
        var spike = At<SpikeGerm>(f, 2, 2);
        LevelAttack? finished = null;
        f.play.ChangeParts(p => p with { GermAttackNotice = (type, attack) => finished = attack });
        Attack(spike);

        // Three frags less one slice. Either corner frag may go, so the count is checked and only
        // the far frag is looked up by its tile.
        Assert.Equal(2, f.Board.FragStack.Count());
        Assert.True(f.Board[new Coordinates(4, 2)].IsPresent());
        Assert.Equal(2, f.Board.GermStack.Count());
        Assert.Equal(0, f.hud.Count("mana"));
        Assert.IsType<PillFrag>(Assert.Single(finished!.destroyed));
        Assert.Equal(["sound Slice"], f.hud.calls.Where(c => c.StartsWith("sound")));
    }

    [Fact]
    public void A_healer_makes_a_block_of_a_basic_germ_and_heals_a_block()
    {
        using var f = Level((g, c) =>
        {
            g.Put(new HealerGerm(new Coordinates(5, 0), c[0]));
            g.Put(new BasicGerm(new Coordinates(0, 0), c[1]));
        });
        var healer = At<HealerGerm>(f, 5, 0);

        // The basic germ is the only target and becomes a block with health 2 of 4. The second
        // attack finds that block below its maximum and adds one, 2 + 1 = 3.
        Attack(healer);
        var block = At<BlockGerm>(f, 0, 0);
        Assert.Equal((2, 4, 25, 2), (block.health.Value, block.health.Max, block.Score, block.Mana));
        Assert.Equal(f.Color(1), block.Color);

        Attack(healer);
        Assert.Equal(3, block.health.Value);
    }

    /// <summary>
    /// Each case gives the swop's tile, the tiles filled with blocks and the expected goal, null
    /// when it cannot move. From (1, 5) with three sides blocked only (1, 6) is free, and it is
    /// refused; with (0, 5) open as well the swop goes there. From (2, 6) the free tiles (1, 6),
    /// (3, 6) and (2, 7) are refused, and from (4, 6) so is (3, 6).
    /// </summary>
    public static TheoryData<(int x, int y), (int x, int y)[], (int x, int y)?> SwopsBesideTheSpawn => new()
    {
        // The pill enters at (2, 7) on a 6 × 8 board.
        { (1, 5), [(0, 5), (1, 4), (2, 5)], null },
        { (1, 5), [(1, 4), (2, 5)], (0, 5) },
        { (2, 6), [(2, 5)], null },
        { (4, 6), [(4, 5), (4, 7), (5, 6)], null },
    };

    [Theory]
    [MemberData(nameof(SwopsBesideTheSpawn))]
    public void A_swop_moves_to_a_free_tile_beside_it_but_never_where_pills_enter((int x, int y) at, (int x, int y)[] blocked, (int x, int y)? to)
    {
        using var f = Level((g, c) =>
        {
            g.Put(new SwopGerm(new Coordinates(at), c[0]));
            foreach (var b in blocked) g.Put(new BlockGerm(new BasicGerm(new Coordinates(b), c[1]), 4));
        });
        var swop = At<SwopGerm>(f, at.x, at.y);

        Assert.Equal(to is null, swop.CantAttack());
        if (to is null) return;
        Attack(swop);
        Assert.Equal(new Coordinates(to.Value), swop.Coordinates);
        Assert.True(f.Board[new Coordinates(at)].IsEmpty());
    }

    // The swop at (0, 0) has (1, 0) as its only free neighbour; a half falls in column 1 with its
    // logical tile at the height given. Where the half already is, the tile is not free: jumping in
    // would bury the germ under the half when it lands.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_swop_never_jumps_into_the_tile_of_a_falling_half(int fallingAt, bool jumps)
    {
        using var f = Level((g, c) =>
        {
            g.Put(new SwopGerm(new Coordinates(0, 0), c[0]));
            g.Put(new BlockGerm(new BasicGerm(new Coordinates(0, 1), c[1]), 4));
        });
        var swop = At<SwopGerm>(f, 0, 0);
        // The half is not in the stack yet, so a look at the board alone would take its tile for
        // empty.
        var half = f.play.Grid.Pool.SpawnUnstackedObject(new PillFrag(new Coordinates(1, fallingAt), f.Color(2)));

        Assert.Equal(!jumps, swop.CantAttack());
        if (jumps) Attack(swop);
        Assert.True(f.play.StepUntilLanded(half));

        // With the half at height 1 the swop moves to (1, 0) and the half comes to rest on it at
        // (1, 1); at height 0 the swop stays and the half lands at (1, 0). Either way both germs
        // are still on the board.
        Assert.Equal(new Coordinates(jumps ? 1 : 0, 0), swop.Coordinates);
        Assert.Same(swop, f.Board[swop.Coordinates].Get());
        Assert.Equal(2, f.Board.GermStack.Count());
        Assert.IsType<PillFrag>(f.Board[new Coordinates(1, fallingAt)].Get(), false);
    }

    [Fact]
    public void A_fog_lifts_when_its_germ_is_hit_or_its_spoof_dies()
    {
        using var f = Level((g, c) =>
        {
            g.Put(new SpoofGerm(new Coordinates(5, 0), c[0]));
            g.Put(new BlockGerm(new BasicGerm(new Coordinates(0, 0), c[1]), 3));
        });
        var (spoof, block) = (At<SpoofGerm>(f, 5, 0), At<BlockGerm>(f, 0, 0));
        var hit = new HitData(SidekickClass.Melee);

        Attack(spoof);
        Assert.True(block.HasEffect(FogEffect.Sample));
        // The only block is already fogged, so the spoof has no target left until the fog lifts.
        Assert.True(spoof.CantAttack());
        IAttackBuilder.AttackGrid(f.Driver, block, hit);
        Assert.False(block.HasEffect(FogEffect.Sample));
        Assert.Equal(2, block.health.Value);

        Attack(spoof);
        // This hit kills the spoof and does not touch the block: the fog lifts, and the next hit
        // takes the block from 2 to 1.
        IAttackBuilder.AttackGrid(f.Driver, spoof, hit);
        Assert.False(block.HasEffect(FogEffect.Sample));
        IAttackBuilder.AttackGrid(f.Driver, block, hit);
        Assert.Equal(1, block.health.Value);
    }

    [Fact]
    public void A_vamp_steals_five_units_from_an_active_sidekick_and_nothing_without_one()
    {
        using var f = Level((g, c) => g.Put(new VampGerm(new Coordinates(5, 0), c[0])));
        var vamp = At<VampGerm>(f, 5, 0);
        var passive = f.Join(f.Passive(AttackFixture.Harmless, cooldown: 3));
        passive.EmptyGauge();

        Attack(vamp);
        Assert.Equal((3, 0), (passive.Cooldown.Value, vamp.stolenMana.Value));

        var active = f.Join(f.Active(AttackFixture.Harmless, mana: 10));
        for (var i = 0; i < 3; i++) active.IncreaseGauge();
        Attack(vamp);
        Assert.Equal((0, 5), (active.Mana.Value, vamp.stolenMana.Value));
    }

    [Fact]
    public void A_tox_paralyses_for_four_turns_in_its_turn_and_for_three_at_once_when_it_dies()
    {
        using var f = Level((g, c) => g.Put(new ToxGerm(new Coordinates(5, 0), c[0])));
        var tox = At<ToxGerm>(f, 5, 0);
        var sidekick = f.Join(f.Active(AttackFixture.Harmless));
        int Turns()
        {
            var turns = 0;
            sidekick.FindEffect(ParalysisEffect.Sample, e => turns = ((ParalysisEffect)e).remainingTurns.Value);
            return turns;
        }

        Attack(tox);
        Assert.True(sidekick.Paralyzed);
        Assert.Equal(4, Turns());
        // Clears the first paralysis, so that the 3 turns below can come only from the tox's
        // death.
        sidekick.FindEffect(ParalysisEffect.Sample, sidekick.RemoveEffect);
        Assert.False(sidekick.Paralyzed);

        IAttackBuilder.AttackGrid(f.Driver, tox, new HitData(SidekickClass.Melee));
        Assert.True(sidekick.Paralyzed);
        Assert.Equal(3, Turns());
        // The attack on death has run at once, outside the queue and without slow motion.
        Assert.False(f.Driver.InBulletTime);
        Assert.Equal(0, f.Driver.QueuedAttacks);
    }

    [Fact]
    public void A_tox_in_a_level_without_sidekicks_has_nobody_to_paralyse()
    {
        using var f = Level((g, c) => g.Put(new ToxGerm(new Coordinates(5, 0), c[0])));
        var tox = At<ToxGerm>(f, 5, 0);
        Assert.True(tox.CantAttack());
        IAttackBuilder.AttackGrid(f.Driver, tox, new HitData(SidekickClass.Melee));
        Assert.Empty(f.Board.GermStack);
    }

    [Fact]
    public void A_kamo_takes_another_colour_of_the_level_and_a_radioactive_germ_paints_a_frag_in_one_outside_it()
    {
        using var f = Level((g, c) =>
        {
            g.Put(new KamoGerm(new Coordinates(5, 0), c[0]));
            g.Put(new RadioactivvGerm(new Coordinates(4, 0), c[1]));
            g.Put(new PillFrag(new Coordinates(0, 0), c[2]));
        });
        var (kamo, radioactive, frag) = (At<KamoGerm>(f, 5, 0), At<RadioactivvGerm>(f, 4, 0), At<PillFrag>(f, 0, 0));

        // Repeated because one change could miss a pick that sometimes keeps the old colour; each
        // round compares with the colour just before it.
        for (var i = 0; i < 5; i++)
        {
            var before = kamo.Color;
            Attack(kamo);
            Assert.NotEqual(before, kamo.Color);
            Assert.Contains(kamo.Color, f.Driver.colors);
        }

        Attack(radioactive);
        Assert.DoesNotContain(frag.Color, f.Driver.colors);
        Assert.Contains(frag.Color, FullGameData.ColorRecord);
    }

    /// <summary>
    /// Some boards hold a near miss: a frag two columns from the spike, a second spoof, or a spike
    /// for the healer. In the corner the swop has just two neighbours, and both are filled.
    /// </summary>
    public static TheoryData<string, Func<IList<ColorInfo>, GridObject[]>> AttacksWithoutTarget => new()
    {
        { "spike without frag around", c => [new SpikeGerm(new Coordinates(0, 0), c[0]), new PillFrag(new Coordinates(2, 0), c[1])] },
        { "swop boxed in", c => [new SwopGerm(new Coordinates(0, 0), c[0]), new BasicGerm(new Coordinates(1, 0), c[1]), new BasicGerm(new Coordinates(0, 1), c[2])] },
        { "virus without frags", c => [new VirusGerm(new PillFrag(new Coordinates(0, 0), c[0]))] },
        { "radioactive without frags", c => [new RadioactivvGerm(new Coordinates(0, 0), c[0])] },
        { "spoof alone", c => [new SpoofGerm(new Coordinates(0, 0), c[0]), new SpoofGerm(new Coordinates(3, 0), c[1])] },
        { "healer without basic or block germ", c => [new HealerGerm(new Coordinates(0, 0), c[0]), new SpikeGerm(new Coordinates(3, 0), c[1])] },
    };

    [Theory]
    [MemberData(nameof(AttacksWithoutTarget))]
    public void A_germ_attack_without_target_is_skipped_by_the_level(string name, Func<IList<ColorInfo>, GridObject[]> board)
    {
        using var f = Level((g, c) =>
        {
            foreach (var obj in board(c)) g.Put(obj);
        });
        // The spoof and healer boards hold two cooldown germs. The order of the stack does not
        // matter there, as the other spoof and the spike have no target either.
        var germ = f.Board.CooldownGermStack.First();
        Assert.True(germ.CantAttack(), name);

        // The level must drop the attack from its queue before it enters bullet time or fades the
        // screen.
        f.Driver.EnqueueAttack(germ.Attacker());
        f.Driver.BeginAttackSequence();
        Assert.False(f.Driver.InBulletTime);
        Assert.DoesNotContain("fade out", f.hud.calls);
    }
}
