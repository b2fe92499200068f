/*
 * Checks colour identity, the shipped colour catalogue and how broken catalogues fail. Tests of
 * the shipped data go through Catalogue, which reads the real resource folder afresh on each call,
 * while the failure tests build a record in code or parse JSON text held in memory. Two colours
 * count as equal when their serials match, so comparisons of other properties have to name them
 * explicitly.
 */
using Data;
using Engine.Resources;
using Level;
using Serializable;
using Utils;

namespace Pillfall.Tests.Data;

public class ColorTests
{
    /// <summary>
    /// The record's reader is registered on the new store before the record is loaded from it.
    /// </summary>
    static ColorRecord Catalogue()
    {
        var store = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"));
        ColorRecord.RegisterReader(store);
        return ColorRecord.Load(store);
    }

    [Fact]
    public void Colours_are_the_same_colour_exactly_when_their_serials_are()
    {
        var a = new ColorInfo(new Rgba(1, 0, 0), ColorEnum.Pink);
        // Differs from a in value and blank flag and shares only the serial, which must be enough
        // for equality and for the same hash code.
        var b = new ColorInfo(new Rgba(0, 1, 0), ColorEnum.Pink, isBlank: true);
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new ColorInfo(new Rgba(1, 0, 0), ColorEnum.Indigo));
        Assert.Equal("Pink", a.ToString());
    }

    [Fact]
    public void The_catalogue_holds_every_colour_once_with_the_three_blanks()
    {
        var record = Catalogue();
        // Compares sequences, so a missing, doubled or misplaced colour fails, not just a wrong
        // count.
        Assert.Equal(CollectionUtils.EnumValues<ColorEnum>(), record.Colors.Select(c => c.Serial));
        Assert.Equal([ColorEnum.Blank0, ColorEnum.Blank1, ColorEnum.Blank2], record.BlankColors.Select(c => c.Serial));
        Assert.All(record.Colors, c => Assert.Null(c.Material));
        Assert.Equal(ColorEnum.Lumo, record[ColorEnum.Lumo].Serial);
    }

    [Fact]
    public void The_colours_in_play_are_told_apart_on_the_dark_background()
    {
        // Random is left out of both distance checks.
        var colors = Catalogue().Colors.Where(c => c.Serial != ColorEnum.Random).ToList();
        var navy = Rgba.FromHex("#141B2D");
        foreach (var c in colors)
            Assert.True(Distance(c.ColorValue, navy) > 0.3f, $"{c} is too close to the background");
        // Skipping i + 1 entries compares each pair once and keeps a colour from being measured
        // against itself, which would give 0 and fail.
        foreach (var (a, i) in colors.Select((c, i) => (c, i)))
            foreach (var b in colors.Skip(i + 1))
                Assert.True(Distance(a.ColorValue, b.ColorValue) > 0.1f, $"{a} and {b} look alike");
    }

    /// <summary>
    /// Straight-line distance over red, green and blue only. For (1, 0, 0) and (0, 1, 0) it is the
    /// square root of 2, about 1.41.
    /// </summary>
    static float Distance(Rgba a, Rgba b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    [Fact]
    public void Materialized_colours_carry_the_shader_and_their_value()
    {
        var record = Catalogue();
        var pink = record.MaterializedColor(record[ColorEnum.Pink]);
        Assert.Equal(record.shader, pink.Material!.Shader);
        Assert.Equal(record[ColorEnum.Pink].ColorValue.Packed, pink.Material.Packed);
        // Still equal although only one side has a material, because the serial decides.
        Assert.Equal(record[ColorEnum.Pink], pink);
    }

    [Fact]
    public void Looking_up_a_missing_or_doubled_serial_fails()
    {
        // Building a record with a doubled serial succeeds; the lookup is what fails, with a
        // different exception than for a missing serial.
        var doubled = new ColorRecord("s", [new ColorInfo(default, ColorEnum.Pink), new ColorInfo(default, ColorEnum.Pink)]);
        Assert.Throws<InvalidOperationException>(() => doubled[ColorEnum.Pink]);
        Assert.Throws<KeyNotFoundException>(() => new ColorRecord("s", [])[ColorEnum.Pink]);
    }

    /// <summary>
    /// The cases are a repeated serial, a serial that is no known colour and a value that is not a
    /// hex colour.
    /// </summary>
    [Theory]
    [InlineData("""{ "shader": "s", "colors": [ { "serial": "Pink", "value": "#FF00FF" }, { "serial": "Pink", "value": "#FF00FF" } ] }""", "Pink is listed twice")]
    [InlineData("""{ "shader": "s", "colors": [ { "serial": "Mauve", "value": "#FF00FF" } ] }""", "colors")]
    [InlineData("""{ "shader": "s", "colors": [ { "serial": "Pink", "value": "pink" } ] }""", "'pink' is not a colour")]
    public void A_broken_catalogue_file_fails_naming_the_file_and_the_problem(string json, string problem)
    {
        var error = Assert.Throws<DataFileException>(() => ColorRecord.Read(new TextAsset("Data/Color Record", json)));
        Assert.Contains("Data/Color Record", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
