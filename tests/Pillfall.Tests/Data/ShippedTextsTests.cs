/*
 * Walks the raw JSON of the shipped data instead of loading it, so texts are checked whatever type
 * they would be read into. Pairs descends through objects and arrays and stops at an object that
 * has either language key. Faults are gathered across all files, so one run reports every gap.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pillfall.Tests.Data;

/// <summary>Every text the shipped data gives the player is written in both languages.</summary>
public class ShippedTextsTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");

    [Fact]
    public void Every_text_pair_of_every_data_file_has_english_and_french()
    {
        var files = Directory.EnumerateFiles(Shipped, "*.json", SearchOption.AllDirectories).ToList();
        var pairs = 0;
        var faults = new List<string>();
        foreach (var file in files)
        {
            // The parser rejects comments by default, so a data file that has them would otherwise
            // stop the test.
            var json = JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (var pair in Pairs(json))
            {
                pairs++;
                foreach (var language in new[] { "eng", "fra" })
                {
                    // A missing key gives null, which fails the first pattern; a number or a blank
                    // string fails the later ones.
                    if (pair[language] is not JsonValue value || value.GetValueKind() != JsonValueKind.String || string.IsNullOrWhiteSpace((string?)value))
                        faults.Add($"{Path.GetRelativePath(Shipped, file)} {pair.GetPath()}: no {language} text");
                }
            }
        }
        // Without this floor, a walk that found nothing would leave the fault list empty and pass.
        Assert.True(pairs > 100, $"only {pairs} text pairs found in {files.Count} files: the walk misses them");
        Assert.Empty(faults);
    }

    /// <summary>Every object that holds a text of either language.</summary>
    static IEnumerable<JsonObject> Pairs(JsonNode? node) => node switch
    {
        JsonObject o when o.ContainsKey("eng") || o.ContainsKey("fra") => [o],
        JsonObject o => o.SelectMany(p => Pairs(p.Value)),
        JsonArray a => a.SelectMany(Pairs),
        _ => [],
    };
}
