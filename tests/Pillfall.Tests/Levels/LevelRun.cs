using Data;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Level;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using Serializable;
using Shell;
using Utils;
using LevelControls = Controls.LevelControls;

namespace Pillfall.Tests.Levels;

/// <summary>
/// A campaign or endless level in a headless host with the shipped data, the level's own controls and
/// the bot at the keys. Every time a new pill takes the focus (the previous landing and everything it
/// set off are over) the board, the visual tiles, the score and the statistics are checked against
/// each other.
/// </summary>
public sealed class LevelRun : IDisposable
{
    const string SceneName = "Bot Level";

    readonly GameDataScope scope;
    public readonly HeadlessHost host;
    public readonly AccoladeHud hud;
    public GridManager driver = null!;
    public readonly LevelBot bot;
    readonly List<string> faults = [];
    readonly int initialGerms;
    int germsPut;
    object? lastPill;

    LevelRun(int seed, Func<Engine.Node, GridManager> build, Action<GameDataScope>? prepare = null, AttackBuilders? builders = null,
        LevelParts? parts = null)
    {
        // A game watching this test (a soak run) hears this level's errors.
        var watcher = GameServices.CurrentOrNull?.Find<ErrorLog>();
        host = new HeadlessHost(timeStep: 1f / 60f);
        if (watcher is not null) host.Loop.GameServices.Add(watcher);
        scope = new GameDataScope(seed: seed, loop: host.Loop);
        hud = new AccoladeHud();
        if (builders is not null) scope.UseAttackBuilders(builders);
        scope.LoadShippedRoot();
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        scope.Profile.ResetData();
        prepare?.Invoke(scope);
        PillfallGame.StartServices(host.Loop, (parts ?? LevelParts.Bare) with { Input = LevelControls.Build, Feedback = _ => new NullGridFeedback(), Hud = (_, _) => hud });
        host.Loop.Scenes.Register(SceneName, root =>
        {
            driver = build(root);
            hud.Attach(driver);
        });
        host.LoadScene(SceneName);
        host.Step();
        initialGerms = driver.GermCount + driver.DataTracker.Kills;
        Board.onObjectPut.Add(obj =>
        {
            if (obj is Germ) germsPut++;
        });
        bot = new LevelBot(driver, host.Loop.Feed);
    }

    public static LevelRun Campaign(int level, int seed = 7, params SidekickEnum[] team) => Campaign(null, level, seed, team);

    /// <summary>A campaign level with the board's effect display: badges and layers on the pictures, the grid's effect layer.</summary>
    public static LevelRun CampaignWithEffects(int level) => new(7, root => LevelScenes.Build<LevelManager>(root),
        scope =>
        {
            scope.Profile.SetCurrentLevel(level);
            scope.Profile.CurrentMission.Unlock();
        }, parts: LevelParts.Bare with { Effects = EffectLayerController.Create, EffectStack = EffectStackController.AttachTo });

    /// <summary>A campaign level whose roster attacks are all built by <paramref name="builders"/>.</summary>
    public static LevelRun Campaign(AttackBuilders? builders, int level, int seed, params SidekickEnum[] team) => new(seed,
        root => LevelScenes.Build<LevelManager>(root),
        scope =>
        {
            scope.Profile.SetCurrentLevel(level);
            scope.Profile.CurrentMission.Unlock();
            if (team.Length == 0) return;
            scope.UseLevelSidekicks();
            scope.Profile.SetTeam(team.Select(FullGameData.GetSidekick));
        }, builders);

    public static LevelRun Endless(Action<EndlessManager>? configure = null, int seed = 7) => new(seed, root =>
    {
        var endless = LevelScenes.Build<EndlessManager>(root);
        configure?.Invoke(endless);
        return endless;
    });

    public Grid Board => driver.ImplicitGrid;
    public Player.PlayerData Profile => scope.Profile;
    public IReadOnlyList<string> Faults => [.. faults, .. hud.scoreFaults];

    /// <summary>Lets the bot play until the level ends; false when it is still going after the frames given.</summary>
    public bool PlayUntilOver(int maxFrames = 60 * 60 * 10) => PlayWhile(() => !driver.IsOver, maxFrames);

    /// <summary>Lets the bot play while the condition holds; false when the frames ran out first.</summary>
    public bool PlayWhile(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (!condition()) return true;
            bot.Update();
            host.Step();
            CheckOnNewPill();
        }
        return !condition();
    }

    /// <summary>Frames with no key from the bot.</summary>
    public void Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            CheckOnNewPill();
        }
    }

    void CheckOnNewPill()
    {
        var focused = driver.Grid.Focused;
        if (focused.IsEmpty() || ReferenceEquals(focused.Get(), lastPill) || !focused.Get().LevelGenerated) return;
        lastPill = focused.Get();
        CheckInvariants();
    }

    /// <summary>Records every way the level's parts disagree.</summary>
    public void CheckInvariants()
    {
        var where = $"after {driver.DataTracker.PillsSpawned} pills";
        for (var x = 0; x < Board.width; x++)
            for (var y = 0; y < Board.height; y++)
            {
                var c = new Coordinates(x, y);
                var tile = Board[c];
                var visual = driver.Grid[c].ContentObj;
                if (tile.IsPresent() && !tile.Get().Coordinates.Equals(c))
                    faults.Add($"{where}: the object on {c} thinks it is on {tile.Get().Coordinates}");
                if (tile.IsPresent() != visual.IsPresent() || (tile.IsPresent() && !ReferenceEquals(visual.Get().GridObj, tile.Get())))
                    faults.Add($"{where}: the picture on {c} does not show the board's object");
            }
        if (!driver.InBulletTime && Board.HasMatches) faults.Add($"{where}: a match was left on the board");

        var tracker = driver.DataTracker;
        var stats = Profile.Statistics;
        // Germs can be made during play (a virus turns halves into germs; a healer may swap one germ for another).
        var accounted = tracker.Kills + driver.GermCount;
        if (driver is LevelManager && (accounted < initialGerms || accounted > initialGerms + germsPut))
            faults.Add($"{where}: {tracker.Kills} kills and {driver.GermCount} germs left of {initialGerms} and {germsPut} made");
        if (stats.germsKilled != tracker.Kills || stats.objectsDestroyed != tracker.ObjDestroyed
            || stats.totalPillsSpawned != tracker.PillsSpawned)
            faults.Add($"{where}: lifetime statistics drifted from the level's");
        if (stats.classicMatches + stats.bigMatches != tracker.Matches.Count)
            faults.Add($"{where}: {tracker.Matches.Count} matches but {stats.classicMatches} classic and {stats.bigMatches} big");
        if (driver.Score < 10 * tracker.ObjDestroyed)
            faults.Add($"{where}: score {driver.Score} below the worth of {tracker.ObjDestroyed} destroyed objects");
        if (tracker.MaxCombo < driver.Combo || driver.Combo < 0 || driver.KillStreak < 0)
            faults.Add($"{where}: combo {driver.Combo}, best {tracker.MaxCombo}, streak {driver.KillStreak}");
    }

    public void Dispose() => scope.Dispose();
}
