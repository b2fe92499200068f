using Engine.Hosting;
namespace Data;

/// <summary>
/// Binds each sidekick attack to the builder that plays it. The builders live with the attacks;
/// they plug in through <see cref="Resolve"/>, which turns a builder name into the builder.
/// </summary>
public static class AttackRecord
{
    public static readonly IReadOnlyDictionary<SidekickAttackLabel, string> BuilderNames =
        new Dictionary<SidekickAttackLabel, string>
        {
            [SidekickAttackLabel.Slice2Germs] = "Hit2Germs",
            [SidekickAttackLabel.SliceXShape] = "HitCrossShape",
            [SidekickAttackLabel.GenerateExplosive] = "InjectExplosivePill",
            [SidekickAttackLabel.Slice2Segments] = "Hit2Segments",
            [SidekickAttackLabel.Slice2Diagonals] = "Hit2Diagonals",
            [SidekickAttackLabel.Shoot3Objects] = "Hit3Objects",
            [SidekickAttackLabel.SliceColumn] = "HitColumn",
            [SidekickAttackLabel.PaintFrags] = "Paint6Frags",
            [SidekickAttackLabel.SliceDiagonal] = "HitDiagonal",
            [SidekickAttackLabel.ClearColor] = "HitFragsOfColor",
            [SidekickAttackLabel.ShootObjectAndAdjacent] = "HitObjectAndAdjacents",
            [SidekickAttackLabel.ShuffleGrid] = "ShuffleAllGrid",
            [SidekickAttackLabel.SliceLine] = "HitLine",
            [SidekickAttackLabel.ShootGerm] = "HitGermWithMostHp",
            [SidekickAttackLabel.GenerateUniform] = "InjectUniformPill",
            [SidekickAttackLabel.Burp] = "StunAllGerms4Turns",
            [SidekickAttackLabel.Throw2Pinards] = "Nuke2HighestObjects",
            [SidekickAttackLabel.InflictBurn] = "InflictBurnTo1Germ",
            [SidekickAttackLabel.InflictFreeze] = "InflictFreezeTo1Germ",
            [SidekickAttackLabel.SliceYShape] = "HitYShape",
            [SidekickAttackLabel.ThrowStone] = "HitFrag",
            [SidekickAttackLabel.GenerateSlowAndHeal] = "DeceleratePillAndHeal",
            [SidekickAttackLabel.SwapFrags] = "Swap2Frags",
        };

    /// <summary>
    /// The builder of <paramref name="label"/>, from the running game's <see cref="AttackBuilders"/>.
    /// A game without them has no builders (null), which only matters once a level plays the attack.
    /// </summary>
    public static object? Get(SidekickAttackLabel label) =>
        GameServices.CurrentOrNull?.Find<AttackBuilders>()?.Resolve(BuilderNames[label]);
}

/// <summary>Makes the builder of an attack's name: the attacks give it to the game, the data asks it.</summary>
public sealed class AttackBuilders(Func<string, object?> resolve)
{
    public object? Resolve(string builderName) => resolve(builderName);
}
