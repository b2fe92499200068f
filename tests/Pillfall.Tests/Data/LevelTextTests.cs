/*
 * Covers the text form of a level, where each character is a tile and each line a row. Read passes
 * the text to GridAsset.From as if it came from a named asset, and Germs flattens the result into
 * one string, so that kind, health, position and order are compared at once. The last tests turn
 * to GermInfo itself: its colour choice, its defaults and its validity.
 */
using Data;
using Engine.Resources;
using Level;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Data;

public class LevelTextTests
{
    /// <summary>
    /// The name matters only to tests about errors, since the messages quote the asset or its level
    /// number.
    /// </summary>
    static GridInfo Read(string text, string name = "level7") => GridAsset.From(new TextAsset("Data/Levels/" + name, text));

    static string Germs(GridInfo info) =>
        string.Join(" ", info.germs.Select(g => $"{g.type}{g.health}@{g.position.x},{g.position.y}"));

    [Fact]
    public void Germs_are_listed_column_by_column_from_the_bottom_row_which_is_the_last_line()
    {
        // The last line is row 0, so W and T have y = 0 and B has y = 1. Column 0 is listed first,
        // then column 2 from the bottom up, which puts T before B.
        var info = Read("..B\nW.T");
        Assert.Equal((3, 2), info.Dimensions);
        Assert.Equal("Block2@0,0 Spike1@2,0 Basic1@2,1", Germs(info));
        Assert.All(info.germs, g => Assert.Equal(ColorSerial.Random, g.color));
        Assert.Equal((GridInfo.DefaultSpeed, GridInfo.DefaultSpeedStep), (info.speed, info.speedStep));
    }

    /// <summary>
    /// Blank lines between the two rows must not raise the upper one: B stays at y = 1 in all three
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("..B\nW.T\n")]
    [InlineData("..B\r\nW.T\r\n")]
    [InlineData("\n..B\n\n\nW.T\n\n")]
    public void Line_ends_and_blank_lines_make_no_rows(string text) =>
        Assert.Equal("Block2@0,0 Spike1@2,0 Basic1@2,1", Germs(Read(text)));

    [Fact]
    public void Every_symbol_of_the_table_places_its_germ_and_dots_and_spaces_are_empty_tiles()
    {
        // Fourteen letters, a space and a dot make a row 16 wide that holds only 14 germs. W, X
        // and Y are the same Block with health 2, 3 and 4.
        var info = Read("BWXYTVHFSPKURN .");
        Assert.Equal((16, 1), info.Dimensions);
        Assert.Equal(14, info.GermCount);
        Assert.Equal(
            "Basic1@0,0 Block2@1,0 Block3@2,0 Block4@3,0 Spike1@4,0 Virus1@5,0 Healer1@6,0 Spoof1@7,0 " +
            "Swop1@8,0 Tox1@9,0 Kamo1@10,0 Vamp1@11,0 Radioactivv1@12,0 Ninjoo1@13,0",
            Germs(info));
    }

    // A character outside the table would silently drop a misspelt germ: it is an error that says
    // where it is in the file (lines counted from the top, blank ones included).
    [Theory]
    [InlineData("..B\nWbT", "line 2, column 2: 'b' is not a tile")]
    [InlineData("1.\n..", "line 1, column 1: '1' is not a tile")]
    [InlineData("B.\r\n\r\n.*\r\n", "line 3, column 2: '*' is not a tile")]
    [InlineData("B\t", "line 1, column 2: U+0009 is not a tile")]
    public void A_character_that_is_no_tile_fails_naming_the_file_line_and_column(string text, string message)
    {
        var error = Assert.Throws<DataFileException>(() => Read(text));
        Assert.Equal("Data/Levels/level7", error.File);
        Assert.StartsWith("Data/Levels/level7: " + message, error.Message);
    }

    [Fact]
    public void Rows_of_unequal_width_fail_with_the_level_number_in_the_message()
    {
        // Uneven rows raise an ArgumentException, not the DataFileException of an unknown
        // character, so code that catches only the latter misses this case.
        var error = Assert.Throws<ArgumentException>(() => Read("....\n...", "level12"));
        Assert.Equal("Error while reading 'level12' : lines must have the same width.", error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\r\n\n\r\n")]
    public void A_text_without_rows_fails_naming_the_asset(string text)
    {
        var error = Assert.Throws<ArgumentException>(() => Read(text, "level4"));
        Assert.Contains("Data/Levels/level4", error.Message);
    }

    [Fact]
    public void Germ_colour_choices_pick_from_the_level_colour_set()
    {
        // The order of this list is what the choices index: Color1 takes the first entry, whatever
        // its ColorEnum value.
        var set = new[] { ColorEnum.Orrin, ColorEnum.Garrow, ColorEnum.Blank1 }
            .Select(s => new ColorInfo(default, s)).ToList();
        ColorEnum Pick(ColorSerial choice) => new GermInfo((0, 0), GermType.Basic, choice, 1).PickColor(set).Serial;

        Assert.Equal(ColorEnum.Orrin, Pick(ColorSerial.Color1));
        Assert.Equal(ColorEnum.Blank1, Pick(ColorSerial.Color5)); // a set of three: the last one
        Assert.Contains(Pick(ColorSerial.Random), set.Select(c => c.Serial));
        // An empty set has no last colour to fall back on, so it throws instead of giving a
        // default colour.
        Assert.Throws<ArgumentException>(() => new GermInfo(0, 0, GermType.Basic, 1).PickColor([]));
    }

    [Fact]
    public void Germ_placements_know_their_position_and_validity()
    {
        var spawned = new GermInfo(new Level.Coordinates(3, 4), GermType.Virus);
        Assert.Equal((new Level.Coordinates(3, 4), ColorSerial.Random, 1, true), (spawned.Coordinates, spawned.color, spawned.health, spawned.IsValid));
        // An empty tile still yields a GermInfo, which is marked invalid, so a caller has to check
        // IsValid before placing it.
        Assert.False(GermInfo.LoadFromSymbol('.', 5, 5).IsValid);
    }
}
