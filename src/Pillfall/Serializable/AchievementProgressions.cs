using Player;

namespace Serializable;

public static class AchievementProgressions
{
    /// <summary>One step towards the achievement's goal; reaching it unlocks and runs <paramref name="onUnlock"/>.</summary>
    public static void AddProgression(this AchievementProgression progression, Achievement achievement, Action onUnlock)
    {
        if (progression.Label != achievement.Label)
            throw new ArgumentException($"The progress of {progression.Label} cannot advance the achievement {achievement.Label}.", nameof(achievement));
        progression.AddProgression(achievement.Goal, onUnlock);
    }
}
