/*
 * Checks how accolades are graded, worded and paid, and how their record is read from its data
 * file. The first tests feed numbers straight to EffectiveAttack and to the hand-made entry Big;
 * the later ones call AccoladeRecord.Get, first on the shipped file and then on broken ones
 * written to a temporary folder. Tests that make texts or read files open a GameDataScope first.
 */
using Data;
using Engine.Resources;
using Game;
using Pillfall.Tests.Data;
using Serializable;
using Singletons;
using UI.Level;
using Utils;

namespace Pillfall.Tests.Levels;

public class AccoladeTests
{
    static readonly AccoladeInfo Big = new(AccoladeType.BigMatch, new Rgba(0.4f, 0.8f, 0.2f), 2, 3, 50, true,
        new TranslatableText("Match of X+4", "Match de X+4"));

    /// <summary>
    /// The percentage of hits is cut to a whole number, its remainder by five is added, and the
    /// result counts when above 70. 29 of 40 is 72.5, taken as 72, and 2 more makes 74; 14 of 20
    /// stays at 70 and gives none. A range of zero gives none as well.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 75)]
    [InlineData(14, 20, null)]
    [InlineData(29, 40, 74)]
    [InlineData(40, 40, 100)]
    [InlineData(3, 0, null)]
    public void An_attack_is_effective_above_seventy_after_adding_its_remainder_by_five(int hits, int maxRange, int? accolade)
    {
        Assert.Equal(accolade, EffectiveAttack.Accolade(hits, maxRange));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 3)]
    public void Severity_starts_at_each_threshold(int amount, int severity) => Assert.Equal(severity, Big.Severity(amount));

    [Fact]
    public void Texts_work_out_sums_colour_numbers_and_show_a_multiplier_only_when_it_multiplies()
    {
        using var scope = new GameDataScope(Language.Fra);
        // The sum in X+4 is worked out as 2 + 4 = 6, and the channels 0.4, 0.8 and 0.2 become 66,
        // CC and 33 in hex.
        Assert.Equal("Match de <color=#66CC33>6</color>", Big.GenerateDescription(2));
        // The colour expected here is brighter: each channel is 1.25 times the accolade's own,
        // which brings green to full.
        Assert.Equal("+<color=#80FF40>50</color>", Big.GenerateScoreDetail());
        Assert.Equal(" <size=64>x4</size>", Big.GenerateScoreMultiplier(4));
        Assert.Equal("", Big.GenerateScoreMultiplier(1));
        Assert.Equal("", (Big with { relativeScore = false }).GenerateScoreMultiplier(4));
        Assert.Equal((200, 50), (Big.Points(4), (Big with { relativeScore = false }).Points(4)));
    }

    [Fact]
    public void The_shipped_record_describes_every_accolade_in_both_languages_with_three_cheer_pools()
    {
        using var scope = new GameDataScope();
        scope.UseShippedResources();
        var record = AccoladeRecord.Get();

        Assert.Equal(Enum.GetValues<AccoladeType>(), record.Infos.Keys.Order());
        Assert.All(record.Infos.Values, info =>
        {
            // An accolade paid by its amount says the amount in both languages.
            if (info.relativeScore)
                Assert.All(Enum.GetValues<Language>(), l => Assert.Contains(AccoladeInfo.AmountPlaceholder, info.description[l]));
            Assert.False(string.IsNullOrEmpty(info.description[Language.Fra]));
        });
        Assert.All(record.SeverityTexts, pool => Assert.True(pool.ToPool().Variants(Language.Fra).Count > 1));
        // An amount of 8 must reach the third severity: a cheer, a space and three exclamation
        // marks.
        Assert.Matches(@"^\S.* !!!$", record.GradedExclamation(AccoladeType.Combo, 8));
        Assert.False(record.ComboLabel.IsEmpty || record.KillStreakLabel.IsEmpty);
    }

    /// <summary>
    /// In order: an entry valid in itself that leaves the other types undescribed, a third
    /// threshold of 3 under a second of 5, and a type name that does not exist.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Combo", "color": [1, 1, 1], "severity2": 2, "severity3": 3, "score": 1, "relativeScore": true, "description": { "eng": "X" } }""", "no accolade described for")]
    [InlineData("""{ "type": "Combo", "color": [1, 1, 1], "severity2": 5, "severity3": 3, "score": 1, "relativeScore": true, "description": { "eng": "X" } }""", "is below severity2")]
    [InlineData("""{ "type": "Combos", "color": [1, 1, 1], "severity2": 2, "severity3": 3, "score": 1, "relativeScore": true, "description": { "eng": "X" } }""", "unknown AccoladeType")]
    public void A_broken_record_names_its_file_and_what_is_wrong(string accolade, string problem)
    {
        using var scope = new GameDataScope();
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Data"));
            // With two dollar signs, single braces are plain JSON and the doubled ones insert the
            // row's entry.
            File.WriteAllText(Path.Combine(folder.FullName, "Data", "Accolade Record.json"), $$"""
                { "accolades": [ {{accolade}} ],
                  "exclamations": { "severity1": { "eng": "a" }, "severity2": { "eng": "b" }, "severity3": { "eng": "c" } },
                  "comboLabel": { "eng": "Combo" }, "killStreakLabel": { "eng": "Streak" } }
                """);
            ResourceStore.Current = new ResourceStore(folder.FullName);
            var error = Assert.Throws<DataFileException>(AccoladeRecord.Get);
            Assert.Contains("Data/Accolade Record", error.Message);
            Assert.Contains(problem, error.Message, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
