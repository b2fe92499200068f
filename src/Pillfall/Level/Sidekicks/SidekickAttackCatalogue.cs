/*
 * Links the attack names and labels held in data to the static properties that build the attacks.
 * Get turns a label into a name through AttackRecord.BuilderNames and hands it to Resolve, which
 * finds the name in the table and runs the function stored there. AsBuilders wraps Resolve itself,
 * so a lookup made through the game's data takes the same path and throws the same exception for
 * an unknown name. The table is filled once, when the class is initialised, and is only read
 * afterwards.
 */
using Data;
namespace Level.Sidekicks;

/// <summary>
/// Turns the builder names of <see cref="AttackRecord"/> into the builders of
/// <see cref="SidekickAttack"/>. Each lookup makes a new builder.
/// </summary>
public static class SidekickAttackCatalogue
{
    /// <summary>
    /// The values are functions because each property getter makes a new builder: reading it inside
    /// the lambda gives two lookups of HitLine two separate builders, where a stored value would be
    /// shared. The keys follow a rename of the property, so the names in AttackRecord must change
    /// with it or Resolve throws. Matching is case-sensitive. A new attack cannot be found by name
    /// until it has an entry here.
    /// </summary>
    static readonly IReadOnlyDictionary<string, Func<SidekickAttack>> Builders = new Dictionary<string, Func<SidekickAttack>>
    {
        [nameof(SidekickAttack.HitFragsOfColor)] = () => SidekickAttack.HitFragsOfColor,
        [nameof(SidekickAttack.ShuffleAllGrid)] = () => SidekickAttack.ShuffleAllGrid,
        [nameof(SidekickAttack.Swap2Frags)] = () => SidekickAttack.Swap2Frags,
        [nameof(SidekickAttack.StunAllGerms4Turns)] = () => SidekickAttack.StunAllGerms4Turns,
        [nameof(SidekickAttack.InjectUniformPill)] = () => SidekickAttack.InjectUniformPill,
        [nameof(SidekickAttack.InjectExplosivePill)] = () => SidekickAttack.InjectExplosivePill,
        [nameof(SidekickAttack.DeceleratePillAndHeal)] = () => SidekickAttack.DeceleratePillAndHeal,
        [nameof(SidekickAttack.HitGermWithMostHp)] = () => SidekickAttack.HitGermWithMostHp,
        [nameof(SidekickAttack.HitFrag)] = () => SidekickAttack.HitFrag,
        [nameof(SidekickAttack.Hit2Germs)] = () => SidekickAttack.Hit2Germs,
        [nameof(SidekickAttack.Hit3Objects)] = () => SidekickAttack.Hit3Objects,
        [nameof(SidekickAttack.Nuke2HighestObjects)] = () => SidekickAttack.Nuke2HighestObjects,
        [nameof(SidekickAttack.Paint6Frags)] = () => SidekickAttack.Paint6Frags,
        [nameof(SidekickAttack.Hit2Segments)] = () => SidekickAttack.Hit2Segments,
        [nameof(SidekickAttack.InflictBurnTo1Germ)] = () => SidekickAttack.InflictBurnTo1Germ,
        [nameof(SidekickAttack.InflictFreezeTo1Germ)] = () => SidekickAttack.InflictFreezeTo1Germ,
        [nameof(SidekickAttack.HitObjectAndAdjacents)] = () => SidekickAttack.HitObjectAndAdjacents,
        [nameof(SidekickAttack.HitLine)] = () => SidekickAttack.HitLine,
        [nameof(SidekickAttack.HitColumn)] = () => SidekickAttack.HitColumn,
        [nameof(SidekickAttack.HitDiagonal)] = () => SidekickAttack.HitDiagonal,
        [nameof(SidekickAttack.Hit2Diagonals)] = () => SidekickAttack.Hit2Diagonals,
        [nameof(SidekickAttack.HitCrossShape)] = () => SidekickAttack.HitCrossShape,
        [nameof(SidekickAttack.HitYShape)] = () => SidekickAttack.HitYShape,
    };

    /// <summary>The builder of that name; an unknown name is an error.</summary>
    public static SidekickAttack Resolve(string builderName) =>
        Builders.TryGetValue(builderName, out var make)
            ? make()
            : throw new KeyNotFoundException($"No sidekick attack is called '{builderName}'.");

    /// <summary>The builder of a label.</summary>
    public static SidekickAttack Get(SidekickAttackLabel label) => Resolve(AttackRecord.BuilderNames[label]);

    /// <summary>These builders, for the game to hand to its data.</summary>
    public static AttackBuilders AsBuilders() => new(Resolve);
}
