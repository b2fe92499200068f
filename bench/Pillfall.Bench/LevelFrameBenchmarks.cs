using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Level;
using Level.Germs;
using Serializable;
using Shell;
using Utils;

namespace Pillfall.Bench;

/// <summary>
/// One headless frame of a level scene: an 8 × 16 board filled with germs up to row 11 (no match
/// anywhere) and the player's pill falling above it. The pill is lifted back to the top before it lands,
/// so every frame is the same kind of frame.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    sealed class FullBoardDriver : GridManager
    {
        public override bool IsWorthSecondChance => false;
        protected override IEnumerable<ILevelObserver> AdditionalObs => [];
        protected override (float speed, float step) SpeedValues => (1f, 0.035f);
        public override void ShowTutorial() => StartLevel();
        public override void TriggerLevelCleared() { }

        public override Grid BuildImplicitGrid()
        {
            var board = new Grid(8, 16);
            for (var y = 0; y < 12; y++)
                for (var x = 0; x < 8; x++)
                    board.Put(new BasicGerm(new Coordinates(x, y), colors[((x / 2) + y) % colors.Count]));
            return board;
        }
    }

    /// <summary>Plain squares for every picture and silent clips for every sound, so the data root loads.</summary>
    sealed class BlankContent : IResourceProvider
    {
        static readonly string[] Listed = BuildList();

        static string[] BuildList()
        {
            var names = Enum.GetNames<SidekickEnum>().Select(n => n.ToLowerInvariant()).ToList();
            var list = new List<string>();
            foreach (var name in names)
                list.AddRange([$"Sounds/Sidekicks/{name}-1", $"Sounds/Announcer/{name}", $"Sprites/Sidekicks/{name}_0", $"Images/Illustrations/{name}"]);
            list.AddRange(["Sprites/Sidekicks/random_face", "Images/Illustrations/random-a"]);
            for (var i = 0; i < 3; i++) list.AddRange([$"Sounds/Announcer/random-en-{i}", $"Sounds/Announcer/random-fr-{i}"]);
            return [.. list.Order(StringComparer.Ordinal)];
        }

        public bool TryProvide(string path, Type type, out object? resource)
        {
            resource = type == typeof(Sprite) && !path.Contains("spawn_") ? new Sprite(path, 1, 1, [255, 255, 255, 255])
                : type == typeof(AudioClip) && path.StartsWith("Sounds/") ? new AudioClip(path, 8000, new float[8])
                : null;
            return resource is not null;
        }

        public IEnumerable<string> List(string folder, Type type) =>
            Listed.Where(p => p.StartsWith(folder + "/", StringComparison.Ordinal)
                && (type == typeof(AudioClip)) == p.StartsWith("Sounds/", StringComparison.Ordinal));
    }

    HeadlessHost host = null!;
    GridManager driver = null!;

    /// <summary>With the level's whole interface (score, gauges, next pill, flames) or with none.</summary>
    [Params(false, true)]
    public bool WithHud { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        RandomUtils.Seed(11);
        ResourceStore.Current.AddProvider(new BlankContent());
        host = new HeadlessHost();
        // The interface only serves the game's own drivers, so the HUD frame runs in an endless game
        // stretched to 8 × 16 whose board is filled once it has started.
        PillfallGame.StartServices(host.Loop, WithHud ? LevelParts.Bare with { Hud = UI.Level.LevelHudBuilder.Create } : LevelParts.Bare);
        host.Loop.Scenes.Register("Bench Level", root => driver = WithHud
            ? StretchedEndless(LevelScenes.Build<EndlessManager>(root))
            : LevelScenes.Build<FullBoardDriver>(root));
        host.LoadScene("Bench Level");
        host.Step(WithHud ? 300 : 40); // the interface counts 3-2-1 before the first pill
        if (WithHud)
        {
            FillWithoutMatches(driver.ImplicitGrid, driver);
            host.Step(5);
        }
        if (driver.ImplicitGrid.HasMatches || driver.Grid.Focused.IsEmpty())
            throw new InvalidOperationException($"The benchmark board must hold no match and a falling pill (matches: {driver.ImplicitGrid.HasMatches}, pill: {!driver.Grid.Focused.IsEmpty()}).");
    }

    static EndlessManager StretchedEndless(EndlessManager endless)
    {
        endless.width = 8;
        endless.height = 16;
        return endless;
    }

    static void FillWithoutMatches(Grid board, GridManager level)
    {
        var colors = level.colors;
        for (var y = 0; y < 12; y++)
            for (var x = 0; x < 8; x++)
                if (board.IsEmptyTile(new Coordinates(x, y))) board.Put(new BasicGerm(new Coordinates(x, y), colors[((x / 2) + y) % colors.Count]));
    }

    [Benchmark]
    public void OneFrame()
    {
        host.Step();
        KeepFalling();
    }

    /// <summary>The same frame followed by building its draw list, as a window would.</summary>
    [Benchmark]
    public int OneFrameAndDrawList()
    {
        host.Step();
        KeepFalling();
        return host.Draw().Commands.Count;
    }

    void KeepFalling()
    {
        var pill = (ControllablePill)driver.Grid.Focused.Get();
        if (pill.implicitPill.main.Y > 13) return;
        while (pill.implicitPill.main.Y < 15) pill.implicitPill.TryShifting(Direction.Up, driver.ImplicitGrid, true);
        pill.UpdateImplicitCenter();
        pill.Position = new System.Numerics.Vector2(pill.ImplicitCenterX, pill.ImplicitCenterY);
    }
}
