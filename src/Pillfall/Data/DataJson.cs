using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Resources;

namespace Data;

/// <summary>
/// How the game's JSON data files are read: enum members by name only, no unknown fields, and any
/// error reported with the asset's path.
/// </summary>
static class DataJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>True for a text that holds a JSON object rather than a level drawing.</summary>
    public static bool IsJsonObject(TextAsset asset) => asset.Text.AsSpan().TrimStart().StartsWith("{");

    public static T Read<T>(TextAsset asset)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(asset.Text, Options) ?? throw Invalid(asset, "the file holds no object.");
        }
        catch (JsonException e)
        {
            var where = e.Path is null ? "" : $" at {e.Path}";
            throw Invalid(asset, $"{e.Message}{where}", e);
        }
    }

    public static InvalidDataException Invalid(TextAsset asset, string problem, Exception? inner = null) =>
        new($"Data file '{asset.Path}': {problem}", inner);
}
