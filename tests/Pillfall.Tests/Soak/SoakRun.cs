using Engine.Hosting;
using Data;
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Levels;
using Serializable;
using Utils;

namespace Pillfall.Tests.Soak;

/// <summary>
/// A bot game watched from every side: besides the checks of <see cref="LevelRun"/> at each landing,
/// the board is checked after every bullet time, the score and the level's end are watched every frame,
/// attacks are counted as they start and end (never two at once), the germ count told to the observers
/// is held against the board, and every error the game logs is a fault unless the game is expected to
/// report it.
/// </summary>
public sealed class SoakRun : IDisposable
{
    readonly List<string> faults = [];
    readonly HashSet<object> watchedHandlers = new(ReferenceEqualityComparer.Instance);
    public readonly LevelRun run;
    public readonly string name;
    public readonly Dictionary<SidekickAttackLabel, int> attackStarts = [];
    int runningAttacks;
    int lastScore;
    int lastPillsSpawned;
    int framesSincePill;
    int levelEnds;
    bool bulletTimeJustEnded;

    SoakRun(string name, Func<LevelRun> start)
    {
        this.name = name;
        // The level's game reports its errors to the game watching it, from its first frame on.
        new GameLoop().GameServices.Add(new ErrorLog(message =>
        {
            if (!Expected(message)) faults.Add($"logged: {message}");
        }));
        run = start();
        run.hud.DeliversMana = true;
        var driver = run.driver;
        foreach (var sidekick in driver.sidekicks.OfType<Sidekick>()) Watch(sidekick);
        foreach (var germ in run.Board.CooldownGermStack) Watch(germ);
        run.Board.onObjectPut.Add(obj =>
        {
            if (obj is CooldownGerm germ) Watch(germ);
        });
        driver.onBulletTimeEnd.Add(AfterBulletTime);
        driver.onLevelEnd.Add(() => levelEnds++);
        // The observers' list is the driver's own; the soak listens first, before an endless game
        // replaces the germ just killed.
        ((List<ILevelObserver>)driver.Observers).Insert(0, new KillWatch(this));
    }

    // The headless games have no interface art: a missing icon is reported, as it should be, and
    // is not the game's fault here.
    static bool Expected(string message) => message.StartsWith("No icon at ", StringComparison.Ordinal);

    public static SoakRun Campaign(int level, int seed, params SidekickEnum[] team) =>
        new($"level {level} seed {seed} team [{string.Join(", ", team)}]", () => LevelRun.Campaign(level, seed, team));

    public static SoakRun Endless(int seed, int height) => new($"endless seed {seed} height {height}",
        () => LevelRun.Endless(e => e.height = height, seed));

    public GridManager Driver => run.driver;

    /// <summary>Every disagreement found, each prefixed by the game it was found in.</summary>
    public IEnumerable<string> Faults => faults.Concat(run.Faults).Distinct().Select(f => $"{name}: {f}");

    /// <summary>Game time with neither a new pill nor the level's end that counts as a stalled game.</summary>
    public const int StallFrames = 60 * 60;

    /// <summary>True when the game stopped because no pill came in and the level did not end.</summary>
    public bool Stalled { get; private set; }

    /// <summary>Pills the game spawned.</summary>
    public int Pills => Driver.DataTracker.PillsSpawned;

    /// <summary>
    /// The bot plays until the level ends; false when it is still going after the frames given. A
    /// game that neither spawns a pill nor ends for a minute of game time is stopped as stalled: a
    /// fault. (A long game whose pills keep coming is not one: a strong team can hold a board for ever.)
    /// </summary>
    public bool PlayUntilOver(int maxFrames = 60 * 60 * 10)
    {
        var over = run.PlayWhile(() =>
        {
            EveryFrame();
            return !Driver.IsOver && !Stalled;
        }, maxFrames) && !Stalled;
        if (Stalled)
            faults.Add($"stalled: no pill came in for {StallFrames / 60} s after {Pills} pills and the level did not end");
        // A few frames after the end: nothing may still be moving the score or ending the level again.
        run.Idle(120);
        EveryFrame();
        if (over && levelEnds != 1) faults.Add($"the level ended {levelEnds} times");
        return over;
    }

    void EveryFrame()
    {
        if (Pills != lastPillsSpawned || Driver.IsOver) (lastPillsSpawned, framesSincePill) = (Pills, 0);
        else if (++framesSincePill >= StallFrames) Stalled = true;
        if (Driver.Score < lastScore) faults.Add($"the score fell from {lastScore} to {Driver.Score}");
        lastScore = Driver.Score;
        if (levelEnds > 1) faults.Add($"the level ended {levelEnds} times");
        if (bulletTimeJustEnded) CheckPillReleased();
    }

    void AfterBulletTime()
    {
        // Bullet time ends before the next pill spawns; the board is settled now and checked at once,
        // the player's pill a frame later.
        run.CheckInvariants();
        CheckGermCount("after a bullet time");
        if (runningAttacks != 0) faults.Add($"bullet time ended with {runningAttacks} attacks still running");
        bulletTimeJustEnded = true;
    }

    void CheckPillReleased()
    {
        if (Driver.InBulletTime || Driver.IsOver || Driver.OnSecondChance) return;
        bulletTimeJustEnded = false;
        var focused = Driver.Grid.Focused;
        if (focused.IsEmpty()) faults.Add("no pill has the focus after a bullet time");
        else if (focused.Get().Locked) faults.Add($"the pill stays locked after a bullet time ({Driver.DataTracker.PillsSpawned} pills)");
    }

    void CheckGermCount(string when)
    {
        var onTiles = 0;
        for (var x = 0; x < run.Board.width; x++)
            for (var y = 0; y < run.Board.height; y++)
                if (run.Board[new Coordinates(x, y)].IsPresent() && run.Board[new Coordinates(x, y)].Get() is Germ) onTiles++;
        if (onTiles != Driver.GermCount) faults.Add($"{when}: {Driver.GermCount} germs counted but {onTiles} on the tiles");
    }

    void Watch(Sidekick sidekick)
    {
        if (!watchedHandlers.Add(sidekick.attackHandler)) return;
        var label = sidekick.attackData.Label;
        sidekick.attackHandler.onAttackStart.Add(() =>
        {
            attackStarts[label] = attackStarts.GetValueOrDefault(label) + 1;
            AttackStarted($"{sidekick.Name}'s {label}");
        });
        sidekick.attackHandler.onAttackEnd.Add(_ => runningAttacks--);
    }

    void Watch(CooldownGerm germ)
    {
        var handler = GermAttacker.Of(germ).attackHandler;
        if (!watchedHandlers.Add(handler)) return;
        handler.onAttackStart.Add(() => AttackStarted($"the attack of the {germ.Type} germ"));
        handler.onAttackEnd.Add(_ => runningAttacks--);
    }

    void AttackStarted(string what)
    {
        runningAttacks++;
        if (runningAttacks > 1) faults.Add($"{what} started while another attack was running");
    }

    sealed class KillWatch(SoakRun soak) : ILevelObserver
    {
        public void OnGermKilled(Germ germ, int germCount)
        {
            if (germCount != soak.Driver.GermCount)
                soak.faults.Add($"a kill told {germCount} germs left but the board holds {soak.Driver.GermCount}");
        }

        public void OnLevelCleared()
        {
            if (soak.Driver.GermCount != 0) soak.faults.Add($"the level was cleared with {soak.Driver.GermCount} germs left");
        }
    }

    public void Dispose()
    {
        run.Dispose();
    }
}
