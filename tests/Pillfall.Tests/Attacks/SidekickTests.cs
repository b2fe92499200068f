/*
 * Checks how sidekicks charge, fire and report their attacks to the level. Passive sidekicks count
 * a cooldown down by turns, while active ones fill a mana gauge and fire on request if they are
 * ready, not paralysed and have something to attack. An accepted request goes through the
 * fixture's driver, which starts it or queues it behind a running attack, then updates the combo,
 * the kill streak and the attack window. The tests follow this through callbacks, the driver's
 * state and the calls logged by the fixture's hud. The last ones cover identity and how a level
 * team is made from roster entries.
 */
using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;

namespace Pillfall.Tests.Attacks;

/// <summary>
/// Tests pass the fixture one of two ready-made attacks: Harmless starts and destroys nothing, and
/// Impossible can never start.
/// </summary>
public sealed class SidekickTests
{
    /// <summary>The turns (from 1) on which the sidekick's attack started.</summary>
    static List<int> FiringTurns(AttackFixture f, PassiveSidekick sidekick, int turns, Action<int>? eachTurn = null)
    {
        // The callback captures the turn variable itself, not its value, so each start is filed
        // under the turn being played. This is why turn is declared before the callback is added
        // and then reused by the loop.
        var fired = new List<int>();
        var turn = 0;
        sidekick.attackHandler.onAttackStart.Add(() => fired.Add(turn));
        for (turn = 1; turn <= turns; turn++)
        {
            // Effects tick before the count, so a paralysis that ends this turn no longer blocks
            // it. The eachTurn action comes last: what it does on turn 2 can't change whether turn
            // 2 fired. The range check follows it and so covers the mana it adds.
            sidekick.TickEffects();
            sidekick.Tick();
            eachTurn?.Invoke(turn);
            Assert.InRange(sidekick.Cooldown.Value, 0, sidekick.Cooldown.Max);
        }
        return fired;
    }

    /// <summary>
    /// With a cooldown of 3 and no mana, the shot on turn 2 is followed by turns 5 and 8. One
    /// particle after that shot lowers the count from 3 to 2, so turn 3 leaves 1 and turn 4 fires,
    /// then turn 7 after a full cooldown. Ten particles give the same turns as one: the surplus is
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 5, 8 })]
    [InlineData(1, new[] { 2, 4, 7 })]
    [InlineData(10, new[] { 2, 4, 7 })]
    public void A_passive_sidekick_fires_on_the_second_turn_then_every_cooldown_and_mana_brings_it_closer(int particles, int[] expected)
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Passive(AttackFixture.Harmless, cooldown: 3));

        var fired = FiringTurns(f, sidekick, 8, turn =>
        {
            if (turn != 2) return;
            for (var i = 0; i < particles; i++) sidekick.IncreaseGauge();
        });

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_paralysed_passive_sidekick_stops_counting_turns_but_still_takes_mana()
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Passive(AttackFixture.Harmless, cooldown: 4));
        var values = new List<int>();

        // Values are noted at the end of a turn, after any mana. The 4 on turns 2 and 7 is
        // therefore the cooldown already reset by the shot.
        var fired = FiringTurns(f, sidekick, 7, turn =>
        {
            if (turn == 2) sidekick.AddEffect(new ParalysisEffect(sidekick, 3));
            if (turn == 3) sidekick.IncreaseGauge();
            values.Add(sidekick.Cooldown.Value);
        });

        // Effects tick before the count: a paralysis of 3 turns laid on turn 2 blocks turns 3 and 4
        // (one unit of mana still arrives on turn 3) and ends on turn 5, which counts again.
        Assert.Equal([0, 4, 3, 3, 2, 1, 4], values);
        Assert.Equal([2, 7], fired);
        Assert.False(sidekick.Paralyzed);
    }

    /// <summary>
    /// Three requests meet three states: an empty gauge, a full gauge under paralysis, and a full
    /// gauge once the paralysis has ticked away. The refused request during paralysis must not
    /// spend the mana, or the last one could not fire.
    /// </summary>
    [Fact]
    public void An_active_sidekick_answers_requests_by_its_state()
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Active(AttackFixture.Harmless, mana: 3));
        var answers = new List<string>();
        sidekick.onDeniedActivation.Add(() => answers.Add("denied"));
        sidekick.onParalyzedActivation.Add(() => answers.Add("paralysed"));
        sidekick.onActivation.Add(() => answers.Add("fires"));

        sidekick.TryActivating();
        for (var i = 0; i < 3; i++) sidekick.IncreaseGauge();
        Assert.True(sidekick.Ready);
        var paralysis = new ParalysisEffect(sidekick, 1);
        sidekick.AddEffect(paralysis);
        sidekick.TryActivating();
        sidekick.TickEffects();
        sidekick.TryActivating();

        Assert.Equal(["denied", "paralysed", "fires"], answers);
        Assert.Equal(0, sidekick.Mana.Value);
    }

    /// <summary>
    /// Readiness has to follow the gauge down as well as up. A sidekick that kept it after the
    /// theft would fire without having the mana.
    /// </summary>
    [Fact]
    public void Mana_taken_from_a_ready_sidekick_takes_its_readiness_away()
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Active(AttackFixture.Harmless, mana: 3));
        for (var i = 0; i < 3; i++) sidekick.IncreaseGauge();
        new VampGerm(new Coordinates(0, 0), f.Color(0)).StealMana(sidekick);

        Assert.False(sidekick.Ready);
        var denied = 0;
        sidekick.onDeniedActivation.Add(() => denied++);
        sidekick.TryActivating();
        Assert.Equal(1, denied);

        // A single unit is enough to make it ready again, so the theft does not empty the gauge.
        sidekick.IncreaseGauge();
        Assert.True(sidekick.Ready);
    }

    /// <summary>
    /// A failed activation costs nothing and queues nothing. The second request must fail in the
    /// same way as the first, which shows that the first left no trace.
    /// </summary>
    [Fact]
    public void A_full_sidekick_whose_attack_can_do_nothing_stays_ready_and_may_ask_again()
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Active(AttackFixture.Impossible, mana: 2));
        var failures = 0;
        sidekick.onFailedActivation.Add(() => failures++);
        sidekick.IncreaseGauge();
        sidekick.IncreaseGauge();

        sidekick.TryActivating();
        sidekick.TryActivating();

        Assert.Equal(2, failures);
        Assert.True(sidekick.Ready);
        Assert.True(sidekick.Mana.IsFull);
        Assert.Equal(0, f.Driver.QueuedAttacks);
    }

    [Fact]
    public void A_queued_sidekick_keeps_its_full_gauge_loses_arriving_mana_and_pays_when_its_attack_starts()
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Active(AttackFixture.Harmless, mana: 2));
        // The sidekick waits behind an attack that is playing.
        var first = new ManualAttacker();
        // The manual attack keeps the driver busy until Finish is called, which forces the
        // sidekick's request into the queue.
        f.Driver.BeginAttackSequence(first);
        sidekick.IncreaseGauge();
        sidekick.IncreaseGauge();

        sidekick.TryActivating();
        // This unit arrives while the attack waits. The gauge stays at 2 and readiness stays off,
        // so a waiting sidekick can neither store extra mana nor be queued twice.
        sidekick.IncreaseGauge();
        Assert.False(sidekick.Ready);
        Assert.Equal(2, sidekick.Mana.Value);
        Assert.Equal(1, f.Driver.QueuedAttacks);

        first.Finish();
        // The queued attack starts only after the gap between attacks, so time must run slightly
        // past it. The mana is paid at that moment and not at the request.
        f.Run(GridManager.AttackGap + 0.05f);
        Assert.Equal(0, sidekick.Mana.Value);
        Assert.Equal(1, f.hud.Count("sidekick starts"));
        Assert.False(f.Driver.InBulletTime);
    }

    [Fact]
    public void The_end_of_a_sidekick_attack_feeds_the_combo_the_kill_streak_and_the_attack_window()
    {
        using var f = new AttackFixture(colors =>
        {
            // Two germs, one for each activation: every attack destroys one, and the second still
            // needs a target.
            var g = new Grid(6, 8);
            g.Put(new BasicGerm(new Coordinates(0, 0), colors[0]));
            g.Put(new BasicGerm(new Coordinates(2, 0), colors[1]));
            return g;
        });
        var sidekick = f.Join(f.Active((level, s) => new LevelAttack(level,
            new ObjMoveSet<Germ>(g => g.GermStack, germ => IAttackBuilder.AttackGrid(level, germ, s))), mana: 1));
        var events = new List<(bool simultaneous, ISidekick who, ILevelAttack attack)>();

        sidekick.IncreaseGauge();
        sidekick.TryActivating();
        // Without any wait in between, the attack has already started, destroyed its germ and
        // ended by the time TryActivating returns.
        Assert.Equal((1, 1), (f.Driver.Combo, f.Driver.KillStreak));
        Assert.True(f.Driver.InAttackWindow);
        Assert.Equal(["focus", "fade out", "clear targets", "highlight", "sidekick starts"], f.hud.calls.Take(5));
        // The combo must be raised before the end of the attack is announced.
        Assert.Equal(["combo 1", "sidekick ends, 1 hits"], f.hud.calls.Where(c => c.StartsWith("combo") || c.StartsWith("sidekick ends")));

        // Half a second later the attack window is still open. The second attack therefore starts
        // as "together" and continues the combo and the streak, from 1 to 2, instead of starting
        // them anew.
        f.Run(0.5f);
        sidekick.IncreaseGauge();
        sidekick.TryActivating();
        Assert.Equal((2, 2), (f.Driver.Combo, f.Driver.KillStreak));
        Assert.Equal(1, f.hud.Count("sidekick starts, together"));
    }

    /// <summary>
    /// The combo needs a destroyed object, but the attack window does not: it opens after an attack
    /// without any hits too.
    /// </summary>
    [Fact]
    public void An_attack_that_destroys_nothing_leaves_the_combo_alone()
    {
        using var f = new AttackFixture();
        var sidekick = f.Join(f.Active(AttackFixture.Harmless, mana: 1));
        sidekick.IncreaseGauge();
        sidekick.TryActivating();
        Assert.Equal((0, 0), (f.Driver.Combo, f.Driver.KillStreak));
        Assert.True(f.Driver.InAttackWindow);
    }

    /// <summary>
    /// Two instances with one serial are equal, while the hash code is the serial of the colour.
    /// Comparing with another type throws instead of returning false, so sidekicks must not be
    /// mixed with other objects where Equals may be called.
    /// </summary>
    [Fact]
    public void Sidekicks_are_the_same_by_serial_and_cannot_be_compared_with_anything_else()
    {
        using var f = new AttackFixture();
        var first = f.Active(AttackFixture.Harmless, serial: SidekickEnum.Quill);
        var again = f.Active(AttackFixture.Harmless, serial: SidekickEnum.Quill);
        var other = f.Passive(AttackFixture.Harmless, serial: SidekickEnum.Dovo);

        Assert.Equal(first, again);
        // The type is spelled out because the two variables have different static types, one
        // active and one passive.
        Assert.NotEqual<Sidekick>(first, other);
        Assert.Equal((int)f.Color(0).Serial, first.GetHashCode());
        Assert.Equal("Quill", first.ToString());
        Assert.Throws<ArgumentException>(() => first.Equals("Quill"));
        Assert.Equal("passive", other.IfActiveElse("active", "passive"));
    }

    [Fact]
    public void The_level_team_is_made_from_the_profile_roster_entries()
    {
        var roster = new List<SidekickData>();
        using var f = new AttackFixture();
        var active = FullGameData.SidekickList.OfType<ActiveSidekickData>().First();
        var passive = FullGameData.SidekickList.OfType<PassiveSidekickData>().First();
        f.play.Profile.SetTeam([active, passive]);

        f.play.Scope.UseLevelSidekicks();
        // A level sidekick can't be made without an attack builder, so the team is created inside
        // WithBuilder, which is given the harmless one.
        var team = AttackFixture.WithBuilder(AttackFixture.Harmless, () => StartingTeam.Of(f.play.Profile));

        // The kind of each entry decides the class of its sidekick, and the team keeps the order
        // of the profile. The random entry stands for no particular sidekick, so making one from
        // it must throw.
        Assert.IsType<ActiveSidekick>(team[0]);
        Assert.IsType<PassiveSidekick>(team[1]);
        Assert.Equal([active.Serial, passive.Serial], team.Select(s => s.Serial));
        Assert.Equal(active.Mana, ((ActiveSidekick)team[0]).Mana.Max);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTeam.Make(FullGameData.RandomSidekickData));
    }

    [Fact]
    public void A_roster_entry_whose_attack_has_no_builder_cannot_join_a_level()
    {
        using var f = new AttackFixture();
        // An entry built in code is never enabled, so only the record could give it a builder.
        var data = Sidekicks.Active(SidekickEnum.Audo);
        f.play.Scope.UseAttackBuilders(new AttackBuilders(_ => null));
        // The missing builder must be noticed when the sidekick is made, not at its first attack,
        // and the message has to name the entry.
        var error = Assert.Throws<InvalidOperationException>(() => new ActiveSidekick(data));
        Assert.Contains(data.Name, error.Message);
    }
}
