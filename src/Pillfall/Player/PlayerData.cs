using Data;
using Engine.Hosting;
using Game;
using Level.Sidekicks;
using Serializable;

namespace Player;

/// <summary>
/// The player's profile in memory: campaign progress, the sidekick team, per-sidekick history,
/// achievement progress, statistics, settings, preferences and items. Level, sidekick and
/// achievement lists follow the game data: loading or resetting adds an entry for whatever the
/// game has that the profile lacks.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The campaign level from which the endless mode is open.</summary>
    public const int EndlessUnlockLevel = 20;

    /// <summary>Login count of a profile that was never launched: the boot offers the language choice.</summary>
    public const int NeverLaunched = -1;

    /// <summary>
    /// The achievements a profile tracks: in the order of the running game's achievement record, or
    /// every label in value order in a game without one.
    /// </summary>
    static IEnumerable<AchievementLabel> AchievementLabels() =>
        GameServices.CurrentOrNull?.Find<AchievementOrder>()?.Labels() ?? Enum.GetValues<AchievementLabel>();

    int loginCount = NeverLaunched;
    int currentMissionNum;
    readonly List<SidekickData> sidekickTeam = [];
    readonly List<SidekickInfo> sidekickInfo = [];
    readonly List<LevelData> levelInfo = [];
    readonly List<AchievementProgression> achProgressions = [];
    ItemInventory inventory = new();
    LevelParameters parameters = new();
    PlayerStatistics statistics = new();
    PlayerPreferences preferences = new();

    public string? CurrentVersion { get; set; }

    public int LoginCount => loginCount;
    public bool FirstEverLogin => loginCount < 0;
    public bool FirstLoginSinceUpdate => loginCount < 2;
    public int CurrentMissionNum => currentMissionNum;
    public bool OnLastMission => currentMissionNum >= FullGameData.Get().MaxLevelNum;

    /// <summary>The highest unlocked level number (0 when none is unlocked).</summary>
    public int HighestMissionReached => levelInfo.Where(l => l.Unlocked).Select(l => l.MissionNum).DefaultIfEmpty(0).Max();

    public bool EndlessUnlocked => HighestMissionReached >= EndlessUnlockLevel;
    public LevelData CurrentMission => MissionInfo[currentMissionNum];
    public ItemInventory Inventory => inventory;
    public LevelParameters Parameters => parameters;
    public PlayerStatistics Statistics => statistics;
    public PlayerPreferences Preferences => preferences;
    public IReadOnlyList<SidekickData> SidekickTeam => sidekickTeam;

    /// <summary>Level records by number, built afresh at each read; two records of one level are an error.</summary>
    public IReadOnlyDictionary<int, LevelData> MissionInfo => ToMap(levelInfo, l => l.MissionNum, "level");

    public IReadOnlyDictionary<SidekickEnum, SidekickInfo> SidekickInfo => ToMap(sidekickInfo, s => s.Serial, "sidekick");

    public IReadOnlyDictionary<AchievementLabel, AchievementProgression> Achievements =>
        ToMap(achProgressions, a => a.Label, "achievement");

    /// <summary>A new record of the profile; its inventory, settings, statistics and preferences are shared, not copied.</summary>
    public SerializedPlayerData ToSerializedData => new(
        loginCount,
        CurrentVersion,
        inventory,
        parameters,
        statistics,
        preferences,
        currentMissionNum,
        sidekickTeam.Select(s => s.Serial).ToList(),
        Achievements.Values.Distinct().ToList(),
        SidekickInfo.Values.ToList(),
        MissionInfo.Values.ToList());

    /// <summary>
    /// The level sidekicks of a new level, in slot order. A random entry becomes a real sidekick,
    /// drawn again until the team holds no sidekick twice.
    /// </summary>
    public IReadOnlyList<ILevelSidekick> StartingSidekicks
    {
        get
        {
            var entries = sidekickTeam.Distinct().ToList();
            var realCount = FullGameData.SidekickList.Count(s => !s.IsRandom);
            if (entries.Count > realCount)
                throw new InvalidOperationException($"A team of {entries.Count} needs as many different sidekicks; the roster has {realCount}.");
            while (true)
            {
                var drawn = entries.Select(e => e.Sidekick).DistinctBy(s => s.Serial).ToList();
                if (drawn.Count == entries.Count) return drawn;
            }
        }
    }

    /// <summary>Takes the saved record in; absent parts become defaults and missing entries are added.</summary>
    public void LoadDataFrom(SerializedPlayerData record)
    {
        CurrentVersion = record.CurrentVersion;
        currentMissionNum = record.CurrentLevel;
        loginCount = record.LoginCount;
        preferences = record.Preferences?.UpToDate() ?? new PlayerPreferences();
        statistics = record.Statistics ?? new PlayerStatistics();
        parameters = record.Parameters ?? new LevelParameters();
        inventory = record.Inventory ?? new ItemInventory();

        ClearLists();
        sidekickInfo.AddRange(record.SidekickInfo ?? []);
        levelInfo.AddRange(record.UnlockedLevels ?? []);
        achProgressions.AddRange(record.UnlockedAch ?? []);
        sidekickTeam.AddRange((record.SidekickTeam ?? []).Select(FullGameData.GetSidekick));

        InitMissions();
        InitAchievements();
        InitSidekickInfo();
    }

    /// <summary>A fresh profile on level 0; the items and the recorded version are kept.</summary>
    public void ResetData()
    {
        loginCount = 1;
        ClearLists();
        parameters = new LevelParameters();
        statistics = new PlayerStatistics();
        preferences = new PlayerPreferences();
        InitMissions();
        InitSidekickInfo();
        InitAchievements();
        SetCurrentLevel(0);
        CurrentMission.Unlock();
    }

    /// <summary>A fresh profile for a first launch: reset, but counted as never launched.</summary>
    internal void StartFirstLaunch()
    {
        ResetData();
        loginCount = NeverLaunched;
    }

    public void IncrementLogin() => loginCount++;

    /// <summary>Records the game's version; a positive login count restarts, so the update log shows once.</summary>
    public void UpdateVersion()
    {
        CurrentVersion = FullGameData.GameVersion;
        if (loginCount > 0) loginCount = 0;
    }

    public void SetTeam(IEnumerable<SidekickData> team)
    {
        sidekickTeam.Clear();
        sidekickTeam.AddRange(team);
    }

    public void SetCurrentLevel(int levelNum) => currentMissionNum = Math.Max(0, levelNum);

    public void DecrementLevel() => SetCurrentLevel(currentMissionNum - 1);

    /// <summary>At each level start: the team's sidekicks were just used, the others wait one more level.</summary>
    public void UpdateHistory(IEnumerable<SidekickEnum> sidekicks)
    {
        var used = sidekicks.ToHashSet();
        foreach (var info in sidekickInfo)
        {
            if (used.Contains(info.Serial)) info.ResetHistory();
            else info.IncrementHistory();
        }
    }

    /// <summary>
    /// A cleared campaign level: its victory and high score, the team's victories, and the next
    /// level selected and unlocked unless this was the last one. The caller saves.
    /// </summary>
    public void OnLevelCleared(int score, IReadOnlyList<SidekickEnum> sidekicks)
    {
        var mission = CurrentMission;
        mission.AddVictory();
        mission.UpdateDataIfHighScore(score, sidekicks);
        foreach (var serial in sidekicks) SidekickInfo[serial].AddVictory();
        if (OnLastMission) return;
        SetCurrentLevel(NextLevelNum(currentMissionNum));
        CurrentMission.Unlock();
    }

    public void OnMissionFailed(IEnumerable<SidekickEnum> sidekicks)
    {
        foreach (var serial in sidekicks) SidekickInfo[serial].AddDefeat();
        CurrentMission.AddDefeat();
    }

    public void ToggleFavorite(SidekickData data) => SidekickInfo[data.Serial].ToggleFavorite();

    void ClearLists()
    {
        sidekickTeam.Clear();
        sidekickInfo.Clear();
        levelInfo.Clear();
        achProgressions.Clear();
    }

    void InitMissions()
    {
        var known = MissionInfo;
        LevelData? previous = null;
        foreach (var levelNum in FullGameData.LevelGrids.Keys.Order())
        {
            if (!known.TryGetValue(levelNum, out var level))
            {
                level = new LevelData(levelNum, unlocked: levelNum > 0 && previous is { HighScore: > 0 });
                levelInfo.Add(level);
            }
            previous = level;
        }
    }

    /// <summary>The level after <paramref name="levelNum"/>; numbers may have gaps.</summary>
    int NextLevelNum(int levelNum) =>
        MissionInfo.Keys.Where(n => n > levelNum).DefaultIfEmpty(levelNum + 1).Min();

    void InitAchievements()
    {
        var known = Achievements;
        foreach (var label in AchievementLabels())
        {
            if (!known.ContainsKey(label)) achProgressions.Add(new AchievementProgression(label));
        }
    }

    void InitSidekickInfo()
    {
        var known = SidekickInfo;
        foreach (var data in FullGameData.SidekickList.Where(s => !s.IsRandom))
        {
            if (!known.ContainsKey(data.Serial)) sidekickInfo.Add(new SidekickInfo(data.Serial));
        }
    }

    static Dictionary<TKey, T> ToMap<TKey, T>(IEnumerable<T> items, Func<T, TKey> key, string what) where TKey : notnull
    {
        var map = new Dictionary<TKey, T>();
        foreach (var item in items)
        {
            if (!map.TryAdd(key(item), item))
                throw new InvalidDataException($"The profile holds two records of {what} {key(item)}.");
        }
        return map;
    }
}
