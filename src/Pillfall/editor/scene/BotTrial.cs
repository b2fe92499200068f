using Engine;
using Engine.Hosting;
using Game;
using Player;

namespace Editor.Scene;

/// <summary>
/// The bot at the keys of a test play: it plays the level as a player would. A bot's game is not the
/// player's: the profile is put back as it was before it (statistics, achievements, team history).
/// </summary>
public sealed class BotTrial : Behaviour
{
    LevelBot? bot;
    GridManager driver = null!;
    Serializable.SerializedPlayerData? before;
    bool restored;

    public void Init(GridManager level)
    {
        driver = level;
        before = PlayerDataContainer.PlayerData.ToSerializedData;
        bot = new LevelBot(level, GameLoop.Current.Feed);
        level.onLevelEnd.Add(Restore);
    }

    /// <summary>Pills the bot played.</summary>
    public int Pills => bot?.PillsPlayed ?? 0;

    protected override void Update()
    {
        if (!driver.IsOver) bot?.Update();
    }

    protected override void OnDestroy() => Restore();

    void Restore()
    {
        if (restored || before is null) return;
        restored = true;
        PlayerDataContainer.PlayerData.LoadDataFrom(before);
        PlayerDataContainer.Save();
    }
}
