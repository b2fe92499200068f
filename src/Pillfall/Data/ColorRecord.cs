using Engine.Resources;
using Level;
using Game;
using Utils;

namespace Data;

/// <summary>
/// The catalogue of every colour of the game, stored as JSON at <see cref="ResourcePath"/>:
/// <c>{ "shader": "…", "colors": [ { "serial": "Blank0", "value": "#RRGGBB", "isBlank": true }, … ] }</c>.
/// </summary>
public sealed class ColorRecord
{
    public const string ResourcePath = "Data/Color Record";

    public readonly string shader;
    readonly List<ColorInfo> colors;

    public ColorRecord(string shader, IEnumerable<ColorInfo> colors)
    {
        this.shader = shader;
        this.colors = colors.ToList();
    }

    public IReadOnlyList<ColorInfo> Colors => colors;

    /// <summary>The colours that may fill a level's colour set, in catalogue order.</summary>
    public IEnumerable<ColorInfo> BlankColors => colors.Where(c => c.IsBlank);

    /// <summary>The catalogue entry of a serial; a missing or doubled serial is an error.</summary>
    public ColorInfo this[ColorEnum serial]
    {
        get
        {
            var bySerial = new Dictionary<ColorEnum, ColorInfo>();
            foreach (var color in colors)
            {
                if (!bySerial.TryAdd(color.Serial, color))
                    throw new InvalidOperationException($"The colour catalogue holds {color.Serial} twice.");
            }
            return bySerial.TryGetValue(serial, out var found)
                ? found
                : throw new KeyNotFoundException($"The colour catalogue has no {serial} colour.");
        }
    }

    /// <summary>A copy of the colour that can be drawn, made with the catalogue's shader.</summary>
    public ColorInfo MaterializedColor(ColorInfo color) => new(color, shader);

    public static ColorRecord Load(ResourceStore store) => store.Load<ColorRecord>(ResourcePath);

    public static void RegisterReader(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(Read));

    /// <summary>The catalogue of a JSON text; a serial given twice is a data error naming the file.</summary>
    public static ColorRecord Read(TextAsset asset)
    {
        var f = JsonFields.Parse(asset);
        var shader = f.String("shader");
        var colors = new List<ColorInfo>();
        foreach (var entry in f.Objects("colors"))
        {
            var serial = entry.Enum<ColorEnum>("serial");
            if (colors.Exists(c => c.Serial == serial)) throw entry.Error("serial", $"colour {serial} is listed twice");
            var value = DataFileException.Guard(asset.Path, () => Rgba.FromHex(entry.String("value")), entry.Path + ".value");
            colors.Add(new ColorInfo(value, serial, entry.OptionalBool("isBlank", false)));
            entry.EnsureAllRead();
        }
        f.EnsureAllRead();
        return new ColorRecord(shader, colors);
    }
}
