/*
 * Turns a roster file into an active, passive or random entry. Register gives the store one reader
 * per concrete type, and all three go through Read, which yields null when the file's kind is not
 * the one asked for. Otherwise Parse builds the entry, leftover fields are checked, and Enable
 * readies it before it is returned.
 */
using Engine.Resources;
using Game;
using Level;
using Serializable;

namespace Data;

/// <summary>
/// Reads the roster files of "Data/Sidekicks": one JSON object per sidekick whose "kind"
/// (active, passive or random) says which entry it is. A loaded entry is enabled at once.
/// </summary>
public static class SidekickDataReader
{
    public const string Active = "active";
    public const string Passive = "passive";
    public const string Random = "random";

    public static void Register(ResourceStore store)
    {
        // Parse builds the type that matches the kind, so each cast gives null only when Read
        // does.
        store.RegisterReader(DataFileException.Guarded(asset => Read(asset, Active, store) as ActiveSidekickData));
        store.RegisterReader(DataFileException.Guarded(asset => Read(asset, Passive, store) as PassiveSidekickData));
        store.RegisterReader(DataFileException.Guarded(asset => Read(asset, Random, store) as RandomSidekickData));
    }

    /// <summary>The entry of <paramref name="asset"/> when it is of <paramref name="kind"/>; null for another kind.</summary>
    static SidekickData? Read(TextAsset asset, string kind, ResourceStore store)
    {
        var fields = JsonFields.Parse(asset);
        var written = fields.String("kind");
        // Checked before the comparison with the wanted kind, so a misspelt kind is an error in
        // each reader instead of a null.
        if (written is not (Active or Passive or Random))
            throw fields.Error("kind", $"expected {Active}, {Passive} or {Random}, found \"{written}\"");
        if (written != kind) return null;
        var data = Parse(fields, kind);
        fields.EnsureAllRead();
        data.Enable(store, asset.Path);
        return data;
    }

    static SidekickData Parse(JsonFields f, string kind)
    {
        // Serial, damage, user input and attack are not read here, since the constructor fixes
        // them.
        if (kind == Random)
        {
            return new RandomSidekickData(
                f.Enum<ColorEnum>("colorSerial"), f.Enum<SidekickClass>("class"),
                f.Text("catchphrase"), f.OptionalText("failedAttemptMessages"));
        }
        var serial = f.Enum<SidekickEnum>("serial");
        if (serial == SidekickEnum.Random) throw f.Error("serial", "Random is the random pick's serial, not a character's");
        var color = f.Enum<ColorEnum>("colorSerial");
        var @class = f.Enum<SidekickClass>("class");
        var damage = NonNegative(f, "damage");
        var userInput = f.Bool("userInput");
        var attack = ReadAttack(f.Object("attackData"));
        var catchphrase = f.Text("catchphrase");
        var failed = f.OptionalText("failedAttemptMessages");
        // Only the field of the entry's own kind is read. The speed stat is derived from it: a
        // mana of 10 or a cooldown of 6 both give 9 - 2 * 1 = 7.
        return kind == Active
            ? new ActiveSidekickData(serial, color, @class, damage, userInput, Positive(f, "mana"), attack, catchphrase, failed)
            : new PassiveSidekickData(serial, color, @class, damage, userInput, Positive(f, "cooldown"), attack, catchphrase, failed);
    }

    static SidekickAttackData ReadAttack(JsonFields f)
    {
        // A missing maxRange becomes an empty string here and is refused later by Enable.
        var attack = new SidekickAttackData(
            f.Enum<SidekickAttackLabel>("label"),
            f.Enum<PrecisionFilter>("filter"),
            f.Enum<TargetType>("target"),
            NonNegative(f, "minRange"),
            f.OptionalString("maxRange", ""),
            f.Text("description"),
            f.OptionalInt("attackCount", 1));
        // MinRange multiplies by this count: 2 strikes of minRange 3 give 6.
        if (attack.AttackCount < 1) throw f.Error("attackCount", $"must be at least 1, found {attack.AttackCount}");
        f.EnsureAllRead();
        return attack;
    }

    static int Positive(JsonFields f, string name)
    {
        var value = f.Int(name);
        return value > 0 ? value : throw f.Error(name, $"must be above 0, found {value}");
    }

    /// <summary>
    /// Zero is accepted, unlike in Positive: a damage of 0 gives a damage stat of 0.
    /// </summary>
    static int NonNegative(JsonFields f, string name)
    {
        var value = f.Int(name);
        return value >= 0 ? value : throw f.Error(name, $"must not be negative, found {value}");
    }
}
