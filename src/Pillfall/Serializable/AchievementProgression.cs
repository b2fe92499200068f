using Player;

namespace Serializable;

/// <summary>Saved progress of one achievement; saved under these field names, in this order.</summary>
public sealed class AchievementProgression
{
    public AchievementLabel label;
    public bool unlocked;
    public bool @checked;
    public int progression;

    public AchievementProgression(AchievementLabel label) => this.label = label;

    public AchievementLabel Label => label;
    public bool Unlocked => unlocked;

    /// <summary>The achievement screen has listed it since it unlocked.</summary>
    public bool Checked => @checked;
    public int Progression => progression;

    /// <summary>Unlocked but not yet seen: counted by the main menu's trophy badge.</summary>
    public bool Pending => unlocked && !@checked;

    /// <summary>
    /// One step forward; reaching <paramref name="goal"/> unlocks and runs <paramref name="onUnlock"/>.
    /// An unlocked achievement never changes again.
    /// </summary>
    public void AddProgression(int goal, Action onUnlock)
    {
        if (unlocked) return;
        progression++;
        if (progression < goal) return;
        unlocked = true;
        onUnlock();
    }

    public void ResetProgression(int value) => progression = value;

    public void Check() => @checked = true;
}
