using Data;
using Engine.Resources;
using Game;
using Level.Sidekicks;
using Player;
using Serializable;
using Singletons;
using Utils;

namespace Pillfall.Tests.Data;

/// <summary>
/// Installs game state for one test and puts it back afterwards: a data root (the shipped one or
/// one built in code), a profile kept in memory, the language, a seeded random generator and level
/// sidekicks that only carry their serial.
/// </summary>
public sealed class GameDataScope : IDisposable
{
    public sealed record FakeLevelSidekick(SidekickEnum Serial) : ILevelSidekick;

    static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    readonly ResourceStore previousStore = ResourceStore.Current;
    readonly Func<SidekickData, ILevelSidekick> previousFactory = LevelSidekicks.Make;

    public GameDataScope(Language language = Language.Eng, int seed = 7)
    {
        RandomUtils.Seed(seed);
        LevelSidekicks.Make = data => new FakeLevelSidekick(data.Serial);
        Profile = new PlayerData();
        PlayerDataContainer.UseDebugProfile(Profile);
        Language = language;
    }

    public PlayerData Profile { get; }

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

    public void Dispose()
    {
        FullGameData.Use(null);
        PlayerDataContainer.Forget();
        TextTranslator.UnsubscribeAll();
        LevelSidekicks.Make = previousFactory;
        ResourceStore.Current = previousStore;
    }
}
