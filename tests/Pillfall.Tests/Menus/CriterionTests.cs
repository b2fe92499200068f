/*
 * Checks how sidekicks are sorted by each criterion, and how a criterion gets its label and icon.
 * The constructor installs the roster, resets the profile and then writes play histories into it,
 * an order the later steps depend on because the history lookups need an entry for each sidekick.
 * Most sorting tests compare against that shared roster; the one on exact ties installs a pair of
 * its own and resets the profile again.
 */
using Level;
using Level.Sidekicks;
using Menu;
using Pillfall.Tests.Data;
using Player;
using Serializable;
using Singletons;
using static Pillfall.Tests.Data.Sidekicks;
using Data;

namespace Pillfall.Tests.Menus;

public sealed class CriterionTests : IDisposable
{
    // Four sidekicks whose numbers tell every sort order apart (grades on the usual 5 × 10 grid):
    //            kind     fuel  dmg  aimed  reach  precision  grade  highest  fav  uses  since last use
    //   Orrin    active    5     1    no     1       9         6       9     no    4       2
    //   Wemba    active   15     0    yes    w=5     6         8      10     yes   0       5
    //   Garrow   passive   3     2    no     h=10    5         8       9     yes   3       1
    //   Quill    passive   9     1    no     3       5         5       5     no    3       0
    // The roster lists the active ones first: Orrin, Wemba, Garrow, Quill.
    static readonly SidekickData[] Roster =
    [
        Active(SidekickEnum.Orrin, mana: 5, damage: 1, attack: Attack("1", PrecisionFilter.Custom, TargetType.Germs)),
        Active(SidekickEnum.Wemba, mana: 15, damage: 0, aimed: true, attack: Attack("w", PrecisionFilter.Custom, TargetType.Tiles)),
        Passive(SidekickEnum.Garrow, cooldown: 3, damage: 2, attack: Attack("h", PrecisionFilter.All, TargetType.Objects)),
        Passive(SidekickEnum.Quill, cooldown: 9, damage: 1, attack: Attack("3", PrecisionFilter.Random, TargetType.Germs)),
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so a test may replace the roster or the
    /// language without changing what the next one starts from.
    /// </summary>
    readonly GameDataScope scope = new();

    public CriterionTests()
    {
        scope.UseRoot([0], Roster);
        scope.Profile.ResetData();
        scope.Language = Language.Eng;
        // Uses are victories plus defeats: Quill's 2 and 1 make the 3 in the table. Values not set
        // here, such as Wemba's uses and Quill's last use, are expected to be zero after the
        // reset.
        var info = scope.Profile.SidekickInfo;
        (info[SidekickEnum.Orrin].victories, info[SidekickEnum.Orrin].lastUse) = (4, 2);
        (info[SidekickEnum.Wemba].favorite, info[SidekickEnum.Wemba].lastUse) = (true, 5);
        (info[SidekickEnum.Garrow].favorite, info[SidekickEnum.Garrow].victories, info[SidekickEnum.Garrow].lastUse) = (true, 3, 1);
        (info[SidekickEnum.Quill].victories, info[SidekickEnum.Quill].defeats) = (2, 1);
    }

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(Criterion.Name, "Garrow Orrin Quill Wemba")]
    [InlineData(Criterion.Favorites, "Garrow Wemba Orrin Quill")]
    [InlineData(Criterion.Recent, "Quill Garrow Orrin Wemba")]
    [InlineData(Criterion.Uses, "Orrin Quill Garrow Wemba")]
    [InlineData(Criterion.Passive, "Garrow Quill Orrin Wemba")]
    [InlineData(Criterion.Aiming, "Wemba Orrin Garrow Quill")]
    [InlineData(Criterion.Grade, "Wemba Garrow Orrin Quill")]
    [InlineData(Criterion.Damage, "Garrow Quill Orrin Wemba")]
    [InlineData(Criterion.Range, "Garrow Wemba Quill Orrin")]
    [InlineData(Criterion.Precision, "Orrin Wemba Garrow Quill")]
    [InlineData(Criterion.Speed, "Garrow Orrin Quill Wemba")]
    // Without a colour record every index is −1: the names decide.
    [InlineData(Criterion.Color, "Garrow Orrin Quill Wemba")]
    public void Each_criterion_sorts_by_its_key_then_its_tie_breaker(Criterion criterion, string expected)
    {
        // Two rows show the second key at work. By uses, Quill (2 + 1) ties with Garrow (3) and
        // goes first, with a last use of 0 against 1. By grade, Wemba and Garrow tie at 8, and
        // Wemba's highest of 10 beats 9. Names would put Garrow first both times.
        var sorted = CriterionMethods.Sort(Roster, criterion);

        Assert.Equal(expected, string.Join(' ', sorted.Select(s => s.Name)));
    }

    [Fact]
    public void Sidekicks_equal_on_both_keys_keep_the_roster_order()
    {
        // Orrin and Quill both have damage grade 3 and grade 5 with these attacks.
        SidekickData[] twins =
        [
            Active(SidekickEnum.Quill, mana: 10, damage: 1, attack: Attack("1", PrecisionFilter.Random, TargetType.Germs)),
            Active(SidekickEnum.Orrin, mana: 10, damage: 1, attack: Attack("1", PrecisionFilter.Random, TargetType.Germs)),
        ];
        scope.UseRoot([0], twins);
        scope.Profile.ResetData();

        // Both input orders are sorted to tell a stable sort from a hidden third key: if name or
        // serial settled the tie, the two calls would return the same order.
        Assert.Equal([SidekickEnum.Quill, SidekickEnum.Orrin], CriterionMethods.Sort(twins, Criterion.Damage).Select(s => s.Serial));
        Assert.Equal([SidekickEnum.Orrin, SidekickEnum.Quill], CriterionMethods.Sort(twins.Reverse(), Criterion.Damage).Select(s => s.Serial));
    }

    [Fact]
    public void A_sidekick_missing_from_the_profile_cannot_be_sorted_by_its_history()
    {
        var stranger = Active(SidekickEnum.Zeph);

        // The result is not enumerated here, so the failed lookup has to surface inside Sort
        // itself, not later from a lazy query.
        Assert.Throws<KeyNotFoundException>(() => CriterionMethods.Sort([stranger, Roster[0]], Criterion.Uses));
    }

    /// <summary>
    /// Distinct drops repeated names, so two criteria sharing an icon would make the second count
    /// smaller.
    /// </summary>
    [Fact]
    public void Every_criterion_has_an_icon_of_its_own() =>
        Assert.Equal(Enum.GetValues<Criterion>().Length, Enum.GetValues<Criterion>().Select(CriterionMethods.IconName).Distinct().Count());

    public static TheoryData<Action<Criterion>> EveryLookup => new()
    {
        c => CriterionMethods.OrderFunction(c),
        c => CriterionMethods.SecondaryOrderFunction(c),
        c => CriterionMethods.Label(c),
        c => CriterionMethods.Icon(c),
    };

    [Theory]
    [MemberData(nameof(EveryLookup))]
    public void A_value_outside_the_twelve_is_refused_naming_crit(Action<Criterion> lookup)
    {
        // The valid values run from 0 to 11, so 12 is the first one past the end. C# casts any
        // integer to an enum without complaint, which leaves the refusal to the lookups.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => lookup((Criterion)12));
        Assert.Equal("crit", error.ParamName);
    }

    [Theory]
    [InlineData(Criterion.Recent, Language.Fra, "JOUÉS RÉCEMMENTS")]
    [InlineData(Criterion.Recent, Language.Eng, "RECENTLY USED")]
    [InlineData(Criterion.Passive, Language.Fra, "PASSIFS D'ABORD")]
    [InlineData(Criterion.Color, Language.Eng, "BY COLOR!")]
    [InlineData(Criterion.Damage, Language.Fra, "PAR DÉGÂTS")]
    public void Labels_show_in_the_current_language_upper_cased(Criterion criterion, Language language, string expected)
    {
        // The language is set before the call because Label returns a finished string.
        // Upper-casing has to keep the accents, as in "DÉGÂTS".
        scope.Language = language;

        Assert.Equal(expected, CriterionMethods.Label(criterion));
    }
}
