namespace Serializable;

/// <summary>
/// The profile as the save file holds it: one record whose fields, in this order, are written
/// under these names. Built from the profile to save, read back by the save file to load.
/// Absent (null) objects and lists are tolerated on loading.
/// </summary>
public sealed class SerializedPlayerData
{
    public readonly int loginCount;
    public readonly string? currentVersion;
    public readonly ItemInventory? inventory;
    public readonly LevelParameters? parameters;
    public readonly PlayerStatistics? statistics;
    public readonly PlayerPreferences? preferences;
    public readonly int currentLevel;
    public readonly List<SidekickEnum>? sidekickTeam;
    public readonly List<AchievementProgression>? achProgressions;
    public readonly List<SidekickInfo>? sidekickInfo;
    public readonly List<LevelData>? unlockedLevels;

    public SerializedPlayerData(
        int loginCount,
        string? currentVersion,
        ItemInventory? inventory,
        LevelParameters? parameters,
        PlayerStatistics? statistics,
        PlayerPreferences? preferences,
        int currentLevel,
        List<SidekickEnum>? sidekickTeam,
        List<AchievementProgression>? achProgressions,
        List<SidekickInfo>? sidekickInfo,
        List<LevelData>? unlockedLevels)
    {
        this.loginCount = loginCount;
        this.currentVersion = currentVersion;
        this.inventory = inventory;
        this.parameters = parameters;
        this.statistics = statistics;
        this.preferences = preferences;
        this.currentLevel = currentLevel;
        this.sidekickTeam = sidekickTeam;
        this.achProgressions = achProgressions;
        this.sidekickInfo = sidekickInfo;
        this.unlockedLevels = unlockedLevels;
    }

    public int LoginCount => loginCount;
    public int CurrentLevel => currentLevel;
    public string? CurrentVersion => currentVersion;
    public ItemInventory? Inventory => inventory;
    public LevelParameters? Parameters => parameters;
    public PlayerStatistics? Statistics => statistics;
    public PlayerPreferences? Preferences => preferences;
    public IReadOnlyList<LevelData>? UnlockedLevels => unlockedLevels;
    public IReadOnlyList<SidekickEnum>? SidekickTeam => sidekickTeam;
    public IReadOnlyList<SidekickInfo>? SidekickInfo => sidekickInfo;
    public IReadOnlyList<AchievementProgression>? UnlockedAch => achProgressions;
}
