using Engine.Resources;
using Level;
using Serializable;
using Utils;

namespace Data;

// The colour catalogue and the campaign levels of the root.
public sealed partial class FullGameData
{
    readonly Dictionary<int, GridInfo> levelGrids = [];
    readonly List<ColorInfo> blankColors = [];
    ColorRecord colorRecord = new("", []);

    /// <summary>Every colour of the catalogue.</summary>
    public static IReadOnlyList<ColorInfo> ColorRecord => Get().colorRecord.Colors;

    /// <summary>Campaign levels by number.</summary>
    public static IReadOnlyDictionary<int, GridInfo> LevelGrids => Get().levelGrids;

    /// <summary>The highest level number, gaps or not (0 without levels).</summary>
    public int MaxLevelNum => levelGrids.Keys.DefaultIfEmpty(0).Max();

    public static ColorInfo GetMaterializedColor(ColorInfo color) => Get().colorRecord.MaterializedColor(color);

    public static ColorInfo GetMaterializedColor(ColorEnum serial) => GetMaterializedColor(Get().colorRecord[serial]);

    /// <summary>One of the catalogue's blank colours, not materialized.</summary>
    public static ColorInfo RandomBlankColor()
    {
        var blanks = Get().blankColors;
        if (blanks.Count == 0) throw new InvalidOperationException("The colour catalogue has no blank colour.");
        return CollectionUtils.GetRandom(blanks);
    }

    void LoadColors(ResourceStore store, string colorRecordPath)
    {
        Data.ColorRecord.RegisterReader(store);
        colorRecord = DataFileException.Guard(ResourcePath, () => store.Load<ColorRecord>(colorRecordPath), "colorRecord");
        blankColors.AddRange(colorRecord.BlankColors);
    }

    void RegisterLevels(ResourceStore store)
    {
        // Read ahead beside the rest when the game started that (taken once), else read here.
        var ahead = Services.Find<LevelsReadAhead>();
        Services.Remove<LevelsReadAhead>();
        var levels = ahead?.Levels ?? LevelRegistry.Load(store);
        foreach (var (number, grid) in levels) levelGrids.Add(number, grid);
    }

    /// <summary>Levels of a root built in code: the default grid of each number.</summary>
    void AddLevelNumbers(IEnumerable<int> levelNums)
    {
        foreach (var n in levelNums)
        {
            if (!levelGrids.TryAdd(n, new GridInfo(5, 10, GridInfo.DefaultSpeed, GridInfo.DefaultSpeedStep, [])))
                throw new ArgumentException($"Level {n} is registered twice.");
        }
    }
}
