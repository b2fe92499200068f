/*
 * Holds the game data's table of level numbers and its pool of blank colours; static members reach
 * both through the instance that Get returns, while the loading methods work on the instance
 * itself.
 */
using Engine.Resources;
using Serializable;
using Utils;

namespace Game;

// The colour catalogue and the campaign levels of the root.
public sealed partial class FullGameData
{
    readonly Dictionary<int, object> levelGrids = [];
    readonly List<ColorInfo> blankColors = [];

    public static IReadOnlyDictionary<int, object> LevelGrids => Get().levelGrids;

    /// <summary>The highest level number, gaps or not.</summary>
    public int MaxLevelNum => levelGrids.Keys.DefaultIfEmpty(0).Max();

    public static ColorInfo GetMaterializedColor(ColorEnum serial) => new(new Rgba(1, 1, 1), serial);

    public static ColorInfo RandomBlankColor() => CollectionUtils.GetRandom(Get().blankColors);

    void LoadColors(ResourceStore store, string colorRecordPath)
    {
    }

    void RegisterLevels(ResourceStore store)
    {
    }

    void AddLevelNumbers(IEnumerable<int> levelNums)
    {
        foreach (var n in levelNums)
        {
            // A number met twice throws instead of being skipped; the numbers before it in the
            // sequence are already in the table by then.
            if (!levelGrids.TryAdd(n, n)) throw new ArgumentException($"Level {n} is registered twice.");
        }
    }
}
