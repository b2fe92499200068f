/*
 * Checks how an attack plays its phases over time, what it records, and how AttackHandler asks for
 * a target. Most tests build an attack from phases with f.Attack, start it with Trigger and its
 * start and end actions, and move the simulated clock on with Run. The first step plays within
 * Trigger, and later ones need Run. Times are read from the fixture's clock, so waits are compared
 * with an allowance of a few frames. A handler has to be given the level with Init before it is
 * triggered or asked whether it can attack.
 */
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;
using Services;

namespace Pillfall.Tests.Attacks;

public sealed class LevelAttackTests
{
    const float Frame = PlayHarness.Frame;

    /// <summary>
    /// A wait ends on a frame, so it may last up to one frame longer than asked; 0.001 covers float
    /// rounding. A gap of 0.2 passes from 0.199 to 0.201 + Frame.
    /// </summary>
    static void AssertGap(float expected, float from, float to) =>
        Assert.InRange(to - from, expected - 0.001f, expected + Frame + 0.001f);

    [Fact]
    public void A_phase_without_target_ends_the_attack_and_drops_the_phases_after_it()
    {
        using var f = new AttackFixture();
        var played = new List<string>();
        var (starts, ends) = (0, 0);
        // The second phase selects nothing, which ends the attack there. The third would need no
        // target but is dropped as well, and the end action still runs once.
        var attack = f.Attack(
            new MoveSet(() => played.Add("first")),
            new TargMoveSet(_ => [], _ => played.Add("second")),
            new MoveSet(() => played.Add("third")));

        attack.Trigger(() => starts++, () => ends++);
        f.Run(1f);

        Assert.Equal(["first"], played);
        Assert.Equal((1, 1), (starts, ends));
    }

    [Fact]
    public void Steps_wait_the_phase_speed_between_them_and_before_the_next_phase_but_not_after_the_last()
    {
        using var f = new AttackFixture();
        var times = new List<float>();
        void Note() => times.Add(f.Now);
        var ended = -1f;
        var attack = f.Attack(new MoveSet(0.2f, Note, Note, Note, Note), new MoveSet(0.3f, Note, Note));

        attack.Trigger(() => { }, () => ended = f.Now);
        Assert.Single(times);
        f.Run(2f);

        Assert.Equal(6, times.Count);
        // Gaps 1 to 3 lie between the four steps of the first phase. Gap 4 leads into the second
        // phase and still has the 0.2 of the phase it leaves, not the 0.3 of the one it enters.
        for (var i = 1; i < 5; i++) AssertGap(0.2f, times[i - 1], times[i]);
        AssertGap(0.3f, times[4], times[5]);
        Assert.Equal(times[5], ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_waits_between_phases_and_adds_nothing_at_the_end(bool pauseInTheMiddle)
    {
        using var f = new AttackFixture();
        var times = new List<float>();
        var ended = -1f;
        IMoveSet[] phases = pauseInTheMiddle
            ? [new MoveSet(() => times.Add(f.Now)), new PauseMove(0.5f), new MoveSet(() => times.Add(f.Now))]
            : [new MoveSet(() => times.Add(f.Now)), new PauseMove(0.5f)];

        f.Attack(phases).Trigger(() => { }, () => ended = f.Now);
        f.Run(2f);

        // A pause in the middle delays the next phase by its full 0.5. As the last phase it is not
        // waited out: the attack ends within two frames.
        if (pauseInTheMiddle) Assert.InRange(times[1] - times[0], 0.5f, 0.5f + 3 * Frame);
        else Assert.InRange(ended - times[0], 0f, 2 * Frame);
    }

    [Fact]
    public void The_start_action_runs_once_for_several_phases_and_never_for_an_attack_that_cannot_start()
    {
        using var f = new AttackFixture();
        var starts = 0;
        f.Attack(new MoveSet(() => { }), new MoveSet(() => { }), new MoveSet(() => { })).Trigger(() => starts++, () => { });
        f.Run(0.5f);
        Assert.Equal(1, starts);

        var (impossibleStarts, impossibleEnds) = (0, 0);
        var impossible = f.Attack(new TargMoveSet(_ => [], _ => { }));
        Assert.True(impossible.CantProcess());
        impossible.Trigger(() => impossibleStarts++, () => impossibleEnds++);
        // The start action is skipped but the end action still runs, so a caller that waits for
        // the end is not left hanging.
        Assert.Equal((0, 1), (impossibleStarts, impossibleEnds));
    }

    [Fact]
    public void Every_hit_is_listed_every_destruction_once_and_objects_made_during_the_attack_are_not_counted()
    {
        BlockGerm? block = null;
        using var f = new AttackFixture(colors =>
        {
            var g = new Grid(6, 8);
            block = new BlockGerm(new BasicGerm(new Coordinates(0, 0), colors[0]), 4);
            g.Put(block);
            g.Put(new BasicGerm(new Coordinates(1, 0), colors[1]));
            g.Put(new PillFrag(new Coordinates(2, 0), colors[2]));
            return g;
        });
        var hit = new HitData(SidekickClass.Melee);
        void Strike(int x, int y) => IAttackBuilder.AttackGrid(f.Driver, new Coordinates(x, y), hit);
        var newcomer = new PillFrag(new Coordinates(4, 0), f.Color(0));
        // The block goes from 4 to 1 in three hits and survives. The second strike on (1, 0) finds
        // an empty tile and adds no hit, so the total is 3 + 1 + 1 = 5 with two destroyed. The
        // newcomer is struck too, but it was put on the board during the attack and is left out.
        var attack = f.Attack(new MoveSet(0.05f,
            () => Strike(0, 0), () => Strike(0, 0), () => Strike(0, 0),
            () => Strike(1, 0), () => Strike(1, 0), () => Strike(2, 0),
            () => f.Board.Put(newcomer), () => Strike(4, 0)));

        attack.Trigger(() => { }, () => { });
        f.Run(1f);

        Assert.True(attack.IsComplete);
        Assert.Equal(3, attack.hits.Count(o => ReferenceEquals(o, block)));
        Assert.Equal(5, attack.HitCount);
        Assert.Equal(2, attack.DestroyedCount);
        Assert.IsType<BasicGerm>(Assert.Single(attack.Kills));
        Assert.Equal(0, f.play.feedback.Pitch);
        Assert.Equal("reset highlight", f.hud.calls[^1]);

        // The attack is complete, so this strike on the block is no longer added to its hits.
        Strike(0, 0);
        Assert.Equal(5, attack.HitCount);
    }

    [Fact]
    public void A_step_that_breaks_the_phase_condition_is_the_last_of_its_phase()
    {
        using var f = new AttackFixture();
        var steps = 0;
        // The condition holds before the first step and fails after it, as steps is then 1; the
        // other two steps are dropped and the attack still completes.
        var attack = f.Attack(new TargMoveSet(0.1f, c => [() => steps++, () => steps++, () => steps++])
            .AddCondition(() => steps < 1));

        attack.Trigger(() => { }, () => { });
        f.Run(1f);

        Assert.Equal(1, steps);
        Assert.True(attack.IsComplete);
    }

    [Fact]
    public void A_random_target_is_one_of_the_selection_and_plays_once()
    {
        using var f = new AttackFixture();
        Coordinates[] three = [new(0, 0), new(2, 3), new(5, 7)];
        var chosen = new List<Coordinates>();

        f.Attack(new TargMoveSet(_ => three, chosen.Add)).Trigger(() => { }, () => { });

        Assert.Contains(Assert.Single(chosen), three);
        Assert.Equal(three, f.hud.highlighted);
    }

    [Theory]
    [InlineData(false, new[] { "sound BulletTimeIn", "fade out, aim", "clear targets", "highlight", "offer" })]
    [InlineData(true, new[] { "fade out", "clear targets", "highlight" })]
    public void An_aimed_attack_asks_for_its_target_with_slow_motion_sounds_unless_the_phase_is_unselectable(
        bool unselectable, string[] beforeTheTarget)
    {
        using var f = new AttackFixture();
        var struck = new List<Coordinates>();
        IMoveSet phase = unselectable
            ? new ObjMoveSet<GridObject>(0f, g => g.Stack, o => struck.Add(o.Coordinates.Copy()), true)
            : new TargMoveSet(g => g.AllTiles.Where(c => c.Y == 0), struck.Add);
        // The only object on the board, so the unselectable phase, which picks for itself, must
        // strike (3, 0).
        f.Board.Put(new PillFrag(new Coordinates(3, 0), f.Color(0)));
        var handler = new AttackHandler<string>(new AttackBuilder<string>((level, _) => new LevelAttack(level, phase)), "aimer", true);
        handler.Init(f.Driver);
        var started = 0;
        handler.onAttackStart.Add(() => started++);

        handler.TriggerAttack(() => { });
        if (unselectable)
        {
            Assert.Equal([new Coordinates(3, 0)], struck);
            Assert.Equal(beforeTheTarget, f.hud.calls.Take(beforeTheTarget.Length));
            Assert.DoesNotContain("sound BulletTimeOut", f.hud.calls);
            return;
        }

        // The attack halts at the offer: the six tiles of row 0 are up for choice and the start
        // action has not run. It runs once a tile is chosen, and the second choice has no effect.
        Assert.Equal(beforeTheTarget, f.hud.calls);
        Assert.Equal(6, f.hud.offered.Count);
        Assert.Equal(0, started);
        f.hud.Choose(new Coordinates(4, 0));
        f.hud.Choose(new Coordinates(5, 0));

        Assert.Equal([new Coordinates(4, 0)], struck);
        Assert.Equal(1, started);
        Assert.Equal("sound BulletTimeOut", f.hud.calls[beforeTheTarget.Length]);
        Assert.Contains("chosen (4, 0)", f.hud.calls);
    }

    [Fact]
    public void Every_object_phase_plays_one_step_per_object_matching_when_it_starts()
    {
        using var f = new AttackFixture(colors =>
        {
            var g = new Grid(6, 8);
            foreach (var (x, y, c) in new[] { (0, 0, 0), (1, 0, 1), (1, 2, 0), (2, 0, 0), (3, 0, 1), (4, 0, 0) })
                g.Put(new BasicGerm(new Coordinates(x, y), colors[c]));
            return g;
        });
        // Made into a list now, because the query would run again after the repainting and find
        // none of them. Colour 0 is at (0, 0), (1, 2), (2, 0) and (4, 0).
        var germs = f.Board.GermStack.Where(o => o.Color == f.Color(0)).ToList();
        var visits = new List<(Germ germ, float time)>();
        // Each visit paints the germ out of the selection. All four are still visited, so the
        // targets are fixed when the phase starts rather than picked anew at each step.
        var ofFirstColour = MoveSet.SelectAll<Germ>(f.Driver, 0.1f, g => g.GermStack.Where(o => o.Color == f.Color(0)), germ =>
        {
            visits.Add((germ, f.Now));
            germ.Repaint(f.Color(2));
        });

        f.Attack(ofFirstColour).Trigger(() => { }, () => { });
        f.Run(1f);

        Assert.Equal(4, germs.Count);
        Assert.Equal(germs, visits.Select(v => v.germ));
        for (var i = 1; i < 4; i++) AssertGap(0.1f, visits[i - 1].time, visits[i].time);
    }

    /// <summary>
    /// The flag is true when the phase cannot be played. Phases that choose among germs, or from an
    /// empty selection, have no target here; one that takes any tile finds one even on a board
    /// without germs.
    /// </summary>
    public static TheoryData<string, IMoveSet, bool> PhasesOnABoardWithoutGerms => new()
    {
        { "germ pick", new ObjMoveSet<Germ>(g => g.GermStack, _ => { }), true },
        { "every germ", new ObjMoveSet<Germ>(0.1f, g => g.GermStack, (Germ _) => { }, true), true },
        { "empty selection", new TargMoveSet(_ => [], _ => { }), true },
        { "any tile", new TargMoveSet(0.1f, c => [() => { }]), false },
        { "global", new MoveSet(() => { }), false },
        { "pause", new PauseMove(1f), false },
    };

    [Theory]
    [MemberData(nameof(PhasesOnABoardWithoutGerms))]
    public void Phases_aimed_at_missing_objects_cannot_be_played_while_global_ones_always_can(string name, IMoveSet phase, bool cannot)
    {
        using var f = new AttackFixture();
        var handler = new AttackHandler<string>(new AttackBuilder<string>((level, _) => new LevelAttack(level, phase)), name, false);
        handler.Init(f.Driver);
        Assert.Equal(cannot, handler.CantAttack());
    }

    [Fact]
    public void A_class_alone_makes_a_plain_strike_and_a_sidekick_gives_its_damage()
    {
        var plain = new HitData(SidekickClass.Fire);
        Assert.Equal((1, 1f, 0.1f), (plain.Damage, plain.Volume, plain.Pitch));
        Assert.Equal(SidekickClassMethods.DefaultColor(SidekickClass.Fire), plain.Color);
        Assert.Equal(new DestroyData(), plain.DestroyData);

        using var f = new AttackFixture();
        var sidekick = f.Active(AttackFixture.Harmless, damage: 3);
        // The sidekick was given no class here, so Melee comes from the fixture, while the 3 is
        // the damage passed in.
        var strike = new HitData(sidekick);
        Assert.Equal((SidekickClass.Melee, 3), (strike.AttackClass, strike.Damage));
        Assert.Equal(SidekickClassMethods.DefaultColor(SidekickClass.Melee), strike.Color);
    }
}
