using System.Globalization;
using Engine.Resources;
using Level;

namespace Data;

/// <summary>
/// The campaign levels of the folder "Data/Levels", by number: level drawings (text) first, then
/// structured grid assets (JSON). An asset's number is its name with "level" removed ("level12" is 12).
/// </summary>
public static class LevelRegistry
{
    public const string Folder = "Data/Levels";

    /// <summary>Reads every level; a name that is not a number or a number used twice fails, naming it.</summary>
    public static Dictionary<int, GridInfo> Load(ResourceStore store)
    {
        GridAsset.RegisterReader(store);
        var levels = new Dictionary<int, GridInfo>();
        var sources = new Dictionary<int, string>();

        void Register(string path, string name, GridInfo grid)
        {
            var number = LevelNumber(path, name);
            if (!sources.TryAdd(number, path))
                throw new DataFileException(path, $"Level {number} is defined twice: by '{sources[number]}' and by '{path}'.");
            levels.Add(number, grid);
        }

        foreach (var text in store.LoadAll<TextAsset>(Folder).Where(t => !DataJson.IsJsonObject(t)))
            Register(text.Path, text.Name, DataFileException.Guard(text.Path, () => GridAsset.From(text)));
        foreach (var text in store.LoadAll<TextAsset>(Folder).Where(DataJson.IsJsonObject))
            Register(text.Path, text.Name, store.Load<GridAsset>(text.Path).GridInfo);
        return levels;
    }

    /// <summary>The asset's name with every "level" removed, as a decimal integer.</summary>
    public static int LevelNumber(string path, string name)
    {
        var digits = name.Replace("level", "");
        return int.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new DataFileException(path, $"Level asset '{path}' must be named level<number>: '{digits}' is not a whole number.");
    }
}
