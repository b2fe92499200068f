using Engine.Resources;

namespace Data;

/// <summary>Tells the game's JSON data files from its level drawings, which share the levels' folder.</summary>
static class DataJson
{
    /// <summary>True for a text that holds a JSON object rather than a level drawing.</summary>
    public static bool IsJsonObject(TextAsset asset) => asset.Text.AsSpan().TrimStart().StartsWith("{");
}
