namespace Serializable;

/// <summary>
/// One campaign level's record in the profile. The fields are saved under these names and in
/// this order.
/// </summary>
public sealed class LevelData
{
    public int levelNum;
    public int highScore;
    public int defeats;
    public int victories;
    public bool unlocked;
    public bool skipTutorial;

    /// <summary>The sidekick team of the best score; null until a first high score.</summary>
    public List<SidekickEnum>? team;

    public LevelData(int levelNum, bool unlocked = false)
    {
        this.levelNum = levelNum;
        this.unlocked = unlocked;
    }

    public int MissionNum => levelNum;
    public int HighScore => highScore;
    public int Defeats => defeats;
    public int Victories => victories;
    public bool Unlocked => unlocked;
    public bool SkipTutorial => skipTutorial;
    public IReadOnlyList<SidekickEnum>? Team => team;
    public int TotalGames => defeats + victories;

    public void Unlock() => unlocked = true;
    public void HideTutorial() => skipTutorial = true;
    public void EnableTutorial() => skipTutorial = false;
    public void AddDefeat() => defeats++;
    public void AddVictory() => victories++;

    /// <summary>A better score is kept with the serials of the team that made it, in team order.</summary>
    public bool UpdateDataIfHighScore(int score, IEnumerable<SidekickEnum> teamSerials)
    {
        if (score <= highScore) return false;
        highScore = score;
        team = teamSerials.ToList();
        return true;
    }
}
