namespace Serializable;

/// <summary>One roster sidekick's history in the profile; saved under these field names, in this order.</summary>
public sealed class SidekickInfo
{
    public SidekickEnum serial;
    public bool favorite;
    public bool unlocked = true;
    public int endlessGames;
    public int victories;
    public int defeats;

    /// <summary>Levels started since the sidekick was last in the team.</summary>
    public int lastUse;

    public SidekickInfo(SidekickEnum serial) => this.serial = serial;

    public SidekickEnum Serial => serial;
    public bool Favorite => favorite;
    public bool Unlocked => unlocked;
    public int EndlessGames => endlessGames;
    public int Victories => victories;
    public int Defeats => defeats;
    public int GamesSinceLastUse => lastUse;
    public int TotalUses => victories + defeats + endlessGames;

    public void AddDefeat() => defeats++;
    public void AddVictory() => victories++;
    public void AddEndless() => endlessGames++;
    public void ResetHistory() => lastUse = 0;
    public void IncrementHistory() => lastUse++;
    public void ToggleFavorite() => favorite = !favorite;
}
