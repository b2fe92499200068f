/*
 * Plays whole turns and checks how the attacks of germs and sidekicks fit between one pill and the
 * next. A turn drops the focused pill and steps until it lands; the level then counts down, runs
 * the attacks that are ready one by one in bullet time, and spawns the next pill when they are
 * done. The fixtures leave the pill unlocked so that it can fall, and the tests with a spike set
 * its countdown by hand to choose the turn in which it fires.
 */
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;

namespace Pillfall.Tests.Attacks;

public sealed class GermTurnTests
{
    /// <summary>A level with a spike germ in the bottom-left corner and a frag beside it, the pill free to fall.</summary>
    static AttackFixture SpikeBesideAFrag(out SpikeGerm spike)
    {
        // An out parameter cannot be used inside a lambda, so the germ goes through a local and is
        // handed out once the constructor has built the board.
        SpikeGerm? made = null;
        var f = new AttackFixture(colors =>
        {
            var g = new Grid(6, 8);
            made = new SpikeGerm(new Coordinates(0, 0), colors[0]);
            g.Put(made);
            g.Put(new PillFrag(new Coordinates(1, 0), colors[1]));
            return g;
        }, lockPill: false);
        spike = made!;
        return f;
    }

    [Fact]
    public void A_germ_whose_countdown_runs_out_attacks_in_bullet_time_and_the_next_pill_spawns_after_it()
    {
        using var f = SpikeBesideAFrag(out var spike);
        // Shown with a full countdown: one turn left from here.
        spike.Cooldown.SetValue(1);
        // The text is put together when the attack ends, so it holds the state of that moment:
        // still in bullet time and no pill on the grid yet.
        var during = new List<string>();
        f.play.ChangeParts(p => p with
        {
            GermAttackNotice = (type, attack) =>
                during.Add($"{type} attack ends: bullet time {f.Driver.InBulletTime}, {f.play.Grid.PillCount} pills, {attack.DestroyedCount} destroyed"),
        });
        var pill = f.play.FocusedPill;
        pill.Drop();
        Assert.True(f.play.StepUntilLanded(pill));

        Assert.Equal(["Spike attack ends: bullet time True, 0 pills, 1 destroyed"], during);
        Assert.True(f.Board[new Coordinates(1, 0)].IsEmpty());
        Assert.Equal(SpikeGerm.CooldownTurns, spike.Cooldown.Value);
        // Other hud calls are filtered out; what counts is that the next pill is spawned after the
        // slice.
        var order = f.hud.calls.Where(c => c is "focus" or "sound Slice" or "spawned").ToList();
        Assert.Equal(["focus", "sound Slice", "spawned"], order);
        Assert.False(f.Driver.InBulletTime);
        Assert.Equal(1, f.play.Grid.PillCount);
        Assert.False(f.play.FocusedPill.Locked);
    }

    [Fact]
    public void A_passive_sidekick_and_a_germ_firing_in_one_turn_attack_one_after_the_other()
    {
        using var f = SpikeBesideAFrag(out var spike);
        // The sidekick's attack lasts half a second; it becomes ready at the first turn and fires at the second, with the germ.
        var passive = f.Join(f.Passive((level, _) => new LevelAttack(level, new PauseMove(0.5f), new MoveSet(() => { })), cooldown: 3));
        spike.Cooldown.SetValue(2);
        var germAttackEnd = -1f;
        f.play.ChangeParts(p => p with { GermAttackNotice = (_, _) => germAttackEnd = f.Now });
        for (var turn = 0; turn < 2; turn++)
        {
            var pill = f.play.FocusedPill;
            pill.Drop();
            Assert.True(f.play.StepUntilLanded(pill));
        }
        // The second landing starts the sidekick's attack in the same step, so this is its
        // starting time, with the cooldown already back at its maximum.
        var sidekickStart = f.Now;
        Assert.Equal(passive.Cooldown.Max, passive.Cooldown.Value);

        // At 0.4 s the half-second pause is still running: the spike has not struck, and no pill
        // has spawned.
        f.Run(0.4f);
        Assert.Equal(-1f, germAttackEnd);
        Assert.True(f.Board[new Coordinates(1, 0)].IsPresent());
        Assert.True(f.Driver.InBulletTime);
        Assert.Equal(0, f.play.Grid.PillCount);

        f.Run(0.5f);
        // The spike's attack takes no time itself, so it ends the 0.5 s pause plus AttackGap after
        // the start, with up to three frames lost to stepping. The clock has reached 0.9 s here,
        // which must be enough for that.
        Assert.InRange(germAttackEnd - sidekickStart, 0.5f + GridManager.AttackGap, 0.5f + GridManager.AttackGap + 3 * PlayHarness.Frame);
        Assert.True(f.Board[new Coordinates(1, 0)].IsEmpty());
        Assert.Equal(1, f.hud.Count("sidekick starts"));
        Assert.False(f.Driver.InBulletTime);
        Assert.Equal(1, f.play.Grid.PillCount);
        Assert.False(f.play.FocusedPill.Locked);
    }

    [Fact]
    public void A_passive_sidekick_firing_alone_in_a_turn_holds_the_next_pill_until_its_attack_ends()
    {
        using var f = new AttackFixture(lockPill: false);
        f.Join(f.Passive((level, _) => new LevelAttack(level, new PauseMove(0.5f), new MoveSet(() => { })), cooldown: 3));
        for (var turn = 0; turn < 2; turn++)
        {
            var pill = f.play.FocusedPill;
            pill.Drop();
            Assert.True(f.play.StepUntilLanded(pill));
        }
        Assert.True(f.Driver.InBulletTime);
        Assert.Equal(0, f.play.Grid.PillCount);

        // No other attack follows, so the allowance is just the half second and two frames,
        // without an AttackGap.
        f.Run(0.5f + 2 * PlayHarness.Frame);
        Assert.False(f.Driver.InBulletTime);
        Assert.Equal(1, f.play.Grid.PillCount);
        Assert.False(f.play.FocusedPill.Locked);
    }

    [Fact]
    public void Germs_on_the_board_from_the_start_or_put_later_attack_once_each_whatever_makes_the_team()
    {
        var attacks = new List<string>();
        using var f = new AttackFixture(colors =>
        {
            var g = new Grid(6, 8);
            // This spike touches two frags. A second attack would take the other one, so finding
            // exactly one of them left at the end shows that it fired once.
            g.Put(new SpikeGerm(new Coordinates(0, 0), colors[0]));
            g.Put(new PillFrag(new Coordinates(1, 0), colors[1]));
            g.Put(new PillFrag(new Coordinates(0, 1), colors[1]));
            return g;
        }, lockPill: false, parts: LevelParts.Bare with
        {
            Team = _ => [],
            GermAttackNotice = (type, attack) => attacks.Add($"{type}, {attack.DestroyedCount} destroyed"),
        });
        var later = new SpikeGerm(new Coordinates(5, 0), f.Color(0));
        f.Board.Put(later);
        f.Board.Put(new PillFrag(new Coordinates(4, 0), f.Color(1)));
        // Runs before the tox is put, so the tox keeps its own countdown and stays out of this
        // turn.
        foreach (var germ in f.Board.CooldownGermStack) germ.Cooldown.SetValue(1);
        var tox = new ToxGerm(new Coordinates(3, 3), f.Color(2));
        f.Board.Put(tox);
        var sidekick = f.Join(f.Active(AttackFixture.Harmless));

        var pill = f.play.FocusedPill;
        pill.Drop();
        Assert.True(f.play.StepUntilLanded(pill));
        f.Run(1f);

        Assert.Equal(["Spike, 1 destroyed", "Spike, 1 destroyed"], attacks);
        Assert.True(f.Board[new Coordinates(4, 0)].IsEmpty());
        Assert.Single(new Coordinates[] { new(1, 0), new(0, 1) }, c => f.Board[c].IsPresent());
        Assert.False(f.Driver.InBulletTime);
        Assert.Equal(0, f.Driver.QueuedAttacks);

        // The tox came onto the board in mid-level, before the sidekick joined; its attack on
        // death has to reach the sidekick all the same.
        IAttackBuilder.AttackGrid(f.Driver, tox, new HitData(SidekickClass.Melee));
        Assert.True(sidekick.Paralyzed);
    }

    [Fact]
    public void A_level_won_by_an_attack_in_a_turn_spawns_no_pill_and_starts_no_attack_after_its_end()
    {
        BasicGerm? last = null;
        SpikeGerm? spike = null;
        using var f = new AttackFixture(colors =>
        {
            var g = new Grid(6, 8);
            last = new BasicGerm(new Coordinates(5, 0), colors[0]);
            g.Put(last);
            spike = new SpikeGerm(new Coordinates(0, 0), colors[1]);
            g.Put(spike);
            g.Put(new PillFrag(new Coordinates(1, 0), colors[2]));
            return g;
        }, lockPill: false);
        // The level is won when the basic germ dies (the spike germ is not counted).
        last!.OnDestruction.Add(_ => f.Driver.TriggerLevelCleared());
        // The sidekick kills the basic germ after half a second; the spike's attack waits behind it.
        f.Join(f.Passive((level, _) => new LevelAttack(level, new PauseMove(0.5f),
            new MoveSet(() => IAttackBuilder.AttackGrid(level, last!, new HitData(SidekickClass.Melee)))), cooldown: 3));
        spike!.Cooldown.SetValue(2);
        for (var turn = 0; turn < 2; turn++)
        {
            var pill = f.play.FocusedPill;
            pill.Drop();
            Assert.True(f.play.StepUntilLanded(pill));
        }
        // Counted while the sidekick's attack is still pausing, so a spawn after the win would
        // show as one more.
        var spawns = f.hud.Count("spawned");

        f.Run(2f);
        Assert.Equal(1, f.Driver.levelsCleared);
        Assert.Equal(spawns, f.hud.Count("spawned"));
        Assert.Equal(0, f.play.Grid.PillCount);
        // The frag beside the spike is still there, so the waiting attack was never played.
        Assert.True(f.Board[new Coordinates(1, 0)].IsPresent());
        Assert.False(f.Driver.InBulletTime);
    }
}
