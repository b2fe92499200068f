/*
 * Plays campaign levels with a bot that works through the real level controls, and looks for
 * broken level rules after each frame it steps. TeamSoak builds a PlayHarness with the wanted
 * team, board and HUD; PlayToTheEnd then hands each free pill to PlayPill, which presses keys
 * through Press and Step. Step is the bot's single way to move the clock, and it runs Check each
 * time. Faults do not stop the run: ManaAtOnceHud and Check add them to one shared violations
 * list, which the test reads at the end together with the attack counts.
 */
using Controls;
using Data;
using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using Player;
using Serializable;
using Utils;
using Xunit.Abstractions;

namespace Pillfall.Tests.Play;

/// <summary>
/// Whole levels played through the keys by a simple bot, with the profile's team of an active and a
/// passive sidekick and cooldown germs on the board, the level checked after every frame.
/// </summary>
public sealed class TeamSoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row gives the index into FullGameData.LevelGrids, the active and the passive sidekick,
    /// the cooldown germs to add, and the seed. The test also demands that both sidekicks attack
    /// and a germ countdown runs out, so a changed row or seed must still bring these about.
    /// </summary>
    public static TheoryData<int, SidekickEnum, SidekickEnum, GermType[], int> Runs => new()
    {
        { 1, SidekickEnum.Orrin, SidekickEnum.Garrow, [GermType.Spike, GermType.Swop], 11 },
        { 2, SidekickEnum.Cinda, SidekickEnum.Zeph, [GermType.Virus, GermType.Vamp], 27 },
        { 3, SidekickEnum.Fennick, SidekickEnum.Veshka, [GermType.Tox, GermType.Swop, GermType.Healer], 5 },
        { 1, SidekickEnum.Audo, SidekickEnum.Dovo, [GermType.Kamo, GermType.Spoof, GermType.Radioactivv], 31 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_bot_plays_whole_levels_with_a_team_of_two_and_cooldown_germs_and_the_level_stays_whole(
        int levelNum, SidekickEnum active, SidekickEnum passive, GermType[] cooldownGerms, int seed)
    {
        using var soak = new TeamSoak(levelNum, active, passive, cooldownGerms, seed);
        soak.PlayToTheEnd();
        output.WriteLine(soak.Summary);

        Assert.Empty(soak.violations);
        Assert.True(soak.Driver.IsOver);
        Assert.True(soak.attacksBySidekick.GetValueOrDefault(passive) > 0, "The passive sidekick never attacked.");
        Assert.True(soak.attacksBySidekick.GetValueOrDefault(active) > 0, "The active sidekick never attacked.");
        Assert.True(soak.germTurns > 0, "No cooldown germ's countdown ran out.");
    }
}

/// <summary>
/// Sends mana to the sidekicks the moment a particle would leave (the real HUD flies it there first),
/// and checks that no attack is focused while another plays.
/// </summary>
sealed class ManaAtOnceHud(List<string> violations) : NullLevelHud
{
    public override void SpawnManaParticle(GridObject obj) => Feed(obj, obj is Germ ? 1 : obj.Mana, false);

    public override void SpawnManaParticle(GridObject obj, int amount, bool blockPassive) => Feed(obj, amount, blockPassive);

    /// <summary>
    /// Only sidekicks of the object's colour are fed. An active one gains a step for each unit of
    /// the amount, a passive one a single step: an amount of 3 gives 3 and 1. With blockPassive
    /// set, passive ones get nothing.
    /// </summary>
    void Feed(GridObject obj, int amount, bool blockPassive)
    {
        foreach (var sidekick in Level!.Sidekicks.OfType<Sidekick>())
        {
            if (sidekick.color != obj.Color || (blockPassive && sidekick.IsPassive)) continue;
            for (var i = 0; i < (sidekick.IsPassive ? 1 : amount); i++) sidekick.IncreaseGauge();
        }
    }

    public override void Focus(IAttackingEntity entity)
    {
        // The focus comes before the new attack is counted, so a count other than zero means that
        // an earlier one is still playing.
        if (((GridManager)Level!).AttacksPlaying != 0) violations.Add($"{entity} was focused while another attack played.");
    }
}

/// <summary>A campaign level's germs plus the given cooldown germs, the real controls and team, and a bot.</summary>
sealed class TeamSoak : IDisposable
{
    /// <summary>
    /// At 60 frames a second this is 1500 seconds of play. It is tested between pills only, so a
    /// run can pass it slightly; a level unfinished by then fails the IsOver assertion.
    /// </summary>
    const int FrameLimit = 90_000;

    readonly PlayHarness play;
    public readonly List<string> violations = [];
    public readonly Dictionary<SidekickEnum, int> attacksBySidekick = [];
    public int germTurns;
    int germAttacks;
    int frame;
    int lastScore;
    /// <summary>
    /// Set when the grid accepts a falling object and cleared by Check, so the board is compared
    /// once, at the end of that frame.
    /// </summary>
    bool landed;

    public TeamSoak(int levelNum, SidekickEnum active, SidekickEnum passive, GermType[] cooldownGerms, int seed)
    {
        var hud = new ManaAtOnceHud(violations) { CountdownSeconds = 0.3f };
        // This callback runs inside the PlayHarness constructor, before play is assigned. It must
        // therefore use its driver argument, as the Driver property would still read a null field.
        play = new PlayHarness(driver =>
        {
            GameServices.Current.Replace(new LevelSidekicks(LevelTeam.Make));
            PlayerDataContainer.PlayerData.SetTeam([FullGameData.GetSidekick(active), FullGameData.GetSidekick(passive)]);
            ResourceStore.Current.AddProvider(new FakeResources("Sounds/Interface/pause", "Sounds/Interface/togglebutton", LevelControls.PauseIcon));
            driver.board = colors => Board(levelNum, cooldownGerms, colors, () => germTurns++);
            driver.extraObservers.Add(new SoakObserver(this, driver));
            driver.Grid.onControllableAccepted.Add(_ => landed = true);
        }, seed, LevelParts.Bare with { GermAttackNotice = (_, _) => germAttacks++ }, levelHud: hud, input: LevelControls.Build);
    }

    public TestDriver Driver => play.driver;

    public string Summary =>
        $"{frame} frames, {pills} pills, score {Driver.Score}, {(Driver.levelsCleared > 0 ? "cleared" : "lost")} with {Driver.GermCount} germs left, "
        + $"sidekick attacks {string.Join(" ", attacksBySidekick.Select(p => $"{p.Key}:{p.Value}"))}, germ countdowns out {germTurns}, germ attacks played {germAttacks}";

    /// <summary>
    /// Counts calls of PlayPill, so a pill that the bot takes up again after an early return is
    /// counted again.
    /// </summary>
    int pills;

    Engine.Hosting.HeadlessHost Host => play.host;

    static Grid Board(int levelNum, GermType[] cooldownGerms, IList<ColorInfo> colors, Action onCountdownOut)
    {
        var info = FullGameData.LevelGrids[levelNum];
        var board = new Grid(info.Dimensions);
        foreach (var placement in info.germs.Where(g => g.IsValid)) board.Put(Germ.Load(placement, colors));
        // The cooldown germs take free tiles of the third row, from the left.
        var free = Enumerable.Range(0, board.width).Select(x => new Coordinates(x, 2)).Where(board.IsEmptyTile).ToList();
        // Takes every second free tile and wraps round at the end: three germs use entries 0, 2
        // and 4 of the list. At least one free tile is needed, and five keep three germs apart.
        for (var i = 0; i < cooldownGerms.Length; i++)
        {
            var germ = (CooldownGerm)Germ.Load(new GermInfo(free[i * 2 % free.Count].X, 2, cooldownGerms[i], 1), colors);
            // Hooked up before the germ goes on the board, so the first countdown to run out is
            // counted too.
            germ.onGermActivation.Add(onCountdownOut);
            board.Put(germ);
        }
        return board;
    }

    public void PlayToTheEnd()
    {
        // The active sidekick starts charged, so that its attack is fired through its key at least once.
        foreach (var sidekick in Driver.sidekicks.OfType<ActiveSidekick>())
            while (!sidekick.Mana.IsFull) sidekick.IncreaseGauge();
        while (!Driver.IsOver && frame < FrameLimit)
        {
            // A pill is played only while it is the level's own and not held. Otherwise a single
            // frame passes, which lets attacks, countdowns and spawns run their course.
            if (Driver.Grid.Focused.Get() is ControllablePill { LevelGenerated: true, Locked: false } pill) PlayPill(pill);
            else Step();
        }
    }

    /// <summary>
    /// The bot's choices draw on RandomUtils, which the harness seeded. Adding, dropping or
    /// reordering a draw changes the whole run that a seed gives.
    /// </summary>
    void PlayPill(ControllablePill pill)
    {
        pills++;
        if (RandomUtils.RandomInt(3) == 0) Press(Key.Up);
        if (RandomUtils.RandomInt(15) == 0)
        {
            Press(Key.H);
            // Holding may have put another pill in focus, so the main loop has to pick the pill
            // afresh.
            return;
        }
        if (RandomUtils.RandomInt(20) == 0) PauseAndResume();
        if (Driver.sidekicks.Any(s => s is ActiveSidekick { Ready: true })) Press(Key.Alpha1);
        // The presses above let frames pass, in which the pill may have landed or been locked by
        // an attack.
        if (!IsPlayable(pill)) return;

        var target = TargetColumn(pill);
        // The stack can bar the way to the target, so the tries are limited to three of at most 40
        // frames. The direction is worked out anew each time, and a pill that never arrives is
        // dropped where it is.
        for (var attempt = 0; attempt < 3 && IsPlayable(pill) && pill.implicitPill.main.X != target; attempt++)
        {
            var key = pill.implicitPill.main.X < target ? Key.Right : Key.Left;
            Host.Loop.Feed.KeyDown(key);
            for (var i = 0; i < 40 && IsPlayable(pill) && pill.implicitPill.main.X != target; i++) Step();
            Host.Loop.Feed.KeyUp(key);
            Step();
        }
        if (!IsPlayable(pill)) return;
        Press(Key.Space);
        // Waits for the landing, at most 600 frames or ten seconds, so that a long attack returns
        // control to the main loop.
        for (var i = 0; i < 600 && Driver.Grid.Pool.Objects.Contains(pill) && !Driver.IsOver; i++) Step();
    }

    bool IsPlayable(ControllablePill pill) =>
        !Driver.IsOver && !pill.Locked && Driver.Grid.Focused.IsPresent() && Driver.Grid.Focused.Get() == pill;

    // A column whose top object has the colour of the pill's main half, else any.
    int TargetColumn(ControllablePill pill)
    {
        var board = Driver.ImplicitGrid;
        // The last column is left out to make room for a mate on the right: a board 8 wide offers
        // columns 0 to 6.
        var matching = Enumerable.Range(0, board.width - 1).Where(x =>
        {
            // Rows are read from the top down, so the first tile found is the column's top object;
            // an empty column yields null and does not match.
            var top = Enumerable.Range(0, board.height).Reverse().Select(y => board[new Coordinates(x, y)]).FirstOrDefault(t => t.IsPresent());
            return top is not null && top.Get().Color == pill.implicitPill.main.Color;
        }).ToList();
        return matching.Count > 0 ? matching.GetRandom() : RandomUtils.RandomInt(board.width - 1);
    }

    void PauseAndResume()
    {
        Press(Key.P);
        for (var i = 0; i < 20; i++) Step();
        Press(Key.P);
        // Resuming starts the HUD's countdown of 0.3 seconds, about 18 frames, so 60 are ample for
        // the pause to end.
        for (var i = 0; i < 60 && Driver.IsPaused; i++) Step();
    }

    /// <summary>
    /// A frame passes after each edge, so the game sees the key go down and come up; one press
    /// costs two frames.
    /// </summary>
    void Press(Key key)
    {
        Host.Loop.Feed.KeyDown(key);
        Step();
        Host.Loop.Feed.KeyUp(key);
        Step();
    }

    void Step()
    {
        Host.Step();
        // Counted before the check, so a violation names the frame that was just played.
        frame++;
        Check();
    }

    void Check()
    {
        void Fail(string what)
        {
            // Check stops adding at 20 entries, as a lasting fault would otherwise be reported on
            // each frame.
            if (violations.Count < 20) violations.Add($"frame {frame}: {what}");
        }
        var driver = Driver;
        if (driver.Score < lastScore) Fail($"the score fell from {lastScore} to {driver.Score}");
        lastScore = driver.Score;
        if (driver.AttacksPlaying is < 0 or > 1) Fail($"{driver.AttacksPlaying} attacks playing");
        if (!driver.InBulletTime && driver.AttacksPlaying != 0) Fail("an attack plays outside bullet time");
        if (!driver.InBulletTime && driver.QueuedAttacks != 0) Fail($"{driver.QueuedAttacks} attacks left queued after bullet time");
        // A pause, an attack or the end of the game are the accepted reasons for a lock; without
        // one of them a locked object is stuck.
        if (!driver.InBulletTime && !driver.IsPaused && !driver.IsOver && driver.Grid.Pool.Objects.Any(o => o.Locked))
            Fail("a pill is still held with no pause and no attack");
        // Only the level's own pill must stand still in bullet time; other falling objects may go
        // on.
        if (driver.InBulletTime && driver.Grid.Pool.Objects.Any(o => o.LevelGenerated && !o.Locked))
            Fail("the player's pill moves during an attack");
        if (driver.Grid.Pool.Objects.Count(o => o.LevelGenerated) > 1) Fail("two of the player's pills fall at once");
        if (landed) CheckBoard(Fail);
        landed = false;
    }

    // Every board object is shown on its tile by a visual of that very object, and no tile shows anything else.
    void CheckBoard(Action<string> fail)
    {
        var board = Driver.ImplicitGrid;
        for (var x = 0; x < board.width; x++)
            for (var y = 0; y < board.height; y++)
            {
                var c = new Coordinates(x, y);
                var shown = Driver.Grid[c].ContentObj;
                var tile = board[c];
                // The visual must belong to the very object on the tile, so an equal-looking
                // leftover also counts as a fault. A tile reports at most one fault, and its
                // stored coordinates are compared only when the visual is right.
                if (tile.IsEmpty() && shown.IsPresent()) fail($"{c} is empty but shows {shown.Get().gridObj}");
                else if (tile.IsPresent() && (shown.IsEmpty() || !ReferenceEquals(shown.Get().gridObj, tile.Get())))
                    fail($"{c} holds {tile.Get()} but shows {(shown.IsPresent() ? shown.Get().gridObj : "nothing")}");
                else if (tile.IsPresent() && !c.Equals(tile.Get().Coordinates)) fail($"{tile.Get()} on {c} thinks it is on {tile.Get().Coordinates}");
            }
    }

    public void Dispose()
    {
        play.Dispose();
    }

    sealed class SoakObserver(TeamSoak soak, GridManager level) : ILevelObserver
    {
        /// <summary>
        /// Counted when an attack ends, so one that starts and never finishes does not satisfy the
        /// test.
        /// </summary>
        public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack) =>
            soak.attacksBySidekick[sdk.Serial] = soak.attacksBySidekick.GetValueOrDefault(sdk.Serial) + 1;

        public void OnGermKilled(Germ germ, int germCount)
        {
            // The call raises levelsCleared, from which Summary tells a cleared level from a lost
            // one.
            if (germCount == 0) level.TriggerLevelCleared();
        }
    }
}
