using Game;
using Level;
using Level.Sidekicks;

namespace Player.Achievements;

/// <summary>What the achievement conditions read of the running level.</summary>
public interface IAchievementLevel
{
    /// <summary>A campaign level (not the endless mode).</summary>
    bool IsCampaign { get; }

    /// <summary>The campaign level's number.</summary>
    int MissionNum { get; }

    bool IsOver { get; }
    int Combo { get; }
    int GermCount { get; }

    /// <summary>The board holds no object at all.</summary>
    bool BoardEmpty { get; }

    /// <summary>A pill or half is still falling.</summary>
    bool PillInPlay { get; }

    /// <summary>A half carrying the explosive bonus lies on the board.</summary>
    bool ExplosiveOnBoard { get; }

    int SidekickCount { get; }

    /// <summary>Every member of the level's team is ready to fire.</summary>
    bool AllSidekicksReady { get; }

    LevelDataTracker Tracker { get; }
}

/// <summary>The achievement view of a level driver.</summary>
public sealed class DriverAchievementLevel(GridManager level) : IAchievementLevel
{
    public GridManager Level => level;
    public bool IsCampaign => level is LevelManager { ownLevel: null };
    public int MissionNum => level is LevelManager { ownLevel: null } campaign ? campaign.MissionNum : -1;
    public bool IsOver => level.IsOver;
    public int Combo => level.Combo;
    public int GermCount => level.GermCount;
    public bool BoardEmpty => !level.ImplicitGrid.Stack.Any();
    public bool PillInPlay => level.Grid.PillCount > 0;
    public bool ExplosiveOnBoard => level.ImplicitGrid.FragStack.Any(AchievementRules.IsExplosive);
    public int SidekickCount => level.sidekicks.Count;
    public bool AllSidekicksReady => level.sidekicks.All(s => s is Sidekick sidekick ? sidekick.Ready : s.IsReady);
    public LevelDataTracker Tracker => level.DataTracker;
}
