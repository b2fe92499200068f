using System.Text.Json;
using Engine.Input;
using Serializable;

namespace Controls;

/// <summary>
/// The player's controls in "controls.json" beside the save: the keys of every rebindable action
/// and the colour-assist choice. The save file itself is not touched.
/// <list type="bullet">
/// <item>No file: the defaults; the file appears with the first change.</item>
/// <item>A damaged file (not JSON, a value of the wrong type, an action or a key the game does not
/// know, a key given twice or to two actions, an action left without a key or given more than it
/// can show): set aside as "controls.json.damaged-&lt;time&gt;" with one log line saying what and
/// where; the defaults are used.</item>
/// </list>
/// Saving replaces the file atomically; a failed save is logged and leaves the previous file.
/// </summary>
public sealed class ControlsFile : IControlsStore
{
    public const string FileName = "controls.json";
    public const int MaxLength = 64 * 1024;

    /// <summary>The page shows two keys per action.</summary>
    public const int MaxKeysPerAction = 2;

    const string KeysField = "keys";
    const string ColourAssistField = "colourAssist";

    readonly IPersistentStorage storage;
    readonly Action<string> log;
    readonly Func<DateTime> utcNow;
    readonly IReadOnlyList<string> actions;

    /// <summary>Set when a damaged file could not be set aside: it is then never written over.</summary>
    bool keepOffDamagedFile;

    public ControlsFile(IPersistentStorage storage, Action<string>? log = null, Func<DateTime>? utcNow = null)
    {
        this.storage = storage;
        this.log = log ?? SaveLog.StandardError;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        actions = [.. KeyBinding.RebindableDefaults.Select(b => b.Name)];
    }

    /// <summary>The file in the profile folder <paramref name="folder"/>, beside the save.</summary>
    public static ControlsFile InDataDirectory(string folder, Action<string>? log = null) =>
        new(new DirectoryStorage(folder), log);

    public ControlsRecord? Load()
    {
        RemoveUnfinishedSave();
        byte[]? content;
        try
        {
            content = storage.ReadAll(FileName, MaxLength);
        }
        catch (InvalidDataException e)
        {
            return SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside($"it cannot be read: {e.Message}");
        }
        if (content is null) return null;

        try
        {
            return Parse(content);
        }
        catch (JsonException e)
        {
            return SetAside($"it is not JSON: {e.Message}");
        }
        catch (InvalidDataException e)
        {
            return SetAside(e.Message);
        }
    }

    public void Save(ControlsRecord record)
    {
        if (keepOffDamagedFile)
        {
            log($"The controls are not saved: {storage.PathOf(FileName)} could not be set aside and is kept as it is.");
            return;
        }
        try
        {
            storage.Replace(FileName, stream => Write(stream, record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"The controls could not be saved to {storage.PathOf(FileName)} ({e.Message}); they last until the game closes.");
        }
    }

    ControlsRecord Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw Damaged($"it holds {Kind(root)} instead of an object");

        var keys = new Dictionary<string, IReadOnlyList<Key>>();
        var colourAssist = false;
        foreach (var field in root.EnumerateObject())
        {
            switch (field.Name)
            {
                case KeysField:
                    keys = ReadKeys(field.Value);
                    break;
                case ColourAssistField:
                    if (field.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                        throw Damaged($"'{ColourAssistField}' is {Kind(field.Value)} instead of true or false");
                    colourAssist = field.Value.GetBoolean();
                    break;
                default:
                    throw Damaged($"it has a field '{field.Name}' the game does not know");
            }
        }
        return new ControlsRecord(keys, colourAssist);
    }

    Dictionary<string, IReadOnlyList<Key>> ReadKeys(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Damaged($"'{KeysField}' is {Kind(element)} instead of an object");
        var keys = new Dictionary<string, IReadOnlyList<Key>>();
        var owners = new Dictionary<Key, string>();
        foreach (var action in element.EnumerateObject())
        {
            if (!actions.Contains(action.Name)) throw Damaged($"there is no action '{action.Name}'");
            if (keys.ContainsKey(action.Name)) throw Damaged($"'{action.Name}' is given twice");
            if (action.Value.ValueKind != JsonValueKind.Array)
                throw Damaged($"the keys of '{action.Name}' are {Kind(action.Value)} instead of a list");

            var list = new List<Key>();
            foreach (var entry in action.Value.EnumerateArray())
            {
                if (entry.ValueKind != JsonValueKind.String)
                    throw Damaged($"a key of '{action.Name}' is {Kind(entry)} instead of a key name");
                var key = KeyNamed(entry.GetString()!)
                    ?? throw Damaged($"'{entry.GetString()}' of '{action.Name}' is no key the game knows");
                if (owners.TryGetValue(key, out var owner))
                    throw Damaged(owner == action.Name
                        ? $"'{key}' is given twice to '{action.Name}'"
                        : $"'{key}' is given both to '{owner}' and to '{action.Name}'");
                owners[key] = action.Name;
                list.Add(key);
            }
            if (list.Count == 0) throw Damaged($"'{action.Name}' has no key");
            if (list.Count > MaxKeysPerAction) throw Damaged($"'{action.Name}' has {list.Count} keys, more than {MaxKeysPerAction}");
            keys[action.Name] = list;
        }
        // An action the file leaves out keeps its default keys: none of them may be given to another.
        foreach (var (name, defaults) in KeyBinding.RebindableDefaults.Where(b => !keys.ContainsKey(b.Name)))
        {
            foreach (var key in defaults)
                if (owners.TryGetValue(key, out var owner))
                    throw Damaged($"'{key}' is given to '{owner}' but stays the default key of '{name}', which the file leaves out");
        }
        return keys;
    }

    /// <summary>A key by its name as the file writes it ("Left", "Q", "Keypad1"); numbers and <see cref="Key.None"/> are no keys.</summary>
    static Key? KeyNamed(string name) =>
        name.Length > 0 && !char.IsAsciiDigit(name[0]) && name != nameof(Key.None)
        && Enum.TryParse<Key>(name, ignoreCase: false, out var key) && Enum.IsDefined(key)
            ? key
            : null;

    static void Write(Stream stream, ControlsRecord record)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject(KeysField);
        foreach (var (action, keys) in record.Keys)
        {
            json.WriteStartArray(action);
            foreach (var key in keys) json.WriteStringValue(key.ToString());
            json.WriteEndArray();
        }
        json.WriteEndObject();
        json.WriteBoolean(ColourAssistField, record.ColourAssist);
        json.WriteEndObject();
    }

    static string Kind(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{element.GetString()}\"",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "null",
    };

    static InvalidDataException Damaged(string problem) => new(problem);

    void RemoveUnfinishedSave()
    {
        try
        {
            if (storage.RemoveUnfinishedReplace(FileName))
                log($"An unfinished copy of {storage.PathOf(FileName)} (the game stopped while saving) was removed; the last complete one is used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"An unfinished copy of {storage.PathOf(FileName)} could not be removed ({e.Message}).");
        }
    }

    ControlsRecord? SetAside(string problem)
    {
        var path = storage.PathOf(FileName);
        try
        {
            var keptAs = DamagedFiles.SetAside(storage, FileName, utcNow());
            log($"The controls file {path} is damaged ({problem}). It is kept as {keptAs}; the default controls are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepOffDamagedFile = true;
            log($"The controls file {path} is damaged ({problem}) and could not be set aside ({e.Message}); the default controls are used and it is not written over.");
        }
        return null;
    }
}
