using Data;
using Game;
using Level;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Serializable;
using Xunit.Abstractions;

namespace Pillfall.Tests.Soak;

/// <summary>
/// The bot plays every campaign level with every kind of team, and endless games to their end, while
/// <see cref="SoakRun"/> watches. The suite plays the first levels with one seed; set
/// PILLFALL_LONG_SOAK=1 to play the whole campaign with three seeds (the totals of games, pills,
/// stalls and exceptions are written to the test output).
/// </summary>
[Trait("Category", "Soak")]
public class SoakTests(ITestOutputHelper output)
{
    const int ShortLevels = 12;
    const int CampaignLevelCount = 101;

    static readonly bool Long = Environment.GetEnvironmentVariable("PILLFALL_LONG_SOAK") == "1";

    static int Levels => Long ? CampaignLevelCount : ShortLevels;

    // PILLFALL_SOAK_LEVELS ("20-39") gives a long soak a share of the campaign, so several can run at once.
    static IEnumerable<int> LevelRange()
    {
        if (Environment.GetEnvironmentVariable("PILLFALL_SOAK_LEVELS") is not { } range) return Enumerable.Range(0, Levels);
        var parts = range.Split('-');
        var (from, to) = (int.Parse(parts[0]), int.Parse(parts[^1]));
        return Enumerable.Range(from, to - from + 1);
    }

    static int[] Seeds => Long ? [1, 2, 3] : [1];

    readonly Totals totals = new();

    public static TheoryData<int> CampaignLevels() => new(LevelRange());

    [Theory]
    [MemberData(nameof(CampaignLevels))]
    public void A_level_without_a_team_plays_out_cleanly(int level)
    {
        var faults = new List<string>();
        foreach (var seed in Seeds) Play(SoakRun.Campaign(level, seed), faults);
        Report();
        NoFaults(faults);
    }

    // A low board ends an endless game sooner; the long soak also plays the full height.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_endless_game_plays_to_its_game_over_cleanly(int seed)
    {
        var faults = new List<string>();
        foreach (var (offset, height) in Long ? [(0, 9), (10, 14), (20, 14), (30, 14)] : new[] { (0, 9) })
        {
            Play(SoakRun.Endless(seed + offset, height), faults);
        }
        Report();
        NoFaults(faults);
    }

    /// <summary>
    /// Every level is played with two actives, an active and a passive, two passives, and the random
    /// entry beside one more; the slots cycle through the roster, so across the levels every sidekick
    /// plays and every attack must start at least once.
    /// </summary>
    [Fact]
    public void The_whole_roster_plays_every_level_and_every_attack_fires()
    {
        var (actives, passives, labels) = Roster();
        var faults = new List<string>();
        var starts = new Dictionary<SidekickAttackLabel, int>();
        var (a, p) = (0, 0);
        SidekickEnum NextActive() => actives[a++ % actives.Count];
        SidekickEnum NextPassive() => passives[p++ % passives.Count];
        void PlayAndCount(SoakRun soak)
        {
            foreach (var (label, count) in Play(soak, faults)) starts[label] = starts.GetValueOrDefault(label) + count;
        }
        foreach (var seed in Seeds)
            foreach (var level in LevelRange())
            {
                SidekickEnum[][] teams =
                [
                    [NextActive(), NextActive()],
                    [NextActive(), NextPassive()],
                    [NextPassive(), NextPassive()],
                    [SidekickEnum.Random, level % 2 == 0 ? NextActive() : NextPassive()],
                ];
                foreach (var team in teams) PlayAndCount(SoakRun.Campaign(level, seed, team));
            }

        // An attack with a narrow aim (the cooldown germs) may have met no target on the levels its
        // sidekick was dealt: it gets the hardest levels to itself until it starts.
        foreach (var (serial, label) in labels.Where(l => !starts.ContainsKey(l.Value)))
            for (var level = LevelRange().Max(); level >= 0 && !starts.ContainsKey(label); level--)
                PlayAndCount(SoakRun.Campaign(level, 1, serial));

        Report();
        NoFaults(faults);
        Assert.True(Enum.GetValues<SidekickAttackLabel>().All(starts.ContainsKey),
            $"attacks started: {string.Join(", ", starts.Select(s => $"{s.Key} {s.Value}"))}; never: "
            + string.Join(", ", Enum.GetValues<SidekickAttackLabel>().Where(l => !starts.ContainsKey(l))));
    }

    // Every fault in the message: the default one cuts a list after a few items.
    static void NoFaults(List<string> faults) =>
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));

    // An exception from inside the game is a fault of that game: the others still play.
    Dictionary<SidekickAttackLabel, int> Play(SoakRun soak, List<string> faults)
    {
        using (soak)
        {
            totals.games++;
            try
            {
                if (!soak.PlayUntilOver() && !soak.Stalled) totals.unfinished++;
            }
            catch (Exception e)
            {
                totals.exceptions++;
                faults.Add($"{soak.name}: threw {e}");
            }
            totals.pills += soak.Pills;
            if (soak.Stalled) totals.stalls++;
            faults.AddRange(soak.Faults);
            return soak.attackStarts;
        }
    }

    void Report() => output.WriteLine(
        $"soak totals: {totals.games} games, {totals.pills} pills, {totals.stalls} stalls, {totals.exceptions} exceptions, "
        + $"{totals.unfinished} still going after ten minutes with pills coming in");

    sealed class Totals
    {
        public int games, pills, stalls, exceptions, unfinished;
    }

    static (List<SidekickEnum> actives, List<SidekickEnum> passives, Dictionary<SidekickEnum, SidekickAttackLabel> labels) Roster()
    {
        using var scope = new GameDataScope();
        scope.LoadShippedRoot();
        var roster = FullGameData.SidekickList.Where(s => !s.IsRandom).OrderBy(s => s.Serial).ToList();
        return ([.. roster.OfType<ActiveSidekickData>().Select(s => s.Serial)],
            [.. roster.OfType<PassiveSidekickData>().Select(s => s.Serial)],
            roster.ToDictionary(s => s.Serial, s => s.AttackData.Label));
    }
}
