/*
 * Damages one file in a private copy of the shipped resources, loads all game data from it and
 * checks the single error that results. The JSON theory crosses a table of file kinds with a list
 * of damages; other tests cover level drawings, references between files and outside links. They
 * end in AssertOneDataError, which does the loading, so the damaged file must be on disk before it
 * is called. One test skips the disk and parses text directly to check the reported column.
 * Helpers that change JSON return the new text together with the message to expect.
 */
using System.Text.Json.Nodes;
using Data;
using Engine.Resources;
using Game;
using Serializable;
using Services;
using Shell;

namespace Pillfall.Tests.Data;

/// <summary>
/// Every kind of data file the game ships, damaged the usual ways: whatever the damage, reading the
/// game's data ends in one data error, on one line, naming the file at fault and what is wrong there.
/// </summary>
public sealed class DataCorruptionTests : IDisposable
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
    /// <summary>
    /// CreateTempSubdirectory picks a unique name and creates the folder, so each test case damages
    /// only its own copy.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("pillfall-corrupt-").FullName;

    public DataCorruptionTests()
    {
        foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>One JSON file of each kind, with a field of an enumerated type where the kind has one.</summary>
    static readonly (string File, string? EnumField)[] JsonKinds =
    [
        ("Data/Full Game Data", null),
        ("Data/Color Record", "colors.0.serial"),
        ("Data/Sidekicks/Orrin", "class"),
        ("Data/Sidekicks/Dovo", "attackData.target"),
        ("Data/Sidekicks/Random", "colorSerial"),
        ("Data/Tutorials/Basics", null),
        ("Data/Update Logs/Update 1_0_0", null),
        ("Data/Achievement Record", "achievements.0.label"),
        ("Data/Accolade Record", "accolades.0.type"),
        ("Sprites/Effects/Effect Record", null),
        ("Data/Levels/level0", "germs.0.type"),
        ("Data/Links", null),
    ];

    /// <summary>
    /// Crosses the table with five damages and adds "unknown name" for kinds that list an
    /// enumerated field: 12 × 5 + 7 = 67 cases. A new row in the table is covered without further
    /// changes.
    /// </summary>
    public static TheoryData<string, string> JsonDamage()
    {
        var cases = new TheoryData<string, string>();
        foreach (var (file, enumField) in JsonKinds)
        {
            foreach (var damage in new[] { "truncated", "not JSON", "wrong type", "missing field", "unknown field" })
                cases.Add(file, damage);
            if (enumField is not null) cases.Add(file, "unknown name");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(JsonDamage))]
    public void A_damaged_json_file_is_one_data_error_naming_it(string file, string damage)
    {
        // The theory passes only the file name, so the field is looked up again here. Single
        // throws if a file is listed twice, which keeps the table's names unique.
        var enumField = JsonKinds.Single(k => k.File == file).EnumField;
        var text = File.ReadAllText(PathOf(file, ".json"));
        // Each arm yields the damaged text and a piece of the message it must cause. Cutting a
        // file in half leaves its outer object unclosed, so it can no longer parse.
        var (damaged, expected) = damage switch
        {
            "truncated" => (text[..(text.Length / 2)], "not valid JSON"),
            // The levels' folder also holds level drawings: a file that is no JSON object is read as one.
            "not JSON" => ("\0\u0001 garbage", file.StartsWith(LevelRegistry.Folder) ? "line 1, column 1: U+0000 is not a tile" : "line 1, column 1: not valid JSON"),
            "wrong type" => WrongType(text),
            "missing field" => Edit(text, json => $"field '{Remove(json, json.First().Key)}': missing"),
            "unknown field" => Edit(text, json =>
            {
                json["colour"] = 1;
                return "field 'colour': unknown field";
            }),
            "unknown name" => Edit(text, json =>
            {
                // The field is present here because JsonDamage adds this case only for kinds that
                // have one.
                Set(json, enumField!, "Bogus");
                // The table writes list positions as ".0" while messages write "[0]":
                // "colors.0.serial" is expected as "colors[0].serial".
                return $"field '{enumField!.Replace(".0", "[0]")}': unknown";
            }),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllText(PathOf(file, ".json"), damaged);

        AssertOneDataError(file, expected);
    }

    /// <summary>
    /// The cases are an unknown tile in the third column, rows of 3 and 2 tiles, and a text of line
    /// breaks only.
    /// </summary>
    [Theory]
    [InlineData("B.q\n...", "line 1, column 3: 'q' is not a tile")]
    [InlineData("B..\n..", "lines must have the same width")]
    [InlineData("\n\n", "has no rows")]
    public void A_damaged_level_text_is_one_data_error_naming_it(string text, string expected)
    {
        File.WriteAllText(PathOf("Data/Levels/level2", ".txt"), text);
        AssertOneDataError("Data/Levels/level2", expected);
    }

    // A file can be sound on its own and still point at something that is not there: the error
    // names the file that does the pointing.
    [Theory]
    [InlineData("Data/Color Record", "Orrin", "Data/Sidekicks/Orrin", "field 'colorSerial': The colour catalogue has no Orrin colour")]
    [InlineData("Data/Full Game Data", "colorRecord", "Data/Full Game Data", "field 'colorRecord': Missing resource 'Data/Nowhere'")]
    [InlineData("Data/Tutorials/Blocks", "levelNum", "Data/Tutorials/Blocks", "field 'levelNum': level 0 already has a tutorial (Data/Tutorials/Basics)")]
    public void A_reference_to_nothing_is_one_data_error_naming_the_file_that_makes_it(string file, string what, string blamed, string expected)
    {
        // Only the edited text is kept; the expected message comes from the test case, because the
        // file blamed may not be the file edited.
        var (damaged, _) = Edit(File.ReadAllText(PathOf(file, ".json")), json =>
        {
            switch (what)
            {
                // The catalogue stays valid without this colour. The sidekick that refers to it is
                // the one at fault, so the error must name Data/Sidekicks/Orrin.
                case "Orrin": json["colors"]!.AsArray().Remove(json["colors"]!.AsArray().First(c => (string?)c!["serial"] == "Orrin")); break;
                case "colorRecord": json["colorRecord"] = "Data/Nowhere"; break;
                // Blocks now claims level 0, which Basics already holds.
                default: json["levelNum"] = 0; break;
            }
            return "";
        });
        File.WriteAllText(PathOf(file, ".json"), damaged);

        AssertOneDataError(blamed, expected);
    }

    /// <summary>
    /// The addresses lack a scheme or use one other than https. The website is left empty, which is
    /// allowed, so the error can only be about the community link.
    /// </summary>
    [Theory]
    [InlineData("discord.gg/pillfall")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void An_outside_link_is_empty_or_a_whole_web_address(string address)
    {
        File.WriteAllText(PathOf(OutsideLinks.ResourcePath, ".json"), $$"""{ "community": "{{address}}", "website": "" }""");
        AssertOneDataError(OutsideLinks.ResourcePath, $"field 'community': expected an empty text or a web address starting with https://, found \"{address}\"");
    }

    [Fact]
    public void A_json_fault_is_placed_in_characters_not_bytes()
    {
        var text = "{\n  \"fra\": \"éé\" x\n}";
        var error = Assert.Throws<DataFileException>(() => JsonFields.Parse(new TextAsset("Data/Texts", text)));
        Assert.StartsWith("Data/Texts: line 2, column 15: not valid JSON ('x' is invalid after a value", error.Message);
    }

    void AssertOneDataError(string file, string expected)
    {
        using var scope = new GameDataScope();
        FullGameData.Use(null);
        // Loads all the data rather than the damaged file alone, so the fault has to be traced to
        // the right file among many. Throws demands exactly DataFileException, not a derived or
        // wrapping type.
        var error = Assert.Throws<DataFileException>(() => GameDataFiles.LoadAll(new ResourceStore(root, FakeSidekickContent.ForRoster())));
        Assert.Equal(file, error.File);
        // The path must open the message as well as fill the File property, since the message may
        // be all that a reader sees.
        Assert.StartsWith(file + ": ", error.Message);
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    string PathOf(string file, string extension) => Path.Combine(root, file + extension);

    /// <summary>
    /// Parses the text, lets the callback change the tree and returns the new JSON with the
    /// callback's message. Comments are skipped because the parser rejects them by default, so they
    /// are gone from the result.
    /// </summary>
    static (string, string) Edit(string text, Func<JsonObject, string> change)
    {
        var json = JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        var expected = change(json);
        return (json.ToJsonString(), expected);
    }

    /// <summary>The first plain value of the file, a string made a number and anything else a string; the error shows it.</summary>
    static (string, string) WrongType(string text) => Edit(text, json =>
    {
        var (parent, key) = FirstLeaf(json);
        // Read before the value is replaced, because the message depends on the old kind. A text
        // becomes 12, and a number or boolean becomes "lots".
        var wasString = parent[key]!.GetValueKind() == System.Text.Json.JsonValueKind.String;
        parent[key] = wasString ? JsonValue.Create(12) : JsonValue.Create("lots");
        return wasString ? "found 12" : "found \"lots\"";
    });

    /// <summary>
    /// Searches depth first and returns the object that holds the value, so the caller can
    /// overwrite it. Lists are entered only through a first item that is an object; empty lists,
    /// lists of plain values and nulls are passed over. For { "a": [1, 2], "b": { "c": 5 } } it
    /// returns the inner object and "c". An inner object without a plain value throws, even if a
    /// later sibling has one.
    /// </summary>
    static (JsonObject Parent, string Key) FirstLeaf(JsonObject json)
    {
        foreach (var (key, value) in json)
        {
            switch (value)
            {
                case JsonObject inner: return FirstLeaf(inner);
                case JsonArray { Count: > 0 } list when list[0] is JsonObject item: return FirstLeaf(item);
                case JsonValue: return (json, key);
            }
        }
        throw new InvalidOperationException("The file holds no plain value.");
    }

    /// <summary>
    /// Returns the key so that the caller can remove a field and name it in the expected message in
    /// one expression.
    /// </summary>
    static string Remove(JsonObject json, string key)
    {
        json.Remove(key);
        return key;
    }

    /// <summary>
    /// Walks all parts but the last, then assigns to the last. A part that parses as a number is a
    /// list index, so "achievements.0.label" sets label on the first achievement. The steps on the
    /// way must exist, as nothing is created for them.
    /// </summary>
    static void Set(JsonObject json, string path, string value)
    {
        var parts = path.Split('.');
        JsonNode node = json;
        foreach (var part in parts[..^1]) node = int.TryParse(part, out var i) ? node[i]! : node[part]!;
        node[parts[^1]] = value;
    }
}
