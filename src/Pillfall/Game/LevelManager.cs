using Data;
using Level;
using Level.Germs;
using Player;
using Serializable;

namespace Game;

/// <summary>Drives a campaign level: the profile's current mission, read from the level data.</summary>
public sealed partial class LevelManager : GridManager
{
    /// <summary>
    /// A level that is not a campaign number (one the player made), set by the scene that plays it.
    /// It plays like a campaign level but writes no campaign record: its end goes to its callbacks.
    /// </summary>
    public sealed record OwnLevel(GridInfo Grid, string Title, int BestScore, Action<int> Cleared, Action Lost);

    /// <summary>The own level played; null plays the profile's current mission.</summary>
    public OwnLevel? ownLevel;

    public int MissionNum => playerData.CurrentMissionNum;

    public GridInfo GridInfo => ownLevel?.Grid ?? (FullGameData.LevelGrids.TryGetValue(MissionNum, out var info)
        ? info
        : throw new InvalidOperationException($"No level grid for mission {MissionNum} in the level data."));

    /// <summary>Worth it once half the level's germs (rounded down) or fewer remain.</summary>
    public override bool IsWorthSecondChance => GridInfo.GermCount / 2 >= GermCount;

    protected override IEnumerable<ILevelObserver> AdditionalObs => Collect(list => AddCampaignObservers(list));

    /// <summary>The campaign's own observers (the one that clears the level on its last germ).</summary>
    partial void AddCampaignObservers(List<ILevelObserver> list);

    protected override (float speed, float step) SpeedValues => (GridInfo.speed, GridInfo.speedStep);

    public override Level.Grid BuildImplicitGrid()
    {
        var info = GridInfo;
        var board = new Level.Grid(info.Dimensions);
        foreach (var placement in info.germs.Where(g => g.IsValid))
            board.Put(Germ.Load(placement, colors));
        return board;
    }

    public override void ShowTutorial()
    {
        if (ownLevel is not null || playerData.CurrentMission.SkipTutorial)
        {
            StartLevel();
            return;
        }
        FullGameData.GetTutorial(MissionNum).IfPresent(UI.ShowTutorial, StartLevel);
    }

    public override void TriggerGameOver()
    {
        if (IsOver) return;
        base.TriggerGameOver();
        if (ownLevel is not null) ownLevel.Lost();
        else playerData.OnMissionFailed(sidekicks.Select(s => s.Serial));
    }

    public override void TriggerLevelCleared()
    {
        if (IsOver) return;
        UI.ShowLevelClearedScreen();
        Observe(o =>
        {
            o.OnComboReset();
            o.OnKillStreakReset();
            o.OnLevelCleared();
        });
        if (ownLevel is not null) ownLevel.Cleared(Score);
        else playerData.OnLevelCleared(Score, [.. sidekicks.Select(s => s.Serial)]);
        // The lifetime statistics count own levels too.
        PlayerDataContainer.Save();
        onLevelEnd.Invoke();
    }
}
