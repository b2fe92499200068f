/*
 * Checks the shipped sidekick roster and the data around it: effects, announcer lines, tutorials
 * and update logs. Most tests open a GameDataScope, install the shipped root or resources through
 * it, and then read the static FullGameData, so the scope must come first and stay open until the
 * last read. Descriptions go through an AttackDescriptionDecoder together with the EffectRecord.
 * The checks run over whole lists where they can, so a new roster entry is covered without a new
 * test, though its attack also needs a row in FittingClass.
 */
using Data;
using Game;
using Level;
using Level.Effects;
using Level.Sidekicks;
using Serializable;
using Singletons;
using UI;
using Utils;

namespace Pillfall.Tests.Data;

public class RosterTests
{
    /// <summary>The class that fits each attack: slices cut, shots shoot, paint and shuffles brush, new pills are magic, fire burns, throws and blows hit.</summary>
    static readonly Dictionary<SidekickAttackLabel, SidekickClass> FittingClass = new()
    {
        [SidekickAttackLabel.Slice2Germs] = SidekickClass.Slice,
        [SidekickAttackLabel.SliceXShape] = SidekickClass.Slice,
        [SidekickAttackLabel.Slice2Segments] = SidekickClass.Slice,
        [SidekickAttackLabel.Slice2Diagonals] = SidekickClass.Slice,
        [SidekickAttackLabel.SliceColumn] = SidekickClass.Slice,
        [SidekickAttackLabel.SliceDiagonal] = SidekickClass.Slice,
        [SidekickAttackLabel.SliceLine] = SidekickClass.Slice,
        [SidekickAttackLabel.SliceYShape] = SidekickClass.Slice,
        [SidekickAttackLabel.Shoot3Objects] = SidekickClass.Firearm,
        [SidekickAttackLabel.ShootObjectAndAdjacent] = SidekickClass.Firearm,
        [SidekickAttackLabel.ShootGerm] = SidekickClass.Firearm,
        [SidekickAttackLabel.PaintFrags] = SidekickClass.Brush,
        [SidekickAttackLabel.ShuffleGrid] = SidekickClass.Brush,
        [SidekickAttackLabel.SwapFrags] = SidekickClass.Brush,
        [SidekickAttackLabel.GenerateExplosive] = SidekickClass.Magic,
        [SidekickAttackLabel.GenerateUniform] = SidekickClass.Magic,
        [SidekickAttackLabel.GenerateSlowAndHeal] = SidekickClass.Magic,
        [SidekickAttackLabel.InflictFreeze] = SidekickClass.Magic,
        [SidekickAttackLabel.InflictBurn] = SidekickClass.Fire,
        [SidekickAttackLabel.ClearColor] = SidekickClass.Fire,
        [SidekickAttackLabel.Burp] = SidekickClass.Melee,
        [SidekickAttackLabel.Throw2Pinards] = SidekickClass.Melee,
        [SidekickAttackLabel.ThrowStone] = SidekickClass.Melee,
    };

    /// <summary>
    /// Stands in for a text field of the interface, which the decoder needs in its constructor. The
    /// tests read the string Render returns and never look at this object.
    /// </summary>
    sealed class Field : IRichTextField
    {
        public string Text { get; set; } = "";
        public string? SpriteSet { get; set; }
    }

    [Fact]
    public void The_shipped_roster_loads_with_every_attack_once_in_a_fitting_class()
    {
        using var scope = new GameDataScope();
        var root = scope.LoadShippedRoot();
        // The random pick is left out because it has no real attack, colour or speed of its own to
        // check.
        var real = FullGameData.SidekickList.Where(s => !s.IsRandom).ToList();

        Assert.Equal("1.0.0", FullGameData.GameVersion);
        Assert.Equal(23, real.Count);
        // The random pick closes the list, after the active and then the passive sidekicks; the
        // comparison with the root's two lists below depends on that order too.
        Assert.Same(FullGameData.RandomSidekickData, FullGameData.SidekickList[^1]);
        Assert.Equal(Enum.GetValues<SidekickEnum>().Where(s => s != SidekickEnum.Random).Order(), real.Select(s => s.Serial).Order());
        Assert.Equal([.. root.ActiveSidekicks, .. root.PassiveSidekicks], real);
        Assert.InRange(root.PassiveSidekicks.Count, 8, 15);
        // Comparing sorted lists, not sets, makes this strict both ways: a label used twice fails
        // just as one that nobody uses.
        Assert.Equal(Enum.GetValues<SidekickAttackLabel>().Order(), real.Select(s => s.AttackData.Label).Order());
        foreach (var data in real)
        {
            // An entry's name must be spelt exactly like its colour's enum member, so renaming one
            // means renaming the other.
            Assert.Equal(data.Name, data.ColorSerial.ToString());
            Assert.Equal(data.ColorSerial, data.Color.Serial);
            Assert.NotNull(data.Color.Material);
            // The indexer throws KeyNotFoundException for a label without a row, so a new attack
            // label has to be added to FittingClass too.
            Assert.Equal(FittingClass[data.AttackData.Label], data.Class);
            Assert.NotNull(data.AttackData.MaxRange);
        }
    }

    [Fact]
    public void Every_grade_of_the_roster_fits_the_menu_gauges()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        foreach (var data in FullGameData.SidekickList.Where(s => !s.IsRandom))
        {
            Assert.InRange(data.Grade.Value, 1, data.Grade.Max);
            // Precision is not clamped and can reach 15 for an aimed attack on the next pill, so
            // it is the roster's own numbers that must keep each grade within 0 to 10.
            foreach (var stat in Enum.GetValues<Stat>())
                Assert.True(data.ComputeGrade(stat).Value is >= 0 and <= 10, $"{data.Name}'s {stat} grade is {data.ComputeGrade(stat).Value}");
            Assert.InRange(data.HighestGrade, 0, 10);
        }
    }

    [Fact]
    public void Every_description_of_the_roster_renders_in_both_languages()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        var decoder = new AttackDescriptionDecoder(new Field(), new Rgba(1, 0.4f, 0.4f), new Rgba(0.4f, 0.8f, 1));
        var record = EffectRecord.Get();
        foreach (var language in Enum.GetValues<Language>())
        {
            // The language is switched before rendering because Render takes none as an argument
            // and reads the current one.
            scope.Language = language;
            foreach (var data in FullGameData.SidekickList.Where(s => !s.IsRandom))
            {
                var text = decoder.Render(data.AttackData, data.Damage, data.UserInput, record);
                // Square brackets and asterisks enclose marks in the source text, so any that
                // remain show a mark the decoder did not replace. The "<" looked for next proves
                // that at least one tag was written.
                Assert.DoesNotContain("[", text);
                Assert.DoesNotContain("*", text);
                Assert.Contains("<", text);
                Assert.NotEqual("", data.Quote[language]);
                Assert.DoesNotContain("", data.FailedAttemptMessages.ToPool().Variants(language));
            }
        }
    }

    [Fact]
    public void Entries_find_their_sounds_and_pictures_and_default_lines()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        // Files are found by the sidekick's name in lower case. Activation sounds carry a number,
        // so zeph-1 and zeph-2 both belong to this entry and must come in that order.
        var zeph = FullGameData.GetSidekick(SidekickEnum.Zeph);
        Assert.Equal(["Sounds/Sidekicks/zeph-1", "Sounds/Sidekicks/zeph-2"], zeph.ActivationSounds.Select(c => c.Name));
        Assert.Equal("Sounds/Announcer/zeph", zeph.AnnouncerSound!.Name);
        Assert.Equal("Sprites/Sidekicks/zeph_0", zeph.Sprite!.Name);
        Assert.Equal("Images/Illustrations/zeph", zeph.Illustration!.Name);
        // Same, not Equal: an entry without lines of its own shares the one default object, so
        // changing that object would change it for each entry that uses it.
        Assert.Same(SidekickData.DefaultMsg, zeph.FailedAttemptMessages);
        Assert.Contains(zeph.RandomSound, zeph.ActivationSounds);

        var random = FullGameData.RandomSidekickData;
        Assert.Equal("Sprites/Sidekicks/random_face", random.Sprite!.Name);
        Assert.Equal(2, random.Illustrations.Count);
    }

    [Fact]
    public void The_bullseye_and_satisfying_sidekicks_can_earn_their_achievements()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        // Fennick aims its shots at any object, bonus halves included.
        var fennick = FullGameData.GetSidekick(SidekickEnum.Fennick);
        Assert.True(fennick.UserInput);
        Assert.Equal(TargetType.Objects, fennick.AttackData.Target);
        // Nyxel burns every frag of its colour: far more than ten on a full grid.
        var nyxel = FullGameData.GetSidekick(SidekickEnum.Nyxel);
        Assert.Equal(PrecisionFilter.All, nyxel.AttackData.Filter);
        // The range is worked out on a grid 5 wide and 10 high, and has to exceed 10 for the
        // achievement to be within reach.
        Assert.True(nyxel.AttackData.ComputeMaxRange(5, 10) > 10);
    }

    [Fact]
    public void The_effect_marks_are_the_seven_effect_kinds_and_all_have_a_record()
    {
        using var scope = new GameDataScope(Language.Fra);
        scope.UseShippedResources();
        // The marks are upper case and compared in alphabetical order, while the record's keys are
        // written like "Burn". The literal name follows the scope's language, hence the French one
        // below.
        Assert.Equal(["BURN", "FOG", "FREEZE", "PARALYSIS", "POISON", "STUN", "WOUND"], EffectSymbols.All);
        var effects = EffectRecord.Get().Effects;
        Assert.Equal(7, effects.Count);
        Assert.Equal("Brûlure", effects["Burn"].LiteralName);
    }

    [Fact]
    public void An_effect_mark_renders_its_coloured_name_and_icon()
    {
        using var scope = new GameDataScope(Language.Fra);
        scope.UseShippedResources();
        // The two colours given here are pure red and blue, so the #8CD9FF expected below must
        // come from the effect's own record. The mark appears twice to show that each occurrence
        // is replaced, not just the first.
        var decoder = new AttackDescriptionDecoder(new Field(), new Rgba(1, 0, 0), new Rgba(0, 0, 1));
        var text = decoder.Render(Sidekicks.Attack(description: "Gèle : *FREEZE*, *FREEZE* !"), 1, false, EffectRecord.Get());
        Assert.Equal("Gèle : <color=#8CD9FF>Gel</color> <sprite name=\"Freeze\">, <color=#8CD9FF>Gel</color> <sprite name=\"Freeze\"> !", text);
    }

    [Fact]
    public void The_random_pick_never_calls_the_same_announcer_line_twice_in_a_row()
    {
        using var scope = new GameDataScope(Language.Fra);
        scope.LoadShippedRoot();
        var random = FullGameData.RandomSidekickData;
        // Each read of AnnouncerSound makes a new pick, so the names are collected into a list
        // once and the checks below look at the same sixty calls.
        var calls = Enumerable.Range(0, 60).Select(_ => random.AnnouncerSound!.Name).ToList();
        Assert.All(calls, c => Assert.StartsWith("Sounds/Announcer/random-fr-", c));
        // Zipping the list with itself shifted by one pairs each call with the next: calls a, b, c
        // give (a, b) and (b, c).
        Assert.All(calls.Zip(calls.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, calls.Distinct().Count());
    }

    [Fact]
    public void A_random_pick_with_a_single_announcer_line_repeats_it()
    {
        using var scope = new GameDataScope(Language.Eng);
        scope.LoadShippedRoot(FakeSidekickContent.ForRoster(randomCallsPerLanguage: 1));
        var random = FullGameData.RandomSidekickData;
        // With only one line to choose from, the rule against repeats has to give way; a loop that
        // picks again until the line differs would never end here.
        Assert.Equal(random.AnnouncerSound, random.AnnouncerSound);
    }

    [Fact]
    public void Drawing_a_random_sidekick_always_gives_a_real_one()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        // One draw could miss the random entry by luck, so a hundred are made.
        for (var i = 0; i < 100; i++) Assert.NotEqual(SidekickEnum.Random, FullGameData.RandomSidekick().Serial);
        Assert.NotEqual(SidekickEnum.Random, FullGameData.RandomSidekickData.Sidekick.Serial);
    }

    [Fact]
    public void The_root_answers_levels_tutorials_colours_and_the_update_log()
    {
        using var scope = new GameDataScope();
        // The store is kept in a variable because the update log is looked up in it directly, not
        // through FullGameData.
        var store = scope.UseShippedResources();
        var root = FullGameData.Load(store);
        Assert.Equal(FullGameData.LevelGrids.Keys.Max(), root.MaxLevelNum);
        Assert.True(FullGameData.GetTutorial(0).IsPresent());
        // A level number without a tutorial gives an empty result, whereas an unknown sidekick two
        // lines down throws; callers have to handle the two differently.
        Assert.True(FullGameData.GetTutorial(-5).IsEmpty());
        Assert.True(FullGameData.RandomBlankColor().IsBlank);
        Assert.Throws<KeyNotFoundException>(() => FullGameData.GetSidekick((SidekickEnum)99));

        var log = UpdateLogData.Find(store, FullGameData.GameVersion);
        Assert.NotNull(log);
        foreach (var language in Enum.GetValues<Language>())
            Assert.All(log.LastUpdates.Concat(log.CurrentUpdates).Append(log.EndMessage), t => Assert.NotEqual("", t[language]));
    }

    /// <summary>
    /// The name is split at spaces and the last word's underscores become dots: "Hotfix release
    /// 1_0_1" gives "1_0_1", then "1.0.1". A name of one word is its own last word.
    /// </summary>
    [Theory]
    [InlineData("Update 1_4_2", "1.4.2")]
    [InlineData("2_0", "2.0")]
    [InlineData("Hotfix release 1_0_1", "1.0.1")]
    public void An_update_log_takes_its_version_from_its_last_word(string assetName, string version) =>
        Assert.Equal(version, UpdateLogData.VersionOf(assetName));
}
