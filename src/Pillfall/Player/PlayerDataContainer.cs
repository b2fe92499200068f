using Engine.Hosting;
using Serializable;

namespace Player;

/// <summary>
/// Holds the profile for the whole run: loads it on first use and writes it back at the fixed
/// moments (after a reset, a cleared level, a confirmed team, and when the run ends). One per
/// running game, made on first use from the game's <see cref="IPlayerDataStore"/> (a profile in
/// memory when the game has none).
/// </summary>
public sealed class PlayerDataContainer
{
    public const string DataFileName = "PlayerData";

    readonly IPlayerDataStore store;
    readonly PlayerData playerData = new();

    /// <summary>Development only: every reader gets <see cref="debugData"/>, which is never loaded or saved.</summary>
    readonly bool useDebugData;
    readonly PlayerData debugData;

    PlayerDataContainer(IPlayerDataStore store, bool useDebugData, PlayerData? debugData = null)
    {
        this.store = store;
        this.useDebugData = useDebugData;
        this.debugData = debugData ?? new PlayerData();
    }

    static GameServices Services => GameServices.Current;

    /// <summary>The running game's container, made and loaded on first use.</summary>
    public static PlayerDataContainer Instance =>
        Services.GetOrAdd(() => Create(Services.Find<IPlayerDataStore>() ?? new InMemoryPlayerDataStore()));

    public static PlayerData PlayerData => Instance.Current;
    public static LevelParameters Parameters => PlayerData.Parameters;
    public static PlayerPreferences Preferences => PlayerData.Preferences;

    PlayerData Current => useDebugData ? debugData : playerData;

    /// <summary>Writes the profile now.</summary>
    public static void Save() => Instance.SaveProfile();

    /// <summary>The end of the run: the profile is written and the container forgotten.</summary>
    public static void Release()
    {
        Services.Find<PlayerDataContainer>()?.SaveProfile();
        Services.Remove<PlayerDataContainer>();
    }

    /// <summary>Installs a profile kept in memory and never saved (tests, tools); no game data is needed.</summary>
    internal static void UseDebugProfile(PlayerData? data = null)
    {
        Services.Replace(new PlayerDataContainer(new InMemoryPlayerDataStore(), useDebugData: true, data));
    }

    /// <summary>Forgets the container without saving.</summary>
    internal static void Forget() => Services.Remove<PlayerDataContainer>();

    static PlayerDataContainer Create(IPlayerDataStore store)
    {
        var container = new PlayerDataContainer(store, useDebugData: false);
        container.LoadProfile();
        return container;
    }

    /// <summary>
    /// Nothing saved yet: a first launch, with a fresh profile that is not written until a save
    /// moment comes. An empty save: reset and written at once. Otherwise the saved record.
    /// </summary>
    void LoadProfile()
    {
        if (!store.Exists)
        {
            playerData.StartFirstLaunch();
            return;
        }
        var record = store.Load();
        if (record is null)
        {
            playerData.ResetData();
            SaveProfile();
            return;
        }
        playerData.LoadDataFrom(record);
    }

    void SaveProfile()
    {
        if (useDebugData) return;
        store.Save(playerData.ToSerializedData);
    }
}
