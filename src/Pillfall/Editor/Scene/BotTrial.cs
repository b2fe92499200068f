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
    // The profile as the save file holds it: a copy, since the live record shares its parts.
    byte[]? before;
    bool restored;

    public void Init(GridManager level)
    {
        driver = level;
        before = Serializable.SaveFileFormat.ToBytes(PlayerDataContainer.PlayerData.ToSerializedData);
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
        PlayerDataContainer.PlayerData.LoadDataFrom(Serializable.SaveFileFormat.Read(before));
        PlayerDataContainer.Save();
    }
}
