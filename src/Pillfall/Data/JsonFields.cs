using System.Globalization;
using System.Text.Json;
using Engine.Resources;
using Serializable;
using Singletons;
using Utils;

namespace Data;

/// <summary>
/// Reads one JSON object of a data file field by field. Every problem (bad JSON, a missing field,
/// a wrong type, an unknown enum name, a field nobody reads) is a <see cref="DataFileException"/>
/// that names the file, the field (or the line and column) and the value found.
/// </summary>
public sealed class JsonFields
{
    readonly JsonElement element;
    readonly HashSet<string> read = [];

    JsonFields(string asset, string path, JsonElement element)
    {
        Asset = asset;
        Path = path;
        this.element = element;
        if (element.ValueKind != JsonValueKind.Object) throw Error($"expected an object, found {Describe(element)}");
    }

    /// <summary>The resource path of the file, named in errors.</summary>
    public string Asset { get; }

    /// <summary>Where this object sits in the file ("attackData", "effects[2]"); empty for the root.</summary>
    public string Path { get; }

    public static JsonFields Parse(TextAsset asset)
    {
        try
        {
            using var document = JsonDocument.Parse(asset.Text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new JsonFields(asset.Path, "", document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw NotJson(asset, e);
        }
    }

    public bool Has(string name) => element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    public string String(string name) => Get(name, JsonValueKind.String, "a string").GetString()!;

    public string OptionalString(string name, string fallback) => Has(name) ? String(name) : Skip(name, fallback);

    public int Int(string name)
    {
        var value = Get(name, JsonValueKind.Number, "a whole number");
        return value.TryGetInt32(out var number) ? number : throw Error(name, $"expected a whole number, found {value.GetRawText()}");
    }

    public int OptionalInt(string name, int fallback) => Has(name) ? Int(name) : Skip(name, fallback);

    public float Float(string name)
    {
        var value = Get(name, JsonValueKind.Number, "a number");
        return value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw Error(name, $"expected a number, found {value.GetRawText()}");
    }

    public float OptionalFloat(string name, float fallback) => Has(name) ? Float(name) : Skip(name, fallback);

    public bool OptionalBool(string name, bool fallback) => Has(name) ? Bool(name) : Skip(name, fallback);

    public bool Bool(string name)
    {
        if (!element.TryGetProperty(name, out var value)) throw Error(name, "missing");
        read.Add(name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Error(name, $"expected true or false, found {Describe(value)}"),
        };
    }

    public T OptionalEnum<T>(string name, T fallback) where T : struct, Enum => Has(name) ? Enum<T>(name) : Skip(name, fallback);

    /// <summary>An enum member written by its name (numbers are refused: names survive renumbering).</summary>
    public T Enum<T>(string name) where T : struct, Enum
    {
        var text = String(name);
        // By the enum's type rather than through the generic methods: those would be compiled at
        // start-up, once for every enum the data files name.
#pragma warning disable CA2263
        var names = System.Enum.GetNames(typeof(T));
        if (System.Array.IndexOf(names, text) >= 0) return (T)System.Enum.Parse(typeof(T), text);
#pragma warning restore CA2263
        throw Error(name, $"unknown {typeof(T).Name} '{text}' (expected one of {string.Join(", ", names)})");
    }

    /// <summary>A text pair { "eng": "...", "fra": "..." }; a language left out is empty.</summary>
    public TranslatableText Text(string name) => ReadPair(Object(name));

    public TranslatableText OptionalText(string name) => Has(name) ? Text(name) : Skip(name, new TranslatableText("", ""));

    public JsonFields Object(string name) => new(Asset, Join(name), Get(name, JsonValueKind.Object, "an object"));

    public IReadOnlyList<JsonElement> Array(string name) => Get(name, JsonValueKind.Array, "a list").EnumerateArray().ToList();

    public IReadOnlyList<JsonFields> Objects(string name) =>
        Array(name).Select((item, i) => new JsonFields(Asset, $"{Join(name)}[{i}]", item)).ToList();

    public IReadOnlyList<JsonFields> OptionalObjects(string name) => Has(name) ? Objects(name) : Skip<IReadOnlyList<JsonFields>>(name, []);

    public IReadOnlyList<TranslatableText> Texts(string name) => Objects(name).Select(ReadPair).ToList();

    /// <summary>Texts that may name keys as key placeholders: one of an unknown action, or not closed, is an error of its field.</summary>
    public IReadOnlyList<TranslatableText> KeyTexts(string name) => Objects(name).Select(pair =>
    {
        var text = ReadPair(pair);
        foreach (var (language, field) in new[] { (Language.Eng, "eng"), (Language.Fra, "fra") })
        {
            if (KeyPlaceholders.FaultIn(text[language]) is { } fault) throw pair.Error(field, fault);
        }
        return text;
    }).ToList();

    static TranslatableText ReadPair(JsonFields pair)
    {
        var text = new TranslatableText(pair.OptionalString("eng", ""), pair.OptionalString("fra", ""));
        pair.EnsureAllRead();
        return text;
    }

    /// <summary>A list of 3 or 4 numbers in 0..1: red, green, blue and an optional alpha (1 when left out).</summary>
    public Rgba Rgba(string name)
    {
        var items = Array(name);
        if (items.Count is < 3 or > 4 || items.Any(i => i.ValueKind != JsonValueKind.Number))
            throw Error(name, "expected [red, green, blue] or [red, green, blue, alpha]");
        var c = items.Select(i => i.GetSingle()).ToList();
        return new Rgba(c[0], c[1], c[2], c.Count == 4 ? c[3] : 1f);
    }

    /// <summary>Fails on any field that no reader asked for: a misspelt field is caught, not ignored.</summary>
    public void EnsureAllRead()
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!read.Contains(property.Name)) throw Error(property.Name, "unknown field");
        }
    }

    public DataFileException Error(string field, string problem) =>
        new(Asset, $"field '{Join(field)}': {problem}.");

    DataFileException Error(string problem) =>
        new(Asset, Path.Length == 0 ? $"{problem}." : $"field '{Path}': {problem}.");

    /// <summary>A text that is not JSON: where the reader stopped, in lines and characters counted from 1 as editors do.</summary>
    static DataFileException NotJson(TextAsset asset, JsonException e)
    {
        var where = e.LineNumber is { } line ? $"line {line + 1}, column {Column(asset.Text, line, e.BytePositionInLine ?? 0)}: " : "";
        // The reader's own message repeats the position in its own terms; its first sentence says what it met.
        var what = e.Message.Split(" LineNumber:")[0].Split(" Path:")[0].TrimEnd(' ', '|', '.');
        return new DataFileException(asset.Path, $"{where}not valid JSON ({what}).", e);
    }

    /// <summary>The reader counts bytes of UTF-8 along a line; an accented letter is one character to a person.</summary>
    static long Column(string text, long line, long bytes)
    {
        var lines = text.Split('\n');
        if (line >= lines.Length) return bytes + 1;
        var encoded = System.Text.Encoding.UTF8.GetBytes(lines[line]);
        return System.Text.Encoding.UTF8.GetCharCount(encoded, 0, (int)Math.Min(bytes, encoded.Length)) + 1;
    }

    JsonElement Get(string name, JsonValueKind kind, string what)
    {
        if (!element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) throw Error(name, "missing");
        read.Add(name);
        if (value.ValueKind != kind) throw Error(name, $"expected {what}, found {Describe(value)}");
        return value;
    }

    T Skip<T>(string name, T fallback)
    {
        read.Add(name);
        return fallback;
    }

    string Join(string name) => Path.Length == 0 ? name : $"{Path}.{name}";

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture),
    };
}
