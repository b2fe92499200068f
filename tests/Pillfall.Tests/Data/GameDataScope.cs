using Data;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Level.Sidekicks;
using Player;
using Serializable;
using Singletons;
using Utils;

namespace Pillfall.Tests.Data;

/// <summary>
/// The game state of one test, in a game of its own: a data root (the shipped one or one built in
/// code), a profile kept in memory, the language, a seeded random generator and level sidekicks that
/// only carry their serial.
/// </summary>
public sealed class GameDataScope : IDisposable
{
    public sealed record FakeLevelSidekick(SidekickEnum Serial) : ILevelSidekick;

    static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>State for one test in <paramref name="loop"/> (a game of its own when none is given).</summary>
    public GameDataScope(Language language = Language.Eng, int seed = 7, GameLoop? loop = null)
    {
        Loop = loop ?? new GameLoop();
        RandomUtils.Seed(seed);
        Join(Loop);
        Profile = new PlayerData();
        PlayerDataContainer.UseDebugProfile(Profile);
        Language = language;
    }

    public PlayerData Profile { get; }

    /// <summary>The game these tests run in.</summary>
    public GameLoop Loop { get; }

    /// <summary>
    /// Gives another game (a new run of the application in the same test) this scope's sidekick maker
    /// and attack builders, and makes it current.
    /// </summary>
    public void Join(GameLoop loop)
    {
        loop.MakeCurrent();
        loop.GameServices.Replace(Loop.GameServices.Find<LevelSidekicks>() ?? new LevelSidekicks(data => new FakeLevelSidekick(data.Serial)));
        loop.GameServices.Replace(Loop.GameServices.Find<AttackBuilders>() ?? SidekickAttackCatalogue.AsBuilders());
        loop.GameServices.Replace(Loop.GameServices.Find<TextTranslator>() ?? new TextTranslator(() => PlayerDataContainer.Preferences.Language));
        if (ReferenceEquals(loop, Loop)) return;
        if (Loop.Resources is { } resources) loop.Resources = resources;
        Carry<PlayerDataContainer>(loop);
        Carry<FullGameData>(loop);
        Carry<IPlayerDataStore>(loop);
    }

    void Carry<T>(GameLoop loop) where T : class
    {
        if (Loop.GameServices.Find<T>() is { } service) loop.GameServices.Replace(service);
    }

    /// <summary>Roster entries make the real level sidekicks (instead of ones that only carry their serial).</summary>
    public void UseLevelSidekicks() => Loop.GameServices.Replace(new LevelSidekicks(LevelTeam.Make));

    /// <summary>Every roster attack is built by <paramref name="builders"/>.</summary>
    public void UseAttackBuilders(AttackBuilders builders) => Loop.GameServices.Replace(builders);

    public Language Language
    {
        get => Profile.Preferences.language;
        set => Profile.Preferences.language = value;
    }

    /// <summary>A store over the shipped resources with fake sounds and pictures, made current.</summary>
    public ResourceStore UseShippedResources(FakeSidekickContent? content = null)
    {
        var store = new ResourceStore(ShippedResources, content ?? FakeSidekickContent.ForRoster());
        ResourceStore.Current = store;
        return store;
    }

    /// <summary>Loads the shipped data root with fake content.</summary>
    public FullGameData LoadShippedRoot(FakeSidekickContent? content = null)
    {
        FullGameData.Use(null);
        return FullGameData.Load(UseShippedResources(content));
    }

    /// <summary>A root built in code with those levels and roster entries.</summary>
    public FullGameData UseRoot(IEnumerable<int> levelNums, params SidekickData[] roster)
    {
        var root = FullGameData.Build("1.0.0", levelNums, roster);
        FullGameData.Use(root);
        return root;
    }

    /// <summary>Nothing to put back: the state lives in the test's own game, which ends with the test.</summary>
    public void Dispose() => TextTranslator.UnsubscribeAll();
}
