using Engine.Resources;
using Level;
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
    /// a random colour; the default speeds.
    /// </summary>
    public static GridInfo From(TextAsset asset)
    {
        var template = new GridTemplate(asset);
        var placements = CollectionUtils.Range2D(template.width, template.height)
            .Select(p => GermInfo.LoadFromSymbol(template[p.y][p.x], p.x, p.y))
            .Where(g => g.IsValid);
        return new GridInfo(template.width, template.height, GridInfo.DefaultSpeed, GridInfo.DefaultSpeedStep, placements);
    }

    public static void RegisterReader(ResourceStore store) => store.RegisterReader<GridAsset>(Read);

    /// <summary>The structured level of a JSON text, or null for a text that is not JSON (a level drawing).</summary>
    public static GridAsset? Read(TextAsset asset)
    {
        if (!DataJson.IsJsonObject(asset)) return null;
        var file = DataJson.Read<GridAssetFile>(asset);
        var (width, height) = (file.dimensions.x, file.dimensions.y);
        if (width <= 0 || height <= 0) throw DataJson.Invalid(asset, $"dimensions must be positive, got ({width}, {height}).");
        var germs = new List<GermInfo>();
        foreach (var (germ, index) in file.germs.Select((g, i) => (g, i)))
        {
            var (x, y) = (germ.position.x, germ.position.y);
            if (x < 0 || x >= width || y < 0 || y >= height)
                throw DataJson.Invalid(asset, $"germs[{index}] at ({x}, {y}) lies outside the {width} × {height} grid.");
            if (germ.health < 0) throw DataJson.Invalid(asset, $"germs[{index}] has a negative health ({germ.health}).");
            if (germ.health > 0) germs.Add(new GermInfo((x, y), germ.type, germ.color, germ.health));
        }
        return new GridAsset { dimensions = (width, height), speed = file.speed, speedStep = file.speedStep, germs = germs };
    }

    sealed record Point(int x, int y);

    sealed record GermFile(Point position, GermType type, ColorSerial color = ColorSerial.Random, int health = 1);

    sealed record GridAssetFile(Point dimensions, float speed = GridInfo.DefaultSpeed, float speedStep = GridInfo.DefaultSpeedStep)
    {
        public List<GermFile> germs { get; init; } = [];
    }
}
