/*
 * Parses the shipped level files with a small reader of its own and tests the campaign's rules on
 * the result. ReadAll sends drawings to ReadDrawing and JSON files to ReadAsset, and both add to
 * the level's set of kinds and to one shared list of faults. The level number in the file name is
 * the key that joins a file to the rules. The test over all levels asserts that no fault was
 * found, while the tests about where kinds appear drop the faults and look only at the kinds.
 */
using System.Text.Json;
using Level;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Levels;

/// <summary>
/// The shipped level files read on their own, without the game's reader: every symbol known, every
/// germ on its board and on a tile of its own, healths the kinds can have, one file per level from 0
/// to 100, and each germ kind first met alone on the level that teaches it.
/// </summary>
public class CampaignLevelFilesTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Data", "Levels");

    /// <summary>
    /// Each symbol here needs a key in SymbolKinds, because ReadDrawing indexes that table without
    /// a further check.
    /// </summary>
    const string DrawingSymbols = "BWXYTVHFSPKURN";

    /// <summary>
    /// W, X and Y all read as Block, so these tests cannot tell the three apart.
    /// </summary>
    static readonly Dictionary<char, GermType> SymbolKinds = new()
    {
        ['B'] = GermType.Basic, ['W'] = GermType.Block, ['X'] = GermType.Block, ['Y'] = GermType.Block,
        ['T'] = GermType.Spike, ['V'] = GermType.Virus, ['H'] = GermType.Healer, ['F'] = GermType.Spoof,
        ['S'] = GermType.Swop, ['P'] = GermType.Tox, ['K'] = GermType.Kamo, ['U'] = GermType.Vamp,
        ['R'] = GermType.Radioactivv, ['N'] = GermType.Ninjoo,
    };

    /// <summary>The level that brings each kind: it holds that kind and no other of its sort.</summary>
    public static TheoryData<int, GermType> Introductions => new()
    {
        { 6, GermType.Spike }, { 8, GermType.Spoof }, { 9, GermType.Healer }, { 11, GermType.Virus },
        { 14, GermType.Tox }, { 23, GermType.Swop }, { 31, GermType.Kamo }, { 38, GermType.Vamp },
        { 45, GermType.Radioactivv }, { 52, GermType.Ninjoo },
    };

    /// <summary>
    /// Looks at the top folder only and matches the extensions case-sensitively; files of other
    /// types are ignored.
    /// </summary>
    static IEnumerable<string> LevelFiles() =>
        Directory.EnumerateFiles(Folder).Where(f => f.EndsWith(".txt", StringComparison.Ordinal) || f.EndsWith(".json", StringComparison.Ordinal));

    /// <summary>
    /// "level12.txt" gives 12; a name that leaves anything but a number throws instead of becoming
    /// a fault.
    /// </summary>
    static int Number(string file) => int.Parse(Path.GetFileNameWithoutExtension(file).Replace("level", ""));

    /// <summary>Each level's kinds, read straight from its file; any fault of the file is a message.</summary>
    static (Dictionary<int, HashSet<GermType>> kinds, List<string> faults) ReadAll()
    {
        var kinds = new Dictionary<int, HashSet<GermType>>();
        var faults = new List<string>();
        foreach (var file in LevelFiles())
        {
            var name = Path.GetFileName(file);
            // The set is stored before reading, so a level without germs still has its key. Two
            // files with the same number would share one key, which the count in the test over all
            // levels reveals.
            var found = kinds[Number(file)] = [];
            if (file.EndsWith(".txt", StringComparison.Ordinal)) ReadDrawing(File.ReadAllText(file), name, found, faults);
            else ReadAsset(File.ReadAllText(file), name, found, faults);
        }
        return (kinds, faults);
    }

    static void ReadDrawing(string text, string name, HashSet<GermType> kinds, List<string> faults)
    {
        // Carriage returns and empty lines are dropped first, so a reported line number counts
        // only the rows that hold something.
        var rows = text.Replace("\r", "").Split('\n').Where(r => r.Length > 0).ToList();
        for (var row = 0; row < rows.Count; row++)
        {
            // The first row sets the width that all the others must have.
            if (rows[row].Length != rows[0].Length) faults.Add($"{name}: line {row + 1} is {rows[row].Length} wide, not {rows[0].Length}");
            for (var col = 0; col < rows[row].Length; col++)
            {
                var c = rows[row][col];
                if (c == '.') continue;
                if (!DrawingSymbols.Contains(c)) faults.Add($"{name}: line {row + 1} column {col + 1} holds '{c}', which is no germ");
                else kinds.Add(SymbolKinds[c]);
            }
        }
    }

    static void ReadAsset(string text, string name, HashSet<GermType> kinds, List<string> faults)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        // A missing property throws and ends the test; only the values themselves are turned into
        // faults.
        var (width, height) = (root.GetProperty("dimensions").GetProperty("x").GetInt32(), root.GetProperty("dimensions").GetProperty("y").GetInt32());
        var speed = root.GetProperty("speed").GetSingle();
        // A speed of zero is a fault, but a step of zero passes.
        if (speed <= 0 || root.GetProperty("speedStep").GetSingle() < 0) faults.Add($"{name}: speed {speed} or its step is not positive");
        var taken = new HashSet<(int, int)>();
        foreach (var germ in root.GetProperty("germs").EnumerateArray())
        {
            var (x, y) = (germ.GetProperty("position").GetProperty("x").GetInt32(), germ.GetProperty("position").GetProperty("y").GetInt32());
            var typeName = germ.GetProperty("type").GetString();
            var health = germ.GetProperty("health").GetInt32();
            var where = $"{name}: the germ at ({x}, {y})";
            // Positions count from zero, so on a board 2 wide x may be 0 or 1.
            if (x < 0 || x >= width || y < 0 || y >= height) faults.Add($"{where} lies outside the {width} × {height} board");
            // Add answers false for a position already taken, so the second germ on a tile is the
            // one reported.
            if (!taken.Add((x, y))) faults.Add($"{where} shares its tile");
            if (!Enum.TryParse<ColorSerial>(germ.GetProperty("color").GetString(), out _)) faults.Add($"{where} has an unknown colour");
            // TryParse also accepts numeric text such as "99", so IsDefined is needed to turn away
            // numbers that no kind has.
            if (!Enum.TryParse<GermType>(typeName, out var type) || !Enum.IsDefined(type))
            {
                faults.Add($"{where} is of an unknown kind '{typeName}'");
                // Without a kind there is no highest health to check against and nothing to add to
                // the set.
                continue;
            }
            var maxHealth = type == GermType.Block ? BlockGerm.MaxHealth : 1;
            if (health < 1 || health > maxHealth) faults.Add($"{where} has health {health}; a {type} germ has 1 to {maxHealth}");
            kinds.Add(type);
        }
    }

    [Fact]
    public void Every_level_from_0_to_100_reads_with_known_germs_inside_its_board()
    {
        var (kinds, faults) = ReadAll();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        // Sorted keys must equal 0 to 100 exactly, so both a missing level and an extra one fail.
        Assert.Equal(Enumerable.Range(0, 101), kinds.Keys.Order());
        // Fewer keys than files would mean that two files claim the same level.
        Assert.Equal(LevelFiles().Count(), kinds.Count);
    }

    [Fact]
    public void The_reader_of_these_tests_finds_the_faults_it_looks_for()
    {
        var faults = new List<string>();
        ReadDrawing("B.Q\nW..", "bad.txt", [], faults);
        ReadAsset("""
            { "dimensions": { "x": 2, "y": 2 }, "speed": 1, "speedStep": 0.03, "germs": [
              { "position": { "x": 2, "y": 0 }, "type": "Basic", "color": "Random", "health": 1 },
              { "position": { "x": 0, "y": 0 }, "type": "Spike", "color": "Color1", "health": 2 },
              { "position": { "x": 0, "y": 0 }, "type": "Blob", "color": "Random", "health": 1 } ] }
            """, "bad.json", [], faults);
        // The drawing gives one fault, for Q, as both rows are 3 wide. The JSON gives four: x = 2
        // on a board 2 wide, a Spike with health 2, and a third germ that both shares (0, 0) and
        // has an unknown kind.
        Assert.Equal(5, faults.Count);
        Assert.Contains(faults, f => f.Contains("'Q'"));
        Assert.Contains(faults, f => f.Contains("outside"));
        Assert.Contains(faults, f => f.Contains("health 2"));
        Assert.Contains(faults, f => f.Contains("shares its tile"));
        Assert.Contains(faults, f => f.Contains("'Blob'"));
    }

    [Theory]
    [MemberData(nameof(Introductions))]
    public void A_germ_kind_comes_alone_on_the_level_that_introduces_it(int level, GermType kind)
    {
        var (kinds, _) = ReadAll();
        // Holds the kind back from every earlier level, so the level given is truly its first.
        Assert.All(kinds.Where(l => l.Key < level), l => Assert.DoesNotContain(kind, l.Value));
        Assert.Contains(kind, kinds[level]);
        // Basic and Block germs may accompany the new kind; whatever else remains after Except
        // fails the test.
        Assert.Empty(kinds[level].Except([kind, GermType.Basic, GermType.Block]));
    }

    [Fact]
    public void Every_kind_is_in_the_campaign_by_level_60_and_all_of_them_on_the_final_level()
    {
        var (kinds, _) = ReadAll();
        Assert.Equal(Enum.GetValues<GermType>().Order(), kinds.Where(l => l.Key <= 60).SelectMany(l => l.Value).Distinct().Order());
        // Each level's kinds are a set, so sorting is enough to compare them with the full enum.
        Assert.Equal(Enum.GetValues<GermType>().Order(), kinds[100].Order());
    }
}
