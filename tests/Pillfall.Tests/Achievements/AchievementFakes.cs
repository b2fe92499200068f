using Game;
using Level;
using Player;
using Serializable;
using Utils;
using static Pillfall.Tests.Germs.TestColors;
using Data;
using Level.Attacks;
using Player.Achievements;

namespace Pillfall.Tests.Achievements;

/// <summary>A level whose state the test sets by hand; its tracker is fed by the test.</summary>
public sealed class FakeAchievementLevel : IAchievementLevel
{
    public bool IsCampaign { get; set; } = true;
    public int MissionNum { get; set; } = 3;
    public bool IsOver { get; set; }
    public int Combo { get; set; }
    public int GermCount { get; set; } = 5;
    public bool BoardEmpty { get; set; }
    public bool PillInPlay { get; set; }
    public bool ExplosiveOnBoard { get; set; }
    public int SidekickCount { get; set; } = 2;
    public bool AllSidekicksReady { get; set; }
    public LevelDataTracker Tracker { get; } = new();
}

public static class Attacks
{
    /// <summary>A finished attack that hit and destroyed the given objects.</summary>
    public static LevelAttack Struck(params GridObject[] objects) => Struck(objects, objects);

    public static LevelAttack Struck(IEnumerable<GridObject> hits, IEnumerable<GridObject> destroyed)
    {
        var attack = new LevelAttack(null!);
        attack.hits.AddRange(hits);
        attack.destroyed.AddRange(destroyed);
        return attack;
    }
}

public static class AchievementGame
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>A headless game over the shipped data (faked sounds and pictures) with a freshly reset profile.</summary>
    public static (Shell.ShellFixture Game, Engine.Resources.ResourceStore Store) Start()
    {
        var game = new Shell.ShellFixture(step: 0.1f);
        var store = new Engine.Resources.ResourceStore(Shipped, Data.FakeSidekickContent.ForRoster(),
            new Shell.FakeResources("Sounds/UI/achievement", "Sounds/UI/achievementsecret", "Sounds/UI/ready", "Sounds/UI/cant"),
            new AnySprite());
        Engine.Resources.ResourceStore.Current = store;
        FullGameData.Use(null);
        FullGameData.Load(store);
        PlayerDataContainer.PlayerData.ResetData();
        game.Language = Singletons.Language.Eng;
        return (game, store);
    }
}

/// <summary>A plain square for every picture asked for.</summary>
public sealed class AnySprite : Engine.Resources.IResourceProvider
{
    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = type == typeof(Engine.Resources.Sprite) ? new Engine.Resources.Sprite(path, 1, 1, [255, 255, 255, 255]) : null;
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type) => [];
}

public static class Objects
{
    public static PillFrag Frag(int x = 0, int y = 0, FragBonus? bonus = null) => new(new Coordinates(x, y), Red, bonus);

    public static PillFrag[] Frags(int count) => [.. Enumerable.Range(0, count).Select(i => Frag(i))];

    /// <summary>Four halves in a row (y = 0) or a column (x = 0).</summary>
    public static Match Line(bool horizontal) =>
        new(Enumerable.Range(0, 4).Select(i => (GridObject)(horizontal ? Frag(i, 0) : Frag(0, i))), false);

    public static Match Super() =>
        new(Enumerable.Range(0, 9).Select(i => (GridObject)Frag(i % 3, i / 3)), true);
}
