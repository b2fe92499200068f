/*
 * Lets a bot play campaign levels in a headless host and compares the end state with the level's
 * tracker and the player's profile. Each test builds its own LevelRun, whose PlayWhile and
 * PlayUntilOver alternate a bot update with a host step, and then reads the driver, the board or
 * the HUD. LevelRun checks board, pictures, score and statistics against each other when a new
 * pill takes the focus, but only collects the disagreements in Faults, so a test has to assert
 * that the list is empty.
 */
using Engine.Input;
using Game;
using Level;
using Level.Attacks;
using Pillfall.Tests.Data;
using LevelController = Controls.LevelController;

namespace Pillfall.Tests.Levels;

public class BotGameTests
{
    [Fact]
    public void The_bot_clears_level_one_with_every_landing_consistent()
    {
        using var run = LevelRun.Campaign(1);
        // PlayUntilOver answers true for a lost level as well; the germ count of zero below is
        // what proves the win.
        Assert.True(run.PlayUntilOver());
        Assert.Equal(0, run.driver.GermCount);
        Assert.Empty(run.Faults);
        Assert.Equal(2, run.Profile.CurrentMissionNum);
        // LevelRun resets the profile before the level, so this one win sets the record.
        Assert.Equal(run.driver.DataTracker.PillsSpawned, run.Profile.Statistics.minPillsToComplete);
    }

    [Fact]
    public void Pausing_freezes_the_game_and_resuming_lets_the_bot_finish()
    {
        using var run = LevelRun.Campaign(2);
        // Stops at the fourth pill; the answer is not checked, so running out of the 6000 frames
        // would go unnoticed here.
        run.PlayWhile(() => run.driver.DataTracker.PillsSpawned < 4, 6000);
        var keyboard = run.driver.Node.GetComponent<LevelController>()!;

        run.bot.Tap(Key.P);
        // A condition that is always true runs exactly two frames, enough for the tapped key to
        // take effect.
        run.PlayWhile(() => true, 2);
        Assert.True(keyboard.Paused);
        var pill = (ControllablePill)run.driver.Grid.Focused.Get();
        var (score, spawned) = (run.driver.Score, run.driver.DataTracker.PillsSpawned);
        // 300 frames of 1/60 second make five seconds, and Idle leaves the bot out so that no key
        // of its own disturbs the pause.
        run.Idle(60 * 5);
        Assert.Equal((score, spawned), (run.driver.Score, run.driver.DataTracker.PillsSpawned));
        Assert.Equal(0, pill.FallingSpeed);

        run.bot.Tap(Key.P);
        Assert.True(run.PlayUntilOver());
        Assert.False(keyboard.Paused);
        Assert.Equal(0, run.driver.GermCount);
        Assert.Empty(run.Faults);
    }

    [Fact]
    public void A_held_pill_comes_back_at_the_next_hold_and_the_game_still_adds_up()
    {
        using var run = LevelRun.Campaign(3);
        var first = run.driver.Grid.Focused.Get();
        run.bot.Tap(Key.H);
        run.PlayWhile(() => true, 2);
        Assert.Same(first, run.driver.HeldPill.Get());
        // Nothing was held before, so the first hold has to spawn a second pill to play on with.
        Assert.Equal(2, run.driver.DataTracker.PillsSpawned);

        run.PlayWhile(() => run.driver.DataTracker.PillsSpawned < 3, 6000);
        run.bot.Tap(Key.H);
        run.PlayWhile(() => true, 2);
        var swapped = (ControllablePill)run.driver.Grid.Focused.Get();
        // Compares the inner pills, so the test does not depend on the same ControllablePill
        // wrapper coming back.
        Assert.Same(((ControllablePill)first).implicitPill, swapped.implicitPill);
        // The swap brings back the held pill instead of spawning one, so the count stays at three.
        Assert.Equal(3, run.driver.DataTracker.PillsSpawned);

        Assert.True(run.PlayUntilOver());
        Assert.Empty(run.Faults);
    }

    [Fact]
    public void The_last_germ_clears_the_level_and_the_running_combo_is_still_cheered()
    {
        using var run = LevelRun.Campaign(0);
        for (var i = 0; i < 3; i++) run.driver.IncreaseCombo();
        // The list is a snapshot: hitting a germ changes the stack that is being enumerated.
        foreach (var germ in run.Board.Stack.OfType<Level.Germs.Germ>().ToList())
            run.Board.Hit(germ.Coordinates.Copy(), 1, new Level.DestroyData());

        Assert.True(run.driver.IsOver);
        Assert.Contains((UI.Level.AccoladeType.Combo, 3), run.hud.accolades);
        var stats = run.Profile.Statistics;
        // Only the opening pill has spawned, so the win on level 0 records 1 as the minimum and 1
        // as the total.
        Assert.Equal((1, 1, 0), (stats.minPillsToComplete, stats.levelPillsSpawned, stats.minPillsLevel));
        Assert.Equal(1, run.Profile.CurrentMissionNum);
        Assert.Equal(1, run.Profile.MissionInfo[0].victories);
    }

    [Fact]
    public void A_game_with_the_effect_display_leaves_no_effect_behind()
    {
        using var run = LevelRun.CampaignWithEffects(4);
        Assert.True(run.PlayUntilOver());
        // Two seconds of frames let the effects of the final landing run out before the layer is
        // inspected.
        run.Idle(120);
        var layer = run.driver.Grid.Node.GetComponentInChildren<EffectLayerController>()!;
        Assert.Empty(layer.Node.Children);
        Assert.Empty(run.Faults);
    }

    [Fact]
    public void The_bot_fires_its_sidekicks_and_every_attack_adds_up()
    {
        // Each sidekick's attack slices three germs, one after another.
        static LevelAttack Slices(IAttackLevel level, Level.Sidekicks.Sidekick _) => new(level, 3,
            new ObjMoveSet<Level.Germs.Germ>(grid => grid.Stack.OfType<Level.Germs.Germ>(),
                germ => level.Board.Attack(germ.Coordinates.Copy(), new HitData(SidekickClass.Slice))));
        using var run = LevelRun.Campaign(Attacks.AttackFixture.Builders(Slices), 7, 1,
            Serializable.SidekickEnum.Orrin, Serializable.SidekickEnum.Garrow);
        Assert.Equal(2, run.driver.sidekicks.Count);
        Assert.True(run.PlayUntilOver());
        Assert.Empty(run.Faults);
        Assert.NotEmpty(run.driver.DataTracker.Activations);
        Assert.Equal(run.driver.DataTracker.Activations.Count, run.Profile.Statistics.totalSdkAttacks);
    }

    public static TheoryData<int> CampaignLevels() => new(Enumerable.Range(0, 12));

    /// <summary>
    /// Winnable means some game wins it: the bot gets up to three seeds per level (a virus that spreads
    /// early can beat it), and every game, won or lost, must add up at every landing.
    /// </summary>
    [Theory]
    [MemberData(nameof(CampaignLevels))]
    public void Every_campaign_level_can_be_won(int level)
    {
        var outcomes = new List<string>();
        foreach (var seed in new[] { 1, 2, 3 })
        {
            using var run = LevelRun.Campaign(level, seed);
            var over = run.PlayUntilOver();
            // Checked before the result, so a lost game with a fault fails the test at once
            // instead of moving on to the next seed.
            Assert.Empty(run.Faults);
            if (over && run.driver.GermCount == 0) return;
            // The default limit is 60 × 60 × 10 = 36,000 frames, which is ten minutes of game
            // time.
            outcomes.Add($"seed {seed}: {(over ? "lost" : "still going after ten minutes")} with {run.driver.GermCount} germs left");
        }
        Assert.Fail(string.Join("; ", outcomes));
    }
}
