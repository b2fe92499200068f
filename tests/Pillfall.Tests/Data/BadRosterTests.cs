/*
 * Damages a private copy of the shipped resources, or the fake sounds and pictures beside it, and
 * checks the message of the exception that loading then throws. LoadWith edits one JSON file and
 * hands over to LoadRoot, which loads the whole root and returns the exception for the test to
 * inspect. Tests that add files or remove content call LoadRoot directly. The constructor makes
 * the copy and Dispose deletes it; xUnit creates a new instance per test case, so damage from one
 * case does not reach another.
 */
using System.Text.Json.Nodes;
using Data;
using Engine.Resources;
using Game;
using Level.Sidekicks;
using Serializable;

namespace Pillfall.Tests.Data;

/// <summary>Broken data files fail while loading, saying which file and which field.</summary>
public sealed class BadRosterTests : IDisposable
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Resources");
    /// <summary>
    /// The Guid gives each instance a folder of its own, so cases running side by side do not
    /// overwrite each other's files.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "pillfall-roster-" + Guid.NewGuid().ToString("N"));

    public BadRosterTests()
    {
        foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(root, Path.GetRelativePath(Shipped, file));
            // File.Copy does not create missing folders, so the target folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Changes one shipped file's JSON and loads the whole root from the copy.</summary>
    Exception LoadWith(string file, Action<JsonObject> change, FakeSidekickContent? content = null)
    {
        var path = Path.Combine(root, file + ".json");
        var json = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // The callback changes the parsed tree in place, and the file is then written back from
        // that same tree.
        change(json);
        File.WriteAllText(path, json.ToJsonString());
        return LoadRoot(content);
    }

    Exception LoadRoot(FakeSidekickContent? content = null)
    {
        using var scope = new GameDataScope();
        // Clears the root in use, so the load below starts without one.
        FullGameData.Use(null);
        // Without content of its own, a test gets the full fake set, which keeps missing sounds or
        // pictures from causing the failure instead of the damaged JSON.
        var store = new ResourceStore(root, content ?? FakeSidekickContent.ForRoster());
        ResourceStore.Current = store;
        // ThrowsAny also accepts derived exception types, and it fails the test when the load
        // succeeds.
        return Assert.ThrowsAny<Exception>(() => FullGameData.Load(store));
    }

    [Theory]
    [InlineData("damage", "field 'damage': missing")]
    [InlineData("catchphrase", "field 'catchphrase': missing")]
    [InlineData("mana", "field 'mana': missing")]
    public void A_missing_field_names_the_file_and_the_field(string field, string message)
    {
        var error = LoadWith("Data/Sidekicks/Orrin", json => json.Remove(field));
        Assert.Contains("Data/Sidekicks/Orrin: " + message, error.Message);
    }

    /// <summary>
    /// The serial "3" is the subtle case: .NET enum parsing accepts digits as a value, but a data
    /// file must use the name.
    /// </summary>
    [Theory]
    [InlineData("class", "Sword", "field 'class': unknown SidekickClass 'Sword'")]
    [InlineData("colorSerial", "Teal", "field 'colorSerial': unknown ColorEnum 'Teal'")]
    [InlineData("serial", "3", "field 'serial': unknown SidekickEnum '3'")]
    [InlineData("kind", "sleepy", "field 'kind': expected active, passive or random")]
    public void An_unknown_name_names_the_file_and_the_field(string field, string value, string message)
    {
        var error = LoadWith("Data/Sidekicks/Cinda", json => json[field] = value);
        Assert.Contains("Data/Sidekicks/Cinda: " + message, error.Message);
    }

    /// <summary>
    /// "w * " is an unfinished formula, while "h / (w - w)" is well formed and fails only because
    /// its divisor is 0 whatever w is. The value is typed object so that one theory can pass both
    /// texts and numbers.
    /// </summary>
    [Theory]
    [InlineData("label", "Explode", "field 'attackData.label': unknown SidekickAttackLabel 'Explode'")]
    [InlineData("maxRange", "w * ", "'Data/Sidekicks/Zeph' attack, field 'maxRange'")]
    [InlineData("maxRange", "h / (w - w)", "Division by zero")]
    [InlineData("attackCount", 0, "field 'attackData.attackCount': must be at least 1")]
    [InlineData("spread", 2, "field 'attackData.spread': unknown field")]
    public void A_broken_attack_names_the_file_and_the_field(string field, object value, string message)
    {
        var error = LoadWith("Data/Sidekicks/Zeph", json => json["attackData"]![field] = JsonValue.Create(value));
        Assert.Contains(message, error.Message);
        Assert.Contains("Data/Sidekicks/Zeph", error.Message);
    }

    [Fact]
    public void A_serial_used_twice_names_both_files()
    {
        // The copy keeps the serial inside the file, so two different file names now claim Orrin.
        File.Copy(Path.Combine(root, "Data/Sidekicks/Orrin.json"), Path.Combine(root, "Data/Sidekicks/Orrin Copy.json"));
        var error = LoadRoot();
        Assert.IsType<DataFileException>(error);
        Assert.Contains("Sidekick serial Orrin is used twice (Data/Sidekicks/Orrin and Data/Sidekicks/Orrin Copy)", error.Message);
    }

    [Fact]
    public void A_tutorial_level_used_twice_is_named()
    {
        // Basics is the tutorial of level 0, so its copy claims the same level and the message
        // must give that number.
        File.Copy(Path.Combine(root, "Data/Tutorials/Basics.json"), Path.Combine(root, "Data/Tutorials/Basics Again.json"));
        var error = LoadRoot();
        Assert.Contains("level 0", error.Message);
    }

    [Fact]
    public void A_sidekick_without_sounds_or_face_cannot_load()
    {
        var content = FakeSidekickContent.ForRoster();
        // The fake content holds two activation sounds for Wisp; both go, so that none is left to
        // find.
        content.Remove("Sounds/Sidekicks/wisp-1");
        content.Remove("Sounds/Sidekicks/wisp-2");
        Assert.EndsWith(": No sounds found for Data/Sidekicks/Wisp.", LoadRoot(content).Message);

        // Starts again from full content, otherwise the missing Wisp sounds could cause the
        // failure in place of Lumo's face.
        content = FakeSidekickContent.ForRoster();
        content.Remove("Sprites/Sidekicks/lumo_0");
        Assert.Contains("Data/Sidekicks/Lumo", LoadRoot(content).Message);
    }

    [Fact]
    public void A_failed_load_leaves_no_half_built_root_behind()
    {
        LoadWith("Data/Sidekicks/Orrin", json => json.Remove("damage"));
        using var scope = new GameDataScope();
        // Reads the shipped folder rather than the damaged copy. Nothing calls Load here: the
        // static lookups below have to produce the root from the current store, with Orrin back as
        // a full entry.
        var store = new ResourceStore(Shipped, FakeSidekickContent.ForRoster());
        ResourceStore.Current = store;
        Assert.Equal(23, FullGameData.SidekickList.Count(s => !s.IsRandom));
        Assert.IsType<ActiveSidekickData>(FullGameData.GetSidekick(Serializable.SidekickEnum.Orrin));
    }
}
