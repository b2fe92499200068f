using Level.Germs;

namespace Game;

/// <summary>Clears a campaign level when its last germ dies.</summary>
public sealed class LevelObserver(GridManager level) : ILevelObserver
{
    readonly GridManager level = level;

    public void OnGermKilled(Germ germ, int germCount)
    {
        if (germCount == 0) level.TriggerLevelCleared();
    }
}
