using Data;
using Game;
using Level.Sidekicks;
using Player;
using Serializable;

namespace Pillfall.Desktop;

/// <summary>
/// "--team NAME,NAME": the profile's sidekick team, by the sidekicks' names (any case; "Random" for
/// a sidekick drawn at random), saved as a confirmed team is. Read apart from the other options.
/// </summary>
public static class TeamOption
{
    public const string Name = "--team";
    public const int MaxMembers = 2;
    /// <summary>The other arguments and the team's names; an error message when the option is malformed.</summary>
    public static (string[] Others, string? Team, string? Error) Extract(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        string? team = null;
        for (var i = 0; i < args.Count; i++)
        {
            string? value;
            if (args[i] == Name)
            {
                value = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            }
            else if (args[i].StartsWith(Name + "=", StringComparison.Ordinal))
            {
                value = args[i][(Name.Length + 1)..];
            }
            else
            {
                rest.Add(args[i]);
                continue;
            }
            if (team is not null) return ([], null, $"{Name} is given twice");
            if (string.IsNullOrWhiteSpace(value)) return ([], null, $"{Name} needs sidekick names, such as {Name} Orrin,Random");
            team = value;
        }
        return ([.. rest], team, null);
    }

    /// <summary>The team of the names, or why they do not make one.</summary>
    public static (IReadOnlyList<SidekickData> Team, string? Error) Parse(string names)
    {
        var roster = FullGameData.SidekickList;
        var team = new List<SidekickData>();
        foreach (var name in names.Split(',', StringSplitOptions.TrimEntries))
        {
            var data = roster.FirstOrDefault(d => string.Equals(d.Name, name, StringComparison.OrdinalIgnoreCase));
            if (data is null)
                return ([], $"no sidekick is called '{name}' (sidekicks: {string.Join(", ", roster.Select(d => d.Name).Order())})");
            if (!data.IsRandom && team.Any(t => t.Serial == data.Serial)) return ([], $"{data.Name} is in the team twice");
            team.Add(data);
        }
        if (team.Count > MaxMembers) return ([], $"a team has at most {MaxMembers} sidekicks, not {team.Count}");
        return (team, null);
    }

    /// <summary>Sets and saves the team of the names asked for (none: nothing to do); false (after saying why) when they make none.</summary>
    public static bool Apply(string? requested)
    {
        if (requested is null) return true;
        var (team, error) = Parse(requested);
        if (error is not null)
        {
            Console.Error.WriteLine($"Pillfall: {Name}: {error}");
            return false;
        }
        PlayerDataContainer.PlayerData.SetTeam(team);
        PlayerDataContainer.Save();
        return true;
    }
}
