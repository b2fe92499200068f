/*
 * Checks how level files become a dictionary of grids keyed by level number. Each test writes its
 * files under a temporary root with Write, then reads them through Load, or through
 * LevelsReadAhead, which must agree with it. One test reads the shipped levels instead. Faults
 * have to surface as DataFileException with a message that leads to the broken asset.
 */
using Data;
using Engine.Resources;
using Level;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Data;

public sealed class LevelRegistryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts from an
    /// empty directory of its own, and Dispose removes it afterwards.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("pillfall-levels-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The folder is created from the relative path, so a name such as "more/level02.json" can
    /// place a level in a subfolder.
    /// </summary>
    void Write(string relativePath, string text)
    {
        var path = Path.Combine(root, "Data", "Levels", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// A new store is made on each call, so files written between two loads within a test are seen
    /// by the second.
    /// </summary>
    Dictionary<int, GridInfo> Load() => LevelRegistry.Load(new ResourceStore(root));

    [Fact]
    public void Texts_and_grid_assets_are_numbered_by_their_names()
    {
        Write("level3.txt", "B.\n.W");
        Write("level12.json", """
            { "dimensions": { "x": 4, "y": 6 }, "speed": 1.25,
              "germs": [ { "position": { "x": 3, "y": 5 }, "type": "Vamp", "color": "Color5" },
                         { "position": { "x": 0, "y": 0 }, "type": "Block", "health": 0 } ] }
            """);
        var levels = Load();

        Assert.Equal([3, 12], levels.Keys.Order());
        Assert.Equal(2, levels[3].GermCount);
        var structured = levels[12];
        // The asset gives a speed but no speed step, so the step falls back to its default while
        // the speed of 1.25 is kept.
        Assert.Equal(((4, 6), 1.25f, GridInfo.DefaultSpeedStep), (structured.Dimensions, structured.speed, structured.speedStep));
        // Health 0 is an empty tile; an unnamed colour is random and an unnamed health is 1.
        Assert.Equal([new GermInfo((3, 5), GermType.Vamp, ColorSerial.Color5, 1)], structured.germs);
    }

    [Fact]
    public void The_levels_shipped_with_the_game_all_read()
    {
        var levels = LevelRegistry.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources")));
        // The second argument of Range is a count: 101 numbers from 0 means levels 0 to 100
        // without a gap.
        Assert.Equal(Enumerable.Range(0, 101), levels.Keys.Order());
        Assert.All(levels.Values, l => Assert.True(l.GermCount > 0));
    }

    [Theory]
    [InlineData("levelOne.txt", "Data/Levels/levelOne")]
    [InlineData("stage2.txt", "Data/Levels/stage2")]
    public void A_name_that_is_not_a_number_fails_naming_the_asset(string file, string named)
    {
        Write(file, "B");
        Assert.Contains(named, Assert.Throws<DataFileException>(Load).Message);
    }

    [Fact]
    public void A_number_used_twice_fails_naming_it()
    {
        Write("level2.txt", "B");
        // "02" reads as 2, and neither the subfolder nor the other extension sets the file apart,
        // so it clashes with level2.txt.
        Write("more/level02.json", """{ "dimensions": { "x": 1, "y": 1 } }""");
        var error = Assert.Throws<DataFileException>(Load);
        Assert.Contains("Level 2 is defined twice", error.Message);
    }

    /// <summary>
    /// Positions count from 0, so x = 2 already lies outside a grid 2 wide. The misspelt
    /// "dimension" must be reported by its own name, and a germ without a position is an error, not
    /// a germ at (0, 0).
    /// </summary>
    [Theory]
    [InlineData("""{ "dimensions": { "x": 2, "y": 2 }, "germs": [ { "position": { "x": 0, "y": 0 }, "type": "Gremlin" } ] }""", "germs")]
    [InlineData("""{ "dimensions": { "x": 2, "y": 2 }, "germs": [ { "position": { "x": 2, "y": 0 }, "type": "Basic" } ] }""", "outside the 2 × 2 grid")]
    [InlineData("""{ "dimensions": { "x": 0, "y": 2 } }""", "'dimensions': must be positive")]
    [InlineData("""{ "dimension": { "x": 2, "y": 2 } }""", "dimension")]
    [InlineData("""{ "dimensions": { "x": 2, "y": 2 }, "germs": [ { "type": "Basic" } ] }""", "position")]
    public void A_broken_grid_asset_fails_naming_the_file_and_the_field(string json, string problem)
    {
        Write("level5.json", json);
        var error = Assert.Throws<DataFileException>(Load);
        Assert.Contains("Data/Levels/level5", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Levels_read_ahead_give_what_reading_them_in_place_gives_and_the_same_fault()
    {
        Write("level3.txt", "B.\n.W");
        Write("level4.txt", "WB\n..");
        var ahead = LevelsReadAhead.Start(root).Levels;
        var inPlace = Load();
        Assert.Equal(inPlace.Keys.Order(), ahead.Keys.Order());
        Assert.All(inPlace, level => Assert.Equal(level.Value.GermCount, ahead[level.Key].GermCount));

        // The broken file is written only now, because the first half of the test needs a set of
        // levels that reads without a fault.
        Write("level5.json", """{ "dimensions": { "x": 0, "y": 2 } }""");
        var late = LevelsReadAhead.Start(root);
        // Start itself must not throw: the fault of the early read is held back until Levels is
        // asked for, and carries the same message as a direct load.
        Assert.Equal(Assert.Throws<DataFileException>(Load).Message, Assert.Throws<DataFileException>(() => late.Levels).Message);
    }
}
