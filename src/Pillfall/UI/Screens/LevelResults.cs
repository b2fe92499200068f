using Game;
using Level;
using Serializable;

namespace UI.Screens;

/// <summary>What the statistics panel shows of a finished level, gathered from the level's statistics.</summary>
public sealed record LevelResults
{
    public int PillsSpawned { get; init; }
    public int ObjectsDestroyed { get; init; }
    public int MaxCombo { get; init; }
    public int Kills { get; init; }
    /// <summary>Germs of the level's grid at the start (campaign); null in endless mode.</summary>
    public int? GridGerms { get; init; }
    public IReadOnlyList<Match> Matches { get; init; } = [];
    public int Activations { get; init; }
    /// <summary>Objects destroyed by each sidekick's attacks.</summary>
    public IReadOnlyDictionary<SidekickEnum, int> DestroyedBySidekick { get; init; } = new Dictionary<SidekickEnum, int>();

    public int LineMatches => Matches.Count(m => m.IsHorizontal && !m.IsVertical);
    public int ColumnMatches => Matches.Count(m => m.IsVertical && !m.IsHorizontal);
    public int ClassicMatches => Matches.Count(m => m.IsClassic);
    public int BigMatches => Matches.Count(m => m.IsBig && !m.isSuper);
    public int SuperMatches => Matches.Count(m => m.isSuper);
    public int BiggestMatch => Matches.Count == 0 ? 0 : Matches.Max(m => m.Size);

    /// <summary>The extra kills over the grid's germs, in percent, or null when there are none to show.</summary>
    public int? KillBonusPercent
    {
        get
        {
            if (GridGerms is not { } germs || germs <= 0) return null;
            var percent = (int)Math.Floor(((double)Kills / germs - 1) * 100);
            return percent > 0 ? percent : null;
        }
    }

    /// <summary>The sidekick whose attacks destroyed the most objects (the last of equals), or null without activations.</summary>
    public (SidekickEnum Sidekick, int Destroyed)? BestSidekick
    {
        get
        {
            if (Activations == 0 || DestroyedBySidekick.Count == 0) return null;
            var best = DestroyedBySidekick.First();
            foreach (var entry in DestroyedBySidekick)
                if (entry.Value >= best.Value) best = entry;
            return (best.Key, best.Value);
        }
    }

    /// <summary>The level's statistics as its data tracker kept them.</summary>
    public static LevelResults FromLevel(IHudLevel level)
    {
        var tracker = level.DataTracker;
        return new LevelResults
        {
            PillsSpawned = tracker.PillsSpawned,
            ObjectsDestroyed = tracker.ObjDestroyed,
            MaxCombo = tracker.MaxCombo,
            Kills = tracker.Kills,
            GridGerms = level.GridGerms,
            Matches = [.. tracker.Matches],
            Activations = tracker.Activations.Count,
            DestroyedBySidekick = new Dictionary<SidekickEnum, int>(tracker.TotalDestroyed),
        };
    }
}
