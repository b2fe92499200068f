/*
 * Adds the standard observers in a fixed order: the tracker, achievements if the level parts
 * supply them, then profile statistics and score accolades.
 */
namespace Game;

public abstract partial class GridManager
{
    /// <summary>The level's statistics, first of the observers.</summary>
    protected readonly LevelDataTracker dataTracker = new();

    public LevelDataTracker DataTracker => dataTracker;

    partial void AddStandardObservers(List<ILevelObserver> list)
    {
        list.Add(dataTracker);
        if (LevelParts.Current.AchievementObserver(this) is { } achievements) list.Add(achievements);
        list.Add(new StatisticsObserver(playerData.Statistics, playerData.CurrentMissionNum, this));
        list.Add(new ScoreAccoladeObserver(this));
    }
}
