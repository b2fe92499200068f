using Engine.Resources;
using Level;
using Game;
using Level.Germs;
using Utils;

namespace Data;

/// <summary>
/// A level in structured form, stored as JSON:
/// <c>{ "dimensions": { "x": 8, "y": 16 }, "speed": 0.85, "speedStep": 0.035,
/// "germs": [ { "position": { "x": 2, "y": 0 }, "type": "Spike", "color": "Color1", "health": 1 } ] }</c>.
/// Speeds default to the usual ones, a germ's colour to Random and its health to 1; a health of 0 is an
/// empty tile. Level texts are read by <see cref="From"/>.
/// </summary>
public sealed class GridAsset
{
    public (int x, int y) dimensions = (0, 0);
    public float speed = GridInfo.DefaultSpeed;
    public float speedStep = GridInfo.DefaultSpeedStep;
    public List<GermInfo> germs = [];

    public GridInfo GridInfo => new(dimensions.x, dimensions.y, speed, speedStep, germs);

    /// <summary>
    /// The level a text draws, one character per tile: germs column by column, bottom to top, each of
    /// a random colour; the default speeds. '.' and ' ' are empty tiles; any other character that is
    /// not a germ's is a data error naming its line and column, so a misspelt germ is not lost.
    /// </summary>
    public static GridInfo From(TextAsset asset)
    {
        var template = new GridTemplate(asset);
        CheckSymbols(asset, template);
        var placements = CollectionUtils.Range2D(template.width, template.height)
            .Select(p => GermInfo.LoadFromSymbol(template[p.y][p.x], p.x, p.y))
            .Where(g => g.IsValid);
        return new GridInfo(template.width, template.height, GridInfo.DefaultSpeed, GridInfo.DefaultSpeedStep, placements);
    }

    static void CheckSymbols(TextAsset asset, GridTemplate template)
    {
        for (var row = template.height - 1; row >= 0; row--)
        {
            var column = template[row].AsSpan().IndexOfAnyExcept(GermInfo.GermSymbols + GermInfo.EmptySymbols);
            if (column < 0) continue;
            var symbol = template[row][column];
            var shown = char.IsControl(symbol) || char.IsWhiteSpace(symbol) ? $"U+{(int)symbol:X4}" : $"'{symbol}'";
            throw new DataFileException(asset.Path,
                $"line {template.LineNumber(row)}, column {column + 1}: {shown} is not a tile of the game " +
                $"(germs are {string.Join(' ', GermInfo.GermSymbols.ToCharArray())}; '.' and ' ' are empty tiles).");
        }
    }

    public static void RegisterReader(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(Read));

    /// <summary>The structured level of a JSON text, or null for a text that is not JSON (a level drawing).</summary>
    public static GridAsset? Read(TextAsset asset)
    {
        if (!DataJson.IsJsonObject(asset)) return null;
        var f = JsonFields.Parse(asset);
        var (width, height) = Point(f.Object("dimensions"));
        if (width <= 0 || height <= 0) throw f.Error("dimensions", $"must be positive, found ({width}, {height})");
        var level = new GridAsset
        {
            dimensions = (width, height),
            speed = f.OptionalFloat("speed", GridInfo.DefaultSpeed),
            speedStep = f.OptionalFloat("speedStep", GridInfo.DefaultSpeedStep),
        };
        foreach (var g in f.OptionalObjects("germs"))
        {
            var (x, y) = Point(g.Object("position"));
            if (x < 0 || x >= width || y < 0 || y >= height)
                throw g.Error("position", $"({x}, {y}) lies outside the {width} × {height} grid");
            var type = g.Enum<GermType>("type");
            var color = g.OptionalEnum("color", ColorSerial.Random);
            var health = g.OptionalInt("health", 1);
            if (health < 0) throw g.Error("health", $"must not be negative, found {health}");
            g.EnsureAllRead();
            if (health > 0) level.germs.Add(new GermInfo((x, y), type, color, health));
        }
        f.EnsureAllRead();
        return level;
    }

    static (int x, int y) Point(JsonFields f)
    {
        var point = (f.Int("x"), f.Int("y"));
        f.EnsureAllRead();
        return point;
    }
}
