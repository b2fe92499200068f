/*
 * Builds attacks and sidekick entries directly through their constructors, so grade and range
 * tests need no files or loaded root. Active and Passive fall back on Attack() when no attack is
 * given, and callers override single values by name.
 */
using Data;
using Level;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Pillfall.Tests.Data;

/// <summary>Small roster entries built in code, with only the numbers a test cares about.</summary>
public static class Sidekicks
{
    /// <summary>
    /// Expected grades in other tests rest on these defaults: a Random filter and Germs target give
    /// precision 5 unaimed, so changing them breaks those sums. Without a French text, the
    /// description serves for both languages.
    /// </summary>
    public static SidekickAttackData Attack(
        string maxRange = "1",
        PrecisionFilter filter = PrecisionFilter.Random,
        TargetType target = TargetType.Germs,
        int count = 1,
        int minRange = 1,
        string description = "",
        string? french = null) =>
        new(SidekickAttackLabel.ShootGerm, filter, target, minRange, maxRange, new TranslatableText(description, french ?? description), count);

    public static ActiveSidekickData Active(
        SidekickEnum serial = SidekickEnum.Orrin, int mana = 10, int damage = 1, bool aimed = false, SidekickAttackData? attack = null) =>
        new(serial, ColorEnum.Orrin, SidekickClass.Slice, damage, aimed, mana, attack ?? Attack(), new TranslatableText("Hi", "Salut"));

    /// <summary>
    /// The fourth number is a cooldown here and a mana cost in Active, and the speed grade is
    /// worked out from it on a different scale.
    /// </summary>
    public static PassiveSidekickData Passive(
        SidekickEnum serial = SidekickEnum.Garrow, int cooldown = 5, int damage = 1, bool aimed = false, SidekickAttackData? attack = null) =>
        new(serial, ColorEnum.Garrow, SidekickClass.Slice, damage, aimed, cooldown, attack ?? Attack(), new TranslatableText("Hi", "Salut"));

    public static RandomSidekickData Random() =>
        new(ColorEnum.Random, SidekickClass.Magic, new TranslatableText("Who?", "Qui ?"));
}
