/*
 * Checks the rules of GridManager through PlayHarness: spawning, scoring, holding, attack
 * sequences, pauses and level end. The harness constructor loads the scene and steps one frame, so
 * a test starts with the level running; it then calls the driver directly and moves the clock with
 * Step or Run. ManualAttacker objects record when they start and end only when the test calls
 * Finish, which lets a test hold an attack open across pauses, gaps and scene changes. Results are
 * read from the driver, the recording HUD and the event log.
 */
using Game;
using Level;
using Level.Germs;
using Level.Items;
using Pillfall.Tests.Data;
using Utils;

namespace Pillfall.Tests.Play;

public class LevelDriverTests
{
    [Fact]
    public void The_first_pill_spawns_after_the_countdown_with_a_new_preview()
    {
        using var h = new PlayHarness();
        Assert.Equal(1, h.Grid.PillCount);
        Assert.True(h.Grid.Focused.IsPresent());
        Assert.Equal(1, h.log.Count("spawned"));
        // The HUD is asked for a preview twice by the time one pill has spawned: the first preview
        // and the one that replaces it.
        Assert.Equal(2, h.hud.calls.Count(c => c == "next"));
        Assert.True(h.driver.CanHold);
        Assert.Equal(3, h.driver.colors.Distinct().Count());
    }

    [Fact]
    public void The_start_up_binds_the_boosters_after_the_hud_and_before_the_input_controller()
    {
        var seen = new List<string>();
        // The middle answer keeps a half-finished binding from passing as either bound or unbound.
        string Bound(GridManager level) =>
            Booster.Boosters.Values.All(b => b.IsBoundTo(level)) ? "bound"
            : Booster.Boosters.Values.Any(b => b.IsBoundTo(level)) ? "partly bound" : "unbound";
        using var h = new PlayHarness(
            levelHud: new InitSpyHud(level => seen.Add("hud: boosters " + Bound(level))),
            input: (_, _) => new InitSpyInput(level => seen.Add("input: boosters " + Bound(level))));
        Assert.Equal(["hud: boosters unbound", "input: boosters bound"], seen);
    }

    /// <summary>
    /// Naming ILevelHud again lets the explicit Init take the interface call. The plain Init call
    /// inside it reaches the inherited method, not itself, so the spy looks first and the normal
    /// set-up still runs.
    /// </summary>
    sealed class InitSpyHud(Action<GridManager> onInit) : NullLevelHud, ILevelHud
    {
        void ILevelHud.Init(IHudLevel level)
        {
            onInit((GridManager)level);
            Init(level);
        }
    }

    sealed class InitSpyInput(Action<GridManager> onInit) : NullLevelInput, ILevelInput
    {
        void ILevelInput.Init(GridManager level)
        {
            onInit(level);
            Init(level);
        }
    }

    /// <summary>
    /// The rows show a sum with a floor of 1: 0 + 0 gives 1, 1 + 0 gives 1, 1 + 1 gives 2 and 3 + 2
    /// gives 5. In the last row 10 points therefore score 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(3, 2, 5)]
    public void Score_multiplier_is_combo_plus_streak_from_two_on(int combo, int streak, int multiplier)
    {
        using var h = new PlayHarness();
        for (var i = 0; i < combo; i++) h.driver.IncreaseCombo();
        if (streak > 0) h.driver.IncreaseKillStreak(streak);
        Assert.Equal(multiplier, h.driver.ScoreMultiplier);
        h.driver.AddToScore(10);
        Assert.Equal(10 * multiplier, h.driver.Score);
    }

    [Fact]
    public void A_cross_raises_the_combo_twice_and_germ_matches_grow_the_streak()
    {
        using var h = new PlayHarness();
        var c = h.Color(0);
        // Three tiles along the row and three up the column share the corner (0, 0), so the match
        // has five objects. They are handed straight to the driver and never put on the board.
        var cross = new Match(new[] { (0, 0), (1, 0), (2, 0), (0, 1), (0, 2) }.Select(p => (GridObject)new PillFrag(new(p), c)), false);
        h.driver.OnMatchDeleted(cross);
        Assert.Equal(2, h.driver.Combo);

        // Builds new germs on each call, so the second match does not reuse objects of the first.
        Match ThreeGerms() => new(Enumerable.Range(0, 3).Select(x => (GridObject)new BasicGerm(new Coordinates(x, 4), c)), false);
        h.driver.OnMatchDeleted(ThreeGerms());
        Assert.Equal(1, h.driver.KillStreak);
        h.driver.OnMatchDeleted(ThreeGerms());
        // The first germ match brought the streak to 1; the second adds 3 and brings it to 4.
        Assert.Equal(4, h.driver.KillStreak);
        // Three matches have been deleted by now, and TestDriver.speeds starts at 1 with a step of
        // 0.1, which gives 1.3.
        Assert.Equal(1f + 3 * 0.1f, h.driver.SpeedMultiplier, 4);
    }

    [Fact]
    public void Holding_spawns_the_preview_then_swaps_back_in_place_once_per_spawn()
    {
        using var h = new PlayHarness();
        var first = h.FocusedPill;
        var previewed = h.driver.NextPill.Get();

        // With nothing held yet, the previewed pill takes the place of the held one, and that
        // counts as a spawn.
        h.driver.TryHolding();
        Assert.Same(previewed, h.FocusedPill.implicitPill);
        Assert.Same(first, h.driver.HeldPill.Get());
        Assert.False(h.driver.CanHold);
        Assert.Equal(2, h.log.Count("spawned"));

        var second = h.FocusedPill;
        // A second hold before the next spawn is ignored, so the focus stays where it was.
        h.driver.TryHolding();
        Assert.Same(second, h.FocusedPill);

        second.Drop();
        Assert.True(h.StepUntilLanded(second));
        var third = h.FocusedPill;
        var preview = h.driver.NextPill.Get();
        // Lets the third pill fall a little, so that the position check below tells a swap in
        // place from a return to the spawn point.
        h.Step(10);
        h.driver.TryHolding();
        var swapped = h.FocusedPill;
        // The logical pill is compared, not the falling object around it, because that is what
        // must survive being held.
        Assert.Same(first.implicitPill, swapped.implicitPill);
        Assert.Equal(third.Position, swapped.Position);
        Assert.Same(preview, h.driver.NextPill.Get());
        // First, second and third pill make three spawns; the swap adds none and leaves the
        // preview alone.
        Assert.Equal(3, h.log.Count("spawned"));
        Assert.Contains("unlock hold", h.hud.calls);
    }

    [Fact]
    public void Holding_a_half_or_an_unstacked_pill_does_nothing()
    {
        using var h = new PlayHarness();
        // Both pieces enter through SpawnUnstackedObject and get the focus by hand, so they are
        // focused without being the level's own pill.
        foreach (var piece in new IPillObject[] { new PillFrag(new(0, 5), h.Color(0)), PlayHarness.MakePill(new(3, 5), h.Color(0), h.Color(1)) })
        {
            var unstacked = h.Grid.Pool.SpawnUnstackedObject(piece);
            unstacked.Focus();
            h.driver.TryHolding();
            Assert.True(h.driver.HeldPill.IsEmpty());
            Assert.Same(unstacked, h.Grid.Focused.Get());
        }
    }

    [Fact]
    public void A_blocked_first_spawn_ends_the_game_after_the_preview_and_spawn_event()
    {
        using var h = new PlayHarness(d => d.board = colors =>
        {
            var g = new Grid(6, 8);
            // Rows run from 0 to 7 on this board, so the germ sits in the top row, in the way of
            // the first pill.
            g.Put(new BasicGerm(new Coordinates(2, 7), colors[0]));
            return g;
        });
        Assert.True(h.driver.IsOver);
        // The order matters: the game over is logged before the spawn event of the pill that
        // caused it.
        Assert.Equal(["game over", "spawned"], h.log.events.Where(e => e is "spawned" or "game over"));
        Assert.Equal(2, h.hud.calls.Count(c => c == "next"));
        Assert.All(h.Grid.Pool.Objects, o => Assert.True(o.Locked));
        Assert.True(h.Grid.Focused.IsEmpty());
    }

    /// <summary>A level whose board holds one germ, in the bottom-left corner, that attacks when the test says.</summary>
    static PlayHarness WithAttackingGerm(out AttackingGerm germ)
    {
        // A lambda cannot capture an out parameter, so the germ goes through a local. The board is
        // built while the harness is being constructed, so the local is set before it is copied
        // out.
        AttackingGerm? made = null;
        var h = new PlayHarness(d => d.board = colors =>
        {
            var g = new Grid(6, 8);
            made = new AttackingGerm(new Coordinates(0, 0), colors[0]);
            g.Put(made);
            return g;
        });
        germ = made!;
        return h;
    }

    /// <summary>
    /// One landing uses up one turn: a germ with 1 turn left attacks and holds back the next pill,
    /// while one with 5 left lets it spawn at once.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void The_next_pill_waits_for_the_attacks_of_germs_that_ran_out(int turnsLeft, bool attacks)
    {
        using var h = WithAttackingGerm(out var germ);
        Assert.Same(h.driver, germ.context);
        Assert.Equal(SpikeGerm.CooldownTurns, germ.Cooldown.Value);
        germ.Cooldown.SetValue(turnsLeft);
        var pill = h.FocusedPill;
        pill.Drop();
        Assert.True(h.StepUntilLanded(pill));
        Assert.Equal(attacks, h.driver.InBulletTime);
        Assert.Equal(attacks ? 0 : 1, h.Grid.PillCount);
        if (!attacks) return;

        Assert.Single(germ.attacker.starts);
        // Ending the attack spawns the next pill within this call; no frame is stepped before the
        // checks.
        germ.attacker.Finish();
        Assert.False(h.driver.InBulletTime);
        Assert.Equal(1, h.Grid.PillCount);
        Assert.False(h.FocusedPill.Locked);
    }

    [Fact]
    public void Attacks_run_one_after_another_with_a_gap_only_after_real_attacks()
    {
        using var h = new PlayHarness();
        var (first, skipped, second) = (new ManualAttacker(), new ManualAttacker(cantAttack: true), new ManualAttacker());
        h.driver.BeginAttackSequence(first, skipped, second);
        Assert.True(h.FocusedPill.Locked);
        Assert.Single(first.starts);

        // Moves the clock on from the start of the first attack, so that the gap is shown to be
        // measured from its end.
        h.Step(3);
        var end = Engine.Time.Now;
        first.Finish();
        // The gap lies between 0.2 and 0.25 seconds: nothing has started after the first run, and
        // the second attacker has after the next 0.05. Starts happen on frames, so the range below
        // allows one frame of delay.
        h.Run(0.2f);
        Assert.Empty(second.starts);
        h.Run(0.05f);
        Assert.Single(second.starts);
        Assert.InRange(second.starts[0] - end, GridManager.AttackGap - 0.001f, GridManager.AttackGap + PlayHarness.Frame);
        Assert.Empty(skipped.starts);

        var third = new ManualAttacker();
        second.Finish();
        // The skipped attacker leaves no gap behind it, so the third starts inside this call.
        h.driver.BeginAttackSequence(new ManualAttacker(cantAttack: true), third);
        Assert.Single(third.starts);
    }

    [Fact]
    public void Attacks_begun_while_one_plays_or_during_the_gap_wait_their_turn()
    {
        using var h = new PlayHarness();
        var (first, second, third) = (new ManualAttacker(), new ManualAttacker(), new ManualAttacker());
        h.driver.BeginAttackSequence(first);
        h.driver.BeginAttackSequence(second);
        Assert.Empty(second.starts);

        first.Finish();
        // This falls in the gap after the first attack: nothing plays, yet bullet time lasts and
        // the newcomer queues behind the second.
        h.driver.BeginAttackSequence(third);
        Assert.True(h.driver.InBulletTime);
        Assert.True(h.FocusedPill.Locked);
        // Two frames beyond the gap are enough for the next start whatever the rounding to whole
        // frames.
        h.Run(GridManager.AttackGap + 2 * PlayHarness.Frame);
        Assert.Single(second.starts);
        Assert.Empty(third.starts);

        second.Finish();
        h.Run(GridManager.AttackGap + 2 * PlayHarness.Frame);
        Assert.Single(third.starts);
        Assert.True(h.FocusedPill.Locked);
        third.Finish();
        Assert.False(h.driver.InBulletTime);
        Assert.False(h.FocusedPill.Locked);
    }

    [Fact]
    public void A_pending_attack_gap_does_nothing_once_the_level_scene_is_gone()
    {
        using var h = new PlayHarness();
        var (first, second) = (new ManualAttacker(), new ManualAttacker());
        h.driver.BeginAttackSequence(first, second);
        first.Finish();
        h.Host.Loop.Scenes.Register("Elsewhere", _ => { });
        h.Host.LoadScene("Elsewhere");
        // One second is well past the attack gap, so a gap timer that outlived its scene would
        // have started the second attacker by now.
        h.Run(1f);
        Assert.Empty(second.starts);
    }

    [Fact]
    public void Resuming_from_a_pause_in_bullet_time_keeps_the_pill_until_the_sequence_ends()
    {
        using var h = new PlayHarness();
        var attacker = new ManualAttacker();
        h.driver.BeginAttackSequence(attacker);
        // The pill now has two reasons to be held, and Resume may lift only the pause.
        h.driver.Pause();
        h.driver.Resume();
        h.Step(5);
        Assert.True(h.FocusedPill.Locked);

        attacker.Finish();
        Assert.False(h.FocusedPill.Locked);

        // A plain pause must still lock and release the pill once the sequence is over.
        h.driver.Pause();
        Assert.True(h.FocusedPill.Locked);
        h.driver.Resume();
        Assert.False(h.FocusedPill.Locked);
    }

    /// <summary>
    /// The points of one pause and resume at which the attack of the test below may start or
    /// finish.
    /// </summary>
    public enum Moment { BeforePause, InPause, InCountdown, AfterCountdown }

    [Theory]
    [InlineData(Moment.BeforePause, Moment.InPause)]
    [InlineData(Moment.BeforePause, Moment.InCountdown)]
    [InlineData(Moment.BeforePause, Moment.AfterCountdown)]
    [InlineData(Moment.InCountdown, Moment.InCountdown)]
    [InlineData(Moment.InCountdown, Moment.AfterCountdown)]
    public void The_pill_is_released_only_when_neither_a_pause_its_countdown_nor_an_attack_holds_it(Moment starts, Moment ends)
    {
        using var h = new PlayHarness();
        // The countdown lasts 0.5 seconds, so the 0.2 run after Resume lands inside it and the
        // further 0.4 ends at 0.6, just past it.
        h.hud.CountdownSeconds = 0.5f;
        var input = (NullLevelInput)h.driver.Input;
        var attacker = new ManualAttacker();
        void At(Moment moment)
        {
            // The start is checked before the finish, so a row naming the same moment twice begins
            // and ends the attack there, in that order.
            if (starts == moment) h.driver.BeginAttackSequence(attacker);
            if (ends == moment) attacker.Finish();
        }

        At(Moment.BeforePause);
        h.driver.Pause();
        At(Moment.InPause);
        Assert.True(h.FocusedPill.Locked);
        h.driver.Resume();
        h.Run(0.2f);
        At(Moment.InCountdown);
        Assert.True(h.FocusedPill.Locked);
        Assert.True(input.Locked);
        h.Run(0.4f);
        // Only an attack that outlasts the countdown still holds the pill here; in the other rows
        // the end of the countdown has released it.
        if (ends == Moment.AfterCountdown)
        {
            Assert.True(h.FocusedPill.Locked);
            Assert.True(input.Locked);
            At(Moment.AfterCountdown);
        }

        Assert.False(h.driver.InBulletTime);
        Assert.False(h.FocusedPill.Locked);
        Assert.False(input.Locked);
    }

    [Fact]
    public void A_pill_that_spawns_when_an_attack_ends_during_a_pause_waits_for_the_resume()
    {
        using var h = WithAttackingGerm(out var germ);
        // One turn left makes the germ attack when the pill lands, so the next pill is still
        // waiting when the pause begins.
        germ.Cooldown.SetValue(1);
        var pill = h.FocusedPill;
        pill.Drop();
        Assert.True(h.StepUntilLanded(pill));

        h.driver.Pause();
        germ.attacker.Finish();
        var next = h.FocusedPill;
        Assert.True(next.Locked);
        var height = next.Position.Y;
        // Sixty frames are one second, long enough for a pill that was not held to have fallen
        // visibly.
        h.Step(60);
        Assert.Equal(height, next.Position.Y);

        h.driver.Resume();
        Assert.False(next.Locked);
    }

    [Fact]
    public void An_earlier_window_reset_closes_a_window_reopened_later()
    {
        using var h = new PlayHarness();
        h.driver.OpenAttackWindow();
        h.Run(0.5f);
        h.driver.OpenAttackWindow();
        // The clock reads 0.95 seconds here and 1.05 after the next run. The window closes in
        // between, one second after the first opening, although the second opening is then only
        // about half a second old.
        h.Run(0.45f);
        Assert.True(h.driver.InAttackWindow);
        h.Run(0.1f);
        Assert.False(h.driver.InAttackWindow);
    }

    [Fact]
    public void Clearing_the_last_germ_inside_a_match_still_finishes_the_match()
    {
        using var h = new PlayHarness(d =>
        {
            d.board = colors =>
            {
                var g = new Grid(6, 8);
                g.Put(new BasicGerm(new Coordinates(0, 0), colors[0]));
                return g;
            };
            d.extraObservers.Add(new ClearOnLastGerm(d));
        });
        // With the germ at (0, 0) these three halves make a column of four in one colour, logged
        // as "match 4".
        for (var y = 1; y <= 3; y++) h.Board.Put(new PillFrag(new Coordinates(0, y), h.Color(0)));
        var speed = h.driver.SpeedMultiplier;

        Assert.True(h.Grid.DeleteAllMatches(false));
        Assert.Equal(1, h.driver.levelsCleared);
        var events = h.log.events;
        // The level is cleared from inside the kill event, while the match is still being deleted.
        // The match event, combo, speed and sound checked here must follow all the same.
        Assert.True(events.IndexOf("killed, 0 left") < events.IndexOf("match 4"));
        Assert.Equal(1, h.driver.Combo);
        Assert.True(h.driver.SpeedMultiplier > speed);
        Assert.Contains(SoundLabel.Match, h.feedback.sounds);
    }

    sealed class ClearOnLastGerm(GridManager level) : ILevelObserver
    {
        public void OnGermKilled(Germ germ, int germCount)
        {
            if (germCount == 0) level.TriggerLevelCleared();
        }
    }
}
