using Engine.Hosting;
using Engine.Resources;
using Level.Effects;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Data;

/// <summary>
/// The root of the game's data, loaded once from "Data/Full Game Data": the version, the colour
/// catalogue, the campaign levels, the roster and the tutorials. Every lookup is static and reaches
/// the root the running game loaded.
/// </summary>
public sealed partial class FullGameData
{
    public const string ResourcePath = "Data/Full Game Data";
    public const string SidekicksFolder = "Data/Sidekicks";
    public const string RandomSidekickPath = "Data/Sidekicks/Random";

    readonly string version;
    readonly Dictionary<int, TutorialData> tutorials = [];
    readonly Dictionary<SidekickEnum, SidekickData> sidekickSerials = [];
    readonly List<ActiveSidekickData> activeSidekicks = [];
    readonly List<PassiveSidekickData> passiveSidekicks = [];
    RandomSidekickData? randomSidekick;

    FullGameData(string version) => this.version = version;

    /// <summary>The random-pick entry of the roster.</summary>
    public static RandomSidekickData RandomSidekickData => Get().randomSidekick!;

    static GameServices Services => GameServices.Current;

    /// <summary>The running game's root; the first call loads it from the current resource store.</summary>
    public static FullGameData Get() => Services.Find<FullGameData>() ?? Load(ResourceStore.Current);

    /// <summary>
    /// Loads the root from <paramref name="store"/> and makes it the one every lookup of the running
    /// game reaches. Any fault of the data is a <see cref="DataFileException"/> naming the file.
    /// </summary>
    public static FullGameData Load(ResourceStore store)
    {
        RegisterReaders(store);
        return Services.Replace(DataFileException.Guard(ResourcePath, () => store.Load<FullGameData>(ResourcePath)));
    }

    /// <summary>Teaches <paramref name="store"/> every data file of the game.</summary>
    public static void RegisterReaders(ResourceStore store)
    {
        store.RegisterReader(DataFileException.Guarded(asset => Read(asset, store)));
        SidekickDataReader.Register(store);
        TutorialData.Register(store);
        UpdateLogData.Register(store);
        EffectRecord.Register(store);
    }

    public static string GameVersion => Get().version;

    /// <summary>Every roster entry once, in loading order: active ones, passive ones, then the random pick.</summary>
    public static List<SidekickData> SidekickList => Get().sidekickSerials.Values.Distinct().ToList();

    public static SidekickData GetSidekick(SidekickEnum serial) =>
        Get().sidekickSerials.TryGetValue(serial, out var data)
            ? data
            : throw new KeyNotFoundException($"The roster has no sidekick {serial}.");

    /// <summary>A real sidekick of a random roster entry (drawing the random pick draws again).</summary>
    public static ILevelSidekick RandomSidekick()
    {
        var roster = SidekickList;
        if (!roster.Any(s => !s.IsRandom)) throw new InvalidOperationException("The roster has no real sidekick to draw.");
        return CollectionUtils.GetRandom(roster).Sidekick;
    }

    public static Optional<TutorialData> GetTutorial(int levelNum) =>
        Get().tutorials.TryGetValue(levelNum, out var tutorial) ? new Optional<TutorialData>(tutorial) : new Optional<TutorialData>();

    public IReadOnlyList<ActiveSidekickData> ActiveSidekicks => activeSidekicks;
    public IReadOnlyList<PassiveSidekickData> PassiveSidekicks => passiveSidekicks;

    /// <summary>Installs a root built in code (tests, tools) as the one every lookup reaches.</summary>
    internal static void Use(FullGameData? root)
    {
        if (root is null) Services.Remove<FullGameData>();
        else Services.Replace(root);
    }

    /// <summary>A root built in code: no files, no colour catalogue.</summary>
    internal static FullGameData Build(string version, IEnumerable<int> levelNums, IEnumerable<SidekickData> roster, IEnumerable<TutorialData>? tutorials = null)
    {
        var root = new FullGameData(version);
        foreach (var data in roster)
        {
            switch (data)
            {
                case ActiveSidekickData active: root.activeSidekicks.Add(active); break;
                case PassiveSidekickData passive: root.passiveSidekicks.Add(passive); break;
                case RandomSidekickData random: root.randomSidekick = random; break;
            }
        }
        root.IndexSidekicks(roster.OfType<RandomSidekickData>().FirstOrDefault());
        foreach (var tutorial in tutorials ?? []) root.AddTutorial(tutorial, $"tutorial of level {tutorial.LevelNum}");
        root.AddLevelNumbers(levelNums);
        return root;
    }

    static FullGameData Read(TextAsset asset, ResourceStore store)
    {
        var f = JsonFields.Parse(asset);
        var root = new FullGameData(f.String("version"));
        var catalogue = f.String("colorRecord");
        f.EnsureAllRead();
        // Sidekicks ask the root for their colours while it loads.
        var previous = Services.Find<FullGameData>();
        Services.Replace(root);
        try
        {
            root.Enable(store, catalogue);
        }
        catch
        {
            Use(previous);
            throw;
        }
        return root;
    }

    /// <summary>
    /// Gathers the data in its fixed order: blank colours, active then passive sidekicks, the random
    /// pick, the sidekick index, tutorials, levels. Sidekicks already ask the root for their colours.
    /// </summary>
    void Enable(ResourceStore store, string colorRecordPath)
    {
        LoadColors(store, colorRecordPath);
        activeSidekicks.AddRange(store.LoadAll<ActiveSidekickData>(SidekicksFolder));
        passiveSidekicks.AddRange(store.LoadAll<PassiveSidekickData>(SidekicksFolder));
        randomSidekick = store.Load<RandomSidekickData>(RandomSidekickPath);
        IndexSidekicks(randomSidekick);
        foreach (var tutorial in store.LoadAll<TutorialData>(TutorialData.Folder)) AddTutorial(tutorial, tutorial.AssetName);
        RegisterLevels(store);
    }

    void IndexSidekicks(RandomSidekickData? random)
    {
        IEnumerable<SidekickData> entries = [.. activeSidekicks, .. passiveSidekicks];
        if (random is not null) entries = entries.Append(random);
        foreach (var data in entries)
        {
            if (!sidekickSerials.TryAdd(data.Serial, data))
                throw new DataFileException(data.AssetName,
                    $"field 'serial': Sidekick serial {data.Serial} is used twice ({sidekickSerials[data.Serial].AssetName} and {data.AssetName}).");
        }
    }

    void AddTutorial(TutorialData tutorial, string file)
    {
        if (!tutorials.TryAdd(tutorial.LevelNum, tutorial))
            throw new DataFileException(file,
                $"field 'levelNum': level {tutorial.LevelNum} already has a tutorial ({tutorials[tutorial.LevelNum].AssetName}).");
    }
}
