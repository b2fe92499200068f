using System.Numerics;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Pillfall.Tests.Data;
using Serializable;
using Services;
using Shell;
using Utils;

namespace Pillfall.Tests.Play;

/// <summary>A level driver whose board, speeds, second chance and start the test decides.</summary>
public sealed class TestDriver : GridManager
{
    public Func<IList<ColorInfo>, Grid> board = _ => new Grid(6, 8);
    public bool worthSecondChance;
    public (float speed, float step) speeds = (1f, 0.1f);
    public bool autoStart = true;
    public int levelsCleared;
    public readonly List<ILevelObserver> extraObservers = [];

    public override bool IsWorthSecondChance => worthSecondChance;
    protected override IEnumerable<ILevelObserver> AdditionalObs => extraObservers;
    protected override (float speed, float step) SpeedValues => speeds;
    public override Grid BuildImplicitGrid() => board(colors);

    public override void ShowTutorial()
    {
        if (autoStart) StartLevel();
    }

    public override void TriggerLevelCleared()
    {
        levelsCleared++;
        onLevelEnd.Invoke();
    }
}

/// <summary>Every event, in order, as text.</summary>
public sealed class EventLog : ILevelObserver
{
    public readonly List<string> events = [];
    public Func<GridManager>? level;

    public void OnPillSpawned(Pill pill) => events.Add("spawned");
    public void OnMatchPerformed(Match match) => events.Add($"match {match.Size}");
    public void OnObjectDestroyed(GridObject obj) => events.Add(obj is Germ ? "germ destroyed" : "frag destroyed");
    public void OnGermKilled(Germ germ, int germCount) => events.Add($"killed, {germCount} left");
    public void OnSpecialFragDestroyed(PillType type) => events.Add($"special {type}");
    public void OnComboReset() => events.Add("combo reset");
    public void OnKillStreakReset() => events.Add("streak reset");
    public void OnComboUpdated(int combo) => events.Add($"combo {combo}");
    public void OnGameOver() => events.Add("game over");

    public int Count(string e) => events.Count(x => x == e);
}

/// <summary>A HUD that writes down what it was asked.</summary>
public sealed class RecordingHud : NullLevelHud
{
    public readonly List<string> calls = [];
    public readonly List<int> scores = [];
    public override void UpdateScore() => scores.Add(Level!.Score);
    public override void UpdateNext(Pill pill) => calls.Add("next");
    public override void UpdateHold(Pill pill) => calls.Add("hold");
    public override void UnlockHold() => calls.Add("unlock hold");
    public override void ShowGameOverScreen() => calls.Add("game over");
    public override void SpawnManaParticle(GridObject obj, int amount, bool blockPassive) => calls.Add(blockPassive ? "combo mana" : "match mana");
    public override void ShowPauseScreen() => calls.Add("pause");
    public override void Focus(IAttackingEntity entity) => calls.Add("focus");
}

public sealed class RecordingFeedback : NullGridFeedback
{
    public readonly List<SoundLabel> sounds = [];
    public readonly List<int> vibrations = [];
    public override void PlaySound(SoundLabel label, float volume) => sounds.Add(label);
    public override void PlayPillSound(SoundLabel label, float volume) => sounds.Add(label);
    public override void Vibrate(int milliseconds) => vibrations.Add(milliseconds);
}

/// <summary>A plain square for every grid picture the game asks for.</summary>
public sealed class BlankGridSprites : IResourceProvider
{
    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = type == typeof(Sprite) && (path.StartsWith("Sprites/GridObj/") || path.StartsWith("Sprites/Bonus/") || path.StartsWith(ColourSymbolMark.Folder))
            && !path.Contains("spawn_")
            ? new Sprite(path, 1, 1, [255, 255, 255, 255])
            : null;
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) => [];
}

/// <summary>
/// One level scene in a headless host, with the shipped data, an in-memory profile, a seeded generator,
/// a recording HUD, feedback and event log. The clock moves only when the test steps it.
/// </summary>
public sealed class PlayHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly GameDataScope scope;
    public readonly HeadlessHost host = new(timeStep: Frame);
    public readonly RecordingHud hud = new();
    public readonly RecordingFeedback feedback = new();
    public readonly EventLog log = new();
    public TestDriver driver = null!;

    /// <param name="sounds">The grid's feedback when the test hears it itself (the harness records it otherwise).</param>
    /// <param name="levelHud">The level's HUD when the test brings one (the harness's recording one otherwise).</param>
    /// <param name="input">Makes the level's input controller when the test wants one (none otherwise).</param>
    public PlayHarness(Action<TestDriver>? configure = null, int seed = 7, LevelParts? parts = null, IGridFeedback? sounds = null,
        ILevelHud? levelHud = null, Func<Engine.Node, GridManager, ILevelInput>? input = null)
    {
        scope = new GameDataScope(seed: seed, loop: host.Loop);
        scope.LoadShippedRoot();
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        PillfallGame.StartServices(host.Loop, (parts ?? LevelParts.Bare) with
        {
            Feedback = _ => sounds ?? feedback,
            Hud = (_, _) => levelHud ?? hud,
            Input = input ?? ((_, _) => new NullLevelInput()),
        });
        host.Loop.Scenes.Register("Test Level", root =>
        {
            driver = LevelScenes.Build<TestDriver>(root);
            driver.extraObservers.Add(log);
            configure?.Invoke(driver);
        });
        host.LoadScene("Test Level");
        host.Step();
        RandomUtils.Seed(seed);
    }

    public Engine.Hosting.HeadlessHost Host => host;
    public Player.PlayerData Profile => scope.Profile;
    public GameDataScope Scope => scope;

    /// <summary>The level's parts from now on are <paramref name="change"/> of the current ones.</summary>
    public void ChangeParts(Func<LevelParts, LevelParts> change) => host.Loop.GameServices.Replace(change(LevelParts.Current));
    public GameGrid Grid => driver.Grid;
    public Grid Board => driver.ImplicitGrid;
    public ColorInfo Color(int i) => driver.colors[i];

    public ControllablePill FocusedPill => (ControllablePill)Grid.Focused.Get();

    public void Step(int frames = 1) => host.Step(frames);

    public void Run(float seconds) => host.Run(seconds);

    /// <summary>A whole pill of two colours with its main half at c, the mate to the right.</summary>
    public static Pill MakePill(Coordinates c, ColorInfo main, ColorInfo slave) =>
        new(LinkedPillFrag.WithLinked(new PillFrag(c, main), new PillFrag(c + (1, 0), slave), Orientation.Left));

    /// <summary>Moves a falling object sideways by whole tiles, logical object and rectangle together.</summary>
    public void Slide(ControllableObject obj, int tiles)
    {
        var dir = tiles < 0 ? Direction.Left : Direction.Right;
        for (var i = 0; i < Math.Abs(tiles); i++) obj.ImplicitObj.TryShifting(dir, Board);
        obj.UpdateImplicitCenter();
        obj.Position = obj.Position with { X = obj.ImplicitCenterX };
    }

    /// <summary>Moves a falling object down by whole tiles (as far as it can), logical object and rectangle together.</summary>
    public void Lower(ControllableObject obj, int tiles = 100)
    {
        for (var i = 0; i < tiles && obj.ImplicitObj.TryShifting(Direction.Down, Board); i++) { }
        obj.UpdateImplicitCenter();
        obj.Position = new Vector2(obj.ImplicitCenterX, obj.ImplicitCenterY);
    }

    public bool InPool(ControllableObject obj) => Grid.Pool.Objects.Contains(obj);

    /// <summary>Steps until the object left the pool (landed); false when it never did.</summary>
    public bool StepUntilLanded(ControllableObject obj, int maxFrames = 3000) =>
        host.StepUntil(() => !Grid.Pool.Objects.Contains(obj), maxFrames);

    public void Dispose() => scope.Dispose();
}
