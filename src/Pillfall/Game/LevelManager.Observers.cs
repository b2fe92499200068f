/*
 * Supplies the campaign's observer hook with a LevelObserver bound to this level.
 */
namespace Game;

public sealed partial class LevelManager
{
    partial void AddCampaignObservers(List<ILevelObserver> list) => list.Add(new LevelObserver(this));
}
