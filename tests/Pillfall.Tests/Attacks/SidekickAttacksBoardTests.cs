/*
 * Plays one sidekick attack at a time on a small board and checks which targets it accepts, when
 * it cannot start, and what it leaves on the board, the team and the pill queue. Boards are drawn
 * as strings with the top row first, so the last string is y = 0: lower-case letters are frags, A
 * and B germs, S a cooldown germ, W a germ of health 3 and a dot an empty tile. A test builds an
 * AttackBench, plays the attack with optional picks, then reads the board back or the strikes,
 * sounds and offers the bench recorded. Effects that must already exist, such as a freeze or a
 * fog, are added before the attack is played.
 */
using Data;
using Game;
using Level;
using Level.Effects;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Serializable;
using Services;
using Utils;

namespace Pillfall.Tests.Attacks;

/// <summary>What the attacks aim at, when they can't start, and what they do to the board and the team.</summary>
public class SidekickAttacksBoardTests
{
    /// <summary>
    /// A team of two for the tests that need a teammate. With this pair the paint goes to 'b', the
    /// letter those tests count or expect on the board.
    /// </summary>
    static readonly (SidekickEnum, ColorEnum, SidekickClass, int)[] Pair =
        [(SidekickEnum.Orrin, ColorEnum.Orrin, SidekickClass.Slice, 1), (SidekickEnum.Garrow, ColorEnum.Garrow, SidekickClass.Slice, 1)];

    /// <summary>
    /// Label, board and whether the attack can start. Most rows hold the wrong kind of object for
    /// the attack: ["ab"] has frags but no germ to slice, ["AB"] has germs but no frag to throw at.
    /// Where a label has two rows, the boards differ by just what decides the case, as with "bbB"
    /// against "bab": a shuffle needs frags of two colours, and the germ's colour does not count.
    /// </summary>
    public static TheoryData<SidekickAttackLabel, string[], bool> Starts => new()
    {
        { SidekickAttackLabel.Slice2Germs, ["ab"], false },
        { SidekickAttackLabel.SliceXShape, ["..", ".."], false },
        { SidekickAttackLabel.Shoot3Objects, ["..", ".."], false },
        { SidekickAttackLabel.Throw2Pinards, ["..", ".."], false },
        { SidekickAttackLabel.SliceLine, [".."], false },
        { SidekickAttackLabel.SliceColumn, [".."], true },
        { SidekickAttackLabel.ShootGerm, ["ab"], true },
        { SidekickAttackLabel.GenerateExplosive, [".."], true },
        { SidekickAttackLabel.GenerateUniform, [".."], true },
        { SidekickAttackLabel.GenerateSlowAndHeal, [".."], true },
        // 'a' is the sidekick's own colour, 'b' a colour in play.
        { SidekickAttackLabel.ClearColor, ["bA"], false },
        { SidekickAttackLabel.ClearColor, ["ba"], true },
        { SidekickAttackLabel.ShuffleGrid, ["bbB"], false },
        { SidekickAttackLabel.ShuffleGrid, ["bab"], true },
        // Alone, the sidekick paints in the first colour in play: 'b'.
        { SidekickAttackLabel.PaintFrags, ["bbA"], false },
        { SidekickAttackLabel.PaintFrags, ["bab"], true },
        { SidekickAttackLabel.ThrowStone, ["AB"], false },
        { SidekickAttackLabel.SliceYShape, ["AB"], false },
        { SidekickAttackLabel.SwapFrags, ["aA"], false },
        { SidekickAttackLabel.SwapFrags, ["aa"], true },
        { SidekickAttackLabel.InflictBurn, ["ab"], false },
        { SidekickAttackLabel.Burp, ["AB"], false },
        { SidekickAttackLabel.InflictFreeze, ["AB"], false },
        { SidekickAttackLabel.InflictFreeze, ["AS"], true },
    };

    /// <summary>
    /// CantProcess is asked of the freshly built attack, before anything has been played, so the
    /// expected flag is inverted.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void An_attack_starts_only_when_its_first_step_has_something_to_do(SidekickAttackLabel label, string[] board, bool starts)
    {
        using var bench = new AttackBench(board);
        Assert.Equal(!starts, bench.Build(SidekickAttackCatalogue.Get(label)).CantProcess());
    }

    /// <summary>
    /// The freeze is the only thing that rules this germ out: the "AS" row of Starts shows that a
    /// cooldown germ which is not frozen is a valid target.
    /// </summary>
    [Fact]
    public void Frozen_cooldown_germs_are_no_targets_for_the_freeze_or_the_burp()
    {
        using var bench = new AttackBench(["S"]);
        var germ = (CooldownGerm)bench.At(0, 0);
        germ.AddEffect(new FreezeEffect(germ));
        Assert.True(bench.Build(SidekickAttack.InflictFreezeTo1Germ).CantProcess());
        Assert.True(bench.Build(SidekickAttack.StunAllGerms4Turns).CantProcess());
    }

    /// <summary>
    /// Label, board and the offered tiles, listed column by column from the left and upwards within
    /// a column. In ["a..", "b.c"] the pinards are offered (0, 1) and (2, 0), the highest object of
    /// each column: the 'b' under the 'a' is left out, and the empty middle column offers nothing.
    /// ShootGerm offers just the two W, which have more health than the A germs.
    /// </summary>
    public static TheoryData<SidekickAttackLabel, string[], string> Targets => new()
    {
        { SidekickAttackLabel.Slice2Germs, ["aA", "Sa"], "(0, 0) (1, 1)" },
        { SidekickAttackLabel.ThrowStone, ["aA", "Sb"], "(0, 1) (1, 0)" },
        { SidekickAttackLabel.SliceYShape, ["aA", "Sb"], "(0, 1) (1, 0)" },
        { SidekickAttackLabel.Shoot3Objects, ["a.", "Sb"], "(0, 0) (0, 1) (1, 0)" },
        { SidekickAttackLabel.SliceColumn, ["..", "a."], "(0, 0) (0, 1) (1, 0) (1, 1)" },
        { SidekickAttackLabel.Throw2Pinards, ["a..", "b.c"], "(0, 1) (2, 0)" },
        { SidekickAttackLabel.ShootGerm, ["W.A", "A.W"], "(0, 1) (2, 0)" },
        { SidekickAttackLabel.InflictFreeze, ["AS", "aS"], "(1, 0) (1, 1)" },
        { SidekickAttackLabel.InflictBurn, ["aS", "Ab"], "(0, 0) (1, 1)" },
        // Frags not of the ally colour 'b'.
        { SidekickAttackLabel.PaintFrags, ["ab", "Ac"], "(0, 1) (1, 0)" },
    };

    /// <summary>
    /// The pick lies off the board on purpose, because the test is about what is offered and not
    /// about what is chosen. It reads the first offer alone, since an attack with several picks
    /// makes further offers later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void A_sidekick_with_input_is_offered_the_targets_of_its_attack(SidekickAttackLabel label, string[] board, string offered)
    {
        using var bench = new AttackBench(board);
        bench.Play(SidekickAttackCatalogue.Get(label), new Coordinates(-1, -1));
        Assert.Equal(offered, bench.hud.offered[0]);
    }

    /// <summary>
    /// Attack and ShowStrike get the same hit data, so the health of the germ is what tells them
    /// apart: 3 − 1 = 2 after a real strike, still 3 after a shown one. The strike is recorded in
    /// both cases, even at volume 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    [InlineData(false, 0f)]
    public void A_strike_hurts_its_tile_and_shows_itself_while_a_shown_strike_only_looks_and_sounds_like_one(bool hurts, float volume)
    {
        using var bench = new AttackBench(["W"]);
        var at = new Coordinates(0, 0);
        var tint = new Utils.Rgba(0.2f, 0.4f, 0.6f, 0.8f);
        var hit = new HitData(SidekickClass.Firearm) { Damage = 1, Volume = volume, Pitch = 0.3f, Color = tint };

        if (hurts) bench.Level.Grid.Attack(at, hit);
        else bench.Level.Grid.ShowStrike(at, hit);

        Assert.Equal(hurts ? 2 : 3, ((Germ)bench.At(0, 0)).health.Value);
        Assert.Equal([new Strike(at, Engine.Time.Now, SidekickClass.Firearm, tint)], bench.fx.strikes);
        // The played volume is the hit's volume moved halfway towards 1: 0.5 is heard at (0.5 + 1)
        // / 2 = 0.75. Volume 0 is a special case, not 0.5: it plays no shot and leaves the pitch
        // alone.
        var sounds = bench.sound.sounds.Where(s => s.Label == SoundLabel.Shot).Select(s => s.Volume);
        Assert.Equal(volume > 0 ? [(volume + 1) / 2] : [], sounds);
        Assert.Equal(volume > 0 ? [0.3f] : [], bench.sound.pitchSteps);
    }

    /// <summary>
    /// The frags and the germ placed two tiles from the target are there to prove that the outer
    /// ring does no damage. The bench's damage of 3 would kill the W outright, so its remaining
    /// health of 1 shows that the attack uses its own numbers.
    /// </summary>
    [Fact]
    public void The_shockwave_hurts_by_ring_strikes_nothing_on_the_outer_ring_and_sounds_only_straight_down()
    {
        using var bench = new AttackBench(["..b..", "..c..", "b.W.A", "..c..", "..b.."], damage: 3, @class: SidekickClass.Firearm);
        Assert.True(bench.Play(SidekickAttack.HitObjectAndAdjacents, new Coordinates(2, 2)));

        // 2 on the target, 1 on its neighbours (the sidekick's own damage plays no part), 0 beyond.
        Assert.Equal(1, ((Germ)bench.At(2, 2)).health.Value);
        // The two 'c' next to the target are gone, while everything two tiles away is still there.
        // The surviving target is drawn as '#'.
        Assert.Equal(["..b..", ".....", "b.#.A", ".....", "..b.."], bench.Picture());
        Assert.Equal(1, ((Germ)bench.At(4, 2)).health.Value);

        // One shot per ring, not one per tile struck. By the halfway rule for volumes, 1, 0.75 and
        // 0.625 come from hit volumes of 1, 0.5 and 0.25.
        Assert.Equal([1f, 0.75f, 0.625f], bench.sound.sounds.Where(s => s.Label == SoundLabel.Shot).Select(s => s.Volume));
        Assert.Equal([-0.2f, -0.2f, -0.2f], bench.sound.pitchSteps);
        var tint = Utils.ColorUtils.Add(bench.Sidekick.colorValue, 0.3f);
        Assert.Equal(tint, bench.fx.strikes[0].Color);
        // The first strike of each step stands for its ring: opacity drops by 0.35 from one ring
        // to the next.
        Assert.Equal([1f, 0.65f, 0.3f], bench.Steps().Select(s => MathF.Round(s[0].Color.A, 4)));
    }

    /// <summary>
    /// The tiles straight below a target at y = 0 are off the board, so the two outer rings lose
    /// their sound and one shot is left. Their strikes are still drawn, down to (2, −2).
    /// </summary>
    [Fact]
    public void The_shockwave_of_a_target_in_the_bottom_row_sounds_once_but_shows_its_rings_below()
    {
        using var bench = new AttackBench(["..W.."], @class: SidekickClass.Firearm);
        Assert.True(bench.Play(SidekickAttack.HitObjectAndAdjacents, new Coordinates(2, 0)));
        Assert.Equal([1f], bench.sound.sounds.Where(s => s.Label == SoundLabel.Shot).Select(s => s.Volume));
        Assert.Contains("(2, -2)", bench.StruckPositions());
    }

    /// <summary>
    /// The first cut kills the lone germ and leaves the second without a target. The attack still
    /// counts as played, and the frag that remains is not taken as a substitute.
    /// </summary>
    [Fact]
    public void Two_germ_cuts_stop_when_the_first_killed_the_last_germ()
    {
        using var bench = new AttackBench(["A.a"]);
        Assert.True(bench.Play(SidekickAttack.Hit2Germs));
        Assert.Single(bench.fx.strikes);
    }

    /// <summary>
    /// The frag is fetched before the attack, because its tile is empty afterwards and its destroy
    /// data could no longer be reached through the board.
    /// </summary>
    [Fact]
    public void Pinards_burst_without_vibration()
    {
        using var bench = new AttackBench(["a"]);
        var frag = bench.At(0, 0);
        Assert.True(bench.Play(SidekickAttack.Nuke2HighestObjects));
        Assert.True(bench.IsEmpty(0, 0));
        Assert.False(frag.DestroyData.Vibration);
        Assert.True(frag.DestroyData.Mana);
    }

    /// <summary>
    /// All eight frags could be painted, four 'a' and four 'c', so the count of six comes from the
    /// attack's limit and not from the board.
    /// </summary>
    [Fact]
    public void Paint_repaints_six_frags_in_the_colour_of_a_teammate()
    {
        using var bench = new AttackBench(["acacacac"], Pair);
        Assert.True(bench.Play(SidekickAttack.Paint6Frags));
        Assert.Equal(6, bench.Picture()[0].Count(c => c == 'b'));
        Assert.Equal(6, bench.fx.painted.Count);
    }

    /// <summary>
    /// Just the 'c' can be painted: one frag already has the colour 'b', and the 'A' is a germ.
    /// Running out of frags early still counts as a played attack.
    /// </summary>
    [Fact]
    public void Paint_with_fewer_than_six_frags_to_paint_repaints_them_all_and_stops()
    {
        using var bench = new AttackBench(["c.bA"], Pair);
        Assert.True(bench.Play(SidekickAttack.Paint6Frags));
        Assert.Equal(["b.bA"], bench.Picture());
    }

    /// <summary>
    /// With no teammate the colour is the first in play other than the sidekick's own 'a', so both
    /// the 'a' and the 'c' turn into 'b'.
    /// </summary>
    [Fact]
    public void Alone_the_painter_uses_the_first_colour_in_play_that_is_not_its_own()
    {
        using var bench = new AttackBench(["ac"]);
        bench.Play(SidekickAttack.Paint6Frags);
        Assert.Equal(["bb"], bench.Picture());
    }

    /// <summary>
    /// The outcome depends on the seed, so either order is accepted. What must hold for each seed
    /// is that both frags are repainted and one of each colour comes back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_shuffle_deals_every_colour_back_and_never_stops_halfway(int seed)
    {
        // Dealt b first, the board turns one-coloured for a moment: the shuffle goes on.
        using var bench = new AttackBench(["ab"], seed: seed);
        Assert.True(bench.Play(SidekickAttack.ShuffleAllGrid));
        Assert.Equal(2, bench.fx.painted.Count);
        Assert.Contains(bench.Picture()[0], new[] { "ab", "ba" });
    }

    /// <summary>
    /// Two 'a' and two 'b' can be laid out in six ways. Eight fixed seeds must give at least two of
    /// them, which rules out a shuffle that leads to the same board each time.
    /// </summary>
    [Fact]
    public void A_shuffle_reaches_other_boards()
    {
        var boards = Enumerable.Range(1, 8).Select(seed =>
        {
            using var bench = new AttackBench(["abab"], seed: seed);
            bench.Play(SidekickAttack.ShuffleAllGrid);
            return bench.Picture()[0];
        }).Distinct().Count();
        Assert.True(boards > 1);
    }

    /// <summary>
    /// The picks are the frags at both ends. The gap and the germ between them must stay where they
    /// are.
    /// </summary>
    [Fact]
    public void A_swap_exchanges_the_two_picked_frags()
    {
        using var bench = new AttackBench(["a.Bc"]);
        Assert.True(bench.Play(SidekickAttack.Swap2Frags, new Coordinates(0, 0), new Coordinates(3, 0)));
        Assert.Equal(["c.Ba"], bench.Picture());
    }

    /// <summary>
    /// The second pick repeats the first tile, which is no longer offered. The frags still change
    /// places, as (1, 0) is the one tile left to choose.
    /// </summary>
    [Fact]
    public void The_second_pick_of_a_swap_never_offers_the_first_frag()
    {
        using var bench = new AttackBench(["ab"]);
        bench.Play(SidekickAttack.Swap2Frags, new Coordinates(0, 0), new Coordinates(0, 0));
        Assert.Equal(["(0, 0) (1, 0)", "(1, 0)"], bench.hud.offered);
        Assert.Equal(["ba"], bench.Picture());
    }

    /// <summary>
    /// Damage 0 keeps the struck germ alive so that its stun can be read. Of the three germs only
    /// the one at (2, 0) qualifies: the first is frozen and the last has no cooldown.
    /// </summary>
    [Fact]
    public void A_burp_shakes_the_screen_then_strikes_and_stuns_every_cooldown_germ_not_frozen()
    {
        using var bench = new AttackBench(["S.S.A"], damage: 0);
        var frozen = (CooldownGerm)bench.At(0, 0);
        frozen.AddEffect(new FreezeEffect(frozen));
        Assert.True(bench.Play(SidekickAttack.StunAllGerms4Turns));

        Assert.Equal([(20f, 1f)], bench.hud.shakes);
        Assert.Equal(["(2, 0)"], bench.StruckPositions());
        Assert.False(frozen.HasEffect(new StunEffect(CooldownGerm.Sample, 1)));
        // The probe effect, made with another germ and 1 turn, still finds the stun with 4 turns
        // left, so neither takes part in the match. The turns are asserted inside a callback,
        // which is why the next line asserts separately that the effect is there.
        bench.At(2, 0).FindEffect(new StunEffect(CooldownGerm.Sample, 1), e => Assert.Equal(4, ((StunEffect)e).remainingTurns.Value));
        Assert.True(bench.At(2, 0).HasEffect(new StunEffect(CooldownGerm.Sample, 1)));
    }

    /// <summary>
    /// The state is captured inside the hit callback, since after the attack both orders would look
    /// the same. The flag starts as false, so a strike that never arrives fails the test too.
    /// </summary>
    [Fact]
    public void A_freeze_lands_before_its_strike()
    {
        using var bench = new AttackBench(["S"], damage: 0);
        var germ = bench.At(0, 0);
        var frozenWhenStruck = false;
        germ.OnHit.Add(g => frozenWhenStruck = g.HasEffect(FreezeEffect.Sample));
        Assert.True(bench.Play(SidekickAttack.InflictFreezeTo1Germ));
        Assert.True(frozenWhenStruck);
    }

    /// <summary>
    /// Laying the burn shows one fire strike but costs no health, so the germ is still at 3. The
    /// fourth tick does the first damage, 3 − 1 = 2, and shows the second fire strike.
    /// </summary>
    [Fact]
    public void A_burn_of_the_sidekicks_damage_acts_every_four_turns_in_flames()
    {
        using var bench = new AttackBench(["W"], damage: 1);
        var germ = (Germ)bench.At(0, 0);
        Assert.True(bench.Play(SidekickAttack.InflictBurnTo1Germ));
        Assert.Equal(3, germ.health.Value);
        Assert.Single(bench.fx.strikes);

        for (var turn = 0; turn < 4; turn++) germ.TickEffects();
        Assert.Equal(2, germ.health.Value);
        Assert.Equal(2, bench.fx.strikes.Count(s => s.Class == SidekickClass.Fire && s.At.Equals(new Coordinates(0, 0))));
    }

    /// <summary>
    /// The two burns merge into one of damage 1 + 1 = 2. Four ticks therefore take the germ from 3
    /// to 1 with a single new strike, where two separate burns would have shown two.
    /// </summary>
    [Fact]
    public void A_second_burn_makes_a_stronger_one_that_still_acts_in_flames()
    {
        using var bench = new AttackBench(["W"], damage: 1);
        var germ = (Germ)bench.At(0, 0);
        bench.Play(SidekickAttack.InflictBurnTo1Germ);
        bench.Play(SidekickAttack.InflictBurnTo1Germ);
        germ.FindEffect(new BurnEffect(germ, 1, 1), e => Assert.Equal(2, ((BurnEffect)e).Damage));

        var before = bench.fx.strikes.Count;
        for (var turn = 0; turn < 4; turn++) germ.TickEffects();
        Assert.Equal(1, germ.health.Value);
        Assert.Equal(before + 1, bench.fx.strikes.Count);
    }

    /// <summary>
    /// Both lists are checked each time, so the type must land in the right one and stay out of the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(SidekickAttackLabel.GenerateExplosive, PillType.Explosive, false)]
    [InlineData(SidekickAttackLabel.GenerateUniform, PillType.Uniform, false)]
    [InlineData(SidekickAttackLabel.GenerateSlowAndHeal, PillType.Light, true)]
    public void Pill_attacks_mark_the_next_pill_made_or_the_next_to_enter(SidekickAttackLabel label, PillType type, bool enteringNext)
    {
        using var bench = new AttackBench(["."]);
        Assert.True(bench.Play(SidekickAttackCatalogue.Get(label)));
        Assert.Equal(enteringNext ? [type] : [], bench.Level.ImmediateTypes);
        Assert.Equal(enteringNext ? [] : [type], bench.Level.UpcomingTypes);
    }

    /// <summary>
    /// The ailments are spread over both sidekicks and two germs, so a cure limited to one team
    /// member or one tile would fail.
    /// </summary>
    [Fact]
    public void Healing_cures_the_team_of_paralysis_and_poison_and_lifts_every_fog()
    {
        using var bench = new AttackBench(["AB.a"], Pair);
        var (first, second) = (bench.team[0], bench.team[1]);
        first.AddEffect(new ParalysisEffect(first, 3));
        second.AddEffect(new PoisonEffect(second, (1, 1), 1, 3));
        bench.At(0, 0).AddEffect(new FogEffect());
        bench.At(1, 0).AddEffect(new FogEffect());

        Assert.True(bench.Play(SidekickAttack.DeceleratePillAndHeal));
        Assert.False(first.HasEffect(ParalysisEffect.Sample));
        // The flag is checked as well as the effect: removing the paralysis must also give the
        // sidekick back its ability to act.
        Assert.False(first.Paralyzed);
        Assert.False(second.HasEffect(PoisonEffect.Sample));
        Assert.False(bench.At(0, 0).HasEffect(FogEffect.Sample));
        Assert.False(bench.At(1, 0).HasEffect(FogEffect.Sample));
    }
}
