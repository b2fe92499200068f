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
    readonly LevelBot bot;
    readonly GridManager driver;
    // The profile as the save file holds it: a copy, since the live record shares its parts.
    readonly byte[] before;
    bool restored;

    /// <summary>A bot for <paramref name="level"/>; the profile as it stands now is what it puts back.</summary>
    public BotTrial(GridManager level)
    {
        driver = level;
        before = Serializable.SaveFileFormat.ToBytes(PlayerDataContainer.PlayerData.ToSerializedData);
        bot = new LevelBot(level, GameLoop.Current.Feed);
        level.onLevelEnd.Add(Restore);
    }

    /// <summary>Pills the bot played.</summary>
    public int Pills => bot.PillsPlayed;

    protected override void Update()
    {
        if (!driver.IsOver) bot.Update();
    }

    protected override void OnDestroy() => Restore();

    void Restore()
    {
        if (restored) return;
        restored = true;
        PlayerDataContainer.PlayerData.LoadDataFrom(Serializable.SaveFileFormat.Read(before));
        PlayerDataContainer.Save();
    }
}
