using System.Collections.Concurrent;
using Serializable;

namespace Pillfall.Tests.Levels;

/// <summary>
/// The teams the campaign is measured with, and one bot game of a level scored the way the design
/// table shows it. Each game has its own host and services, so games run side by side on threads
/// of their own (<see cref="SideBySide"/>).
/// </summary>
public static class CampaignSweep
{
    /// <summary>The reference team of the design table: an active slicer and a passive carver.</summary>
    public static readonly SidekickEnum[] ReferenceTeam = [SidekickEnum.Orrin, SidekickEnum.Garrow];

    public const int LastLevel = 100;

    /// <summary>Levels the bot must win with no sidekick at all; the others are meant for a team.</summary>
    public static bool MeantWithoutSidekicks(int level) => level < FirstTeamLevel;

    public const int FirstTeamLevel = 40;

    public static SidekickEnum[] Team(string name) => name == "reference" ? ReferenceTeam : [];

    public readonly record struct Outcome(bool Won, int Pills, int GermsLeft, string Faults);

    public static Outcome Play(int level, int seed, SidekickEnum[] team)
    {
        using var run = LevelRun.Campaign(level, seed, team);
        var over = run.PlayUntilOver();
        var won = over && run.driver.GermCount == 0;
        return new Outcome(won, run.driver.DataTracker.PillsSpawned, run.driver.GermCount, string.Join("; ", run.Faults));
    }

    /// <summary>"level team seed" → "level, team, seed, won, pills, germs left" as a line of the sweep's file.</summary>
    public static string SweepLine(string job)
    {
        var parts = job.Split(' ');
        var (level, team, seed) = (int.Parse(parts[0]), parts[1], int.Parse(parts[2]));
        var o = Play(level, seed, Team(team));
        return $"{level}\t{team}\t{seed}\t{(o.Won ? 1 : 0)}\t{o.Pills}\t{o.GermsLeft}";
    }

    /// <summary>
    /// The level's own team (none when it is meant to be played alone) gets up to three seeds to win
    /// it; every game must add up at every landing. Answers nothing when it was won, else what went wrong.
    /// </summary>
    public static string WinLevel(int level)
    {
        var team = MeantWithoutSidekicks(level) ? "none" : "reference";
        var outcomes = new List<string>();
        foreach (var seed in new[] { 1, 2, 3 })
        {
            var o = Play(level, seed, Team(team));
            if (o.Faults.Length > 0) return $"level {level} seed {seed}: {o.Faults}";
            if (o.Won) return "";
            outcomes.Add($"seed {seed} lost with {o.GermsLeft} germs left");
        }
        return $"level {level} with team {team}: {string.Join(", ", outcomes)}";
    }
}

/// <summary>Runs one job per item on a few threads at once; the answers come back in the order of the items.</summary>
public static class SideBySide
{
    public static string[] Run<TJob>(IReadOnlyList<TJob> jobs, Func<TJob, string> play, int workers)
    {
        var results = new string[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var errors = new ConcurrentBag<Exception>();
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, jobs.Count))).Select(_ => new Thread(() =>
        {
            try
            {
                while (queue.TryDequeue(out var index)) results[index] = play(jobs[index]);
            }
            catch (Exception e)
            {
                errors.Add(e);
            }
        }, 64 * 1024 * 1024)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (!errors.IsEmpty) throw new AggregateException(errors);
        return results;
    }
}

/// <summary>
/// The bot wins every level of the campaign, the levels meant to be played alone with no sidekick.
/// The games run side by side.
/// </summary>
public class CampaignBotTests
{
    [Fact]
    public void The_bot_wins_every_campaign_level()
    {
        // The big late levels first, so that no worker is left with a long game at the end.
        var levels = Enumerable.Range(0, CampaignSweep.LastLevel + 1).Reverse().ToList();
        var results = SideBySide.Run(levels, CampaignSweep.WinLevel, Environment.ProcessorCount);
        var failures = results.Where(r => r.Length > 0).ToList();
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }
}

/// <summary>
/// Fills the bot's columns of the design table: set PILLFALL_CAMPAIGN_SWEEP to the number of seeds
/// and PILLFALL_SWEEP_OUT to a file (PILLFALL_SWEEP_LEVELS, such as "20-39", limits the levels).
/// Every level is played with no sidekick and with the reference team; each line of the file is:
/// level, team, seed, won, pills, germs left. tools/campaign/make_table.py turns it into the table.
/// </summary>
public class CampaignSweepTests
{
    [Fact]
    public void Sweep_the_campaign_for_the_design_table()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable("PILLFALL_CAMPAIGN_SWEEP"), out var seeds)) return;
        var outPath = Environment.GetEnvironmentVariable("PILLFALL_SWEEP_OUT") ?? "campaign-sweep.tsv";
        var (first, last) = (0, CampaignSweep.LastLevel);
        if (Environment.GetEnvironmentVariable("PILLFALL_SWEEP_LEVELS") is { } range)
        {
            var parts = range.Split('-');
            (first, last) = (int.Parse(parts[0]), int.Parse(parts[^1]));
        }
        var jobs = (from level in Enumerable.Range(first, last - first + 1)
                    from team in new[] { "none", "reference" }
                    from seed in Enumerable.Range(1, seeds)
                    select $"{level} {team} {seed}").ToList();
        var lines = SideBySide.Run(jobs, CampaignSweep.SweepLine, Environment.ProcessorCount);
        File.WriteAllLines(outPath, lines);
    }
}
