/*
 * Runs PlayerDataContainer over a real PlayerDataFile in a temporary directory. Launch stands for
 * a new run: it drops the container's profile and installs a fresh store over the same directory,
 * so a second Launch sees only what reached the disk. Tests therefore call Save or Release between
 * launches. The test framework creates a new instance per test, which keeps directory, scope and
 * log separate, and Dispose removes the directory.
 */
using Data;
using Pillfall.Tests.Data;
using Player;
using Serializable;

namespace Pillfall.Tests.Profile;

/// <summary>The profile container over the real save file, in a directory of its own.</summary>
public sealed class SaveFileContainerTests : IDisposable
{
    readonly string directory = Directory.CreateTempSubdirectory("pillfall-profile-").FullName;
    readonly GameDataScope scope = new();
    readonly List<string> log = [];

    public SaveFileContainerTests()
    {
        scope.UseRoot([0, 1, 2], Sidekicks.Active(SidekickEnum.Orrin), Sidekicks.Passive(SidekickEnum.Garrow), Sidekicks.Random());
        PlayerDataContainer.Forget();
    }

    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    string SavePath => Path.Combine(directory, PlayerDataFile.FileName);

    /// <summary>A new run of the game: a container made afresh over the file.</summary>
    PlayerData Launch()
    {
        PlayerDataContainer.Forget();
        // The clock is fixed so that the name of a file kept aside can be predicted: 23:00 UTC
        // ends up as T230000Z in its suffix. Lines reported by the store collect in log.
        scope.Loop.GameServices.Replace<IPlayerDataStore>(new PlayerDataFile(new DirectoryStorage(directory), log.Add,
            () => new DateTime(2026, 12, 22, 23, 0, 0, DateTimeKind.Utc), PlayerDataFile.TryOnScratchProfile));
        return PlayerDataContainer.PlayerData;
    }

    [Fact]
    public void A_first_launch_offers_the_language_and_the_first_save_creates_the_file()
    {
        var profile = Launch();

        Assert.True(profile.FirstEverLogin);
        Assert.True(profile.CurrentMission.Unlocked);
        // Loading alone writes nothing on a first launch; the file appears with the explicit Save
        // below.
        Assert.False(File.Exists(SavePath));

        profile.IncrementLogin();
        profile.Preferences.ToggleLanguage();
        PlayerDataContainer.Save();

        var next = Launch();
        Assert.False(next.FirstEverLogin);
        Assert.Equal(profile.Preferences.language, next.Preferences.language);
    }

    [Fact]
    public void An_empty_file_resets_the_profile_and_saves_it_at_once()
    {
        // A file of zero bytes is not treated like a missing one: the profile is reset and the
        // file is filled during the load.
        File.WriteAllBytes(SavePath, []);

        var profile = Launch();

        Assert.Equal(1, profile.LoginCount);
        Assert.NotEmpty(File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_cleared_level_survives_the_next_launch()
    {
        var profile = Launch();
        profile.SetTeam([FullGameData.GetSidekick(SidekickEnum.Garrow)]);
        profile.OnLevelCleared(900, [SidekickEnum.Garrow]);
        // The clear exists only in memory until Release writes it, and the next Launch reads the
        // file anew.
        PlayerDataContainer.Release();

        var next = Launch();

        Assert.Equal(1, next.CurrentMissionNum);
        Assert.Equal(900, next.MissionInfo[0].HighScore);
        Assert.Equal([SidekickEnum.Garrow], next.MissionInfo[0].Team);
        Assert.True(next.MissionInfo[1].Unlocked);
    }

    /// <summary>
    /// Both records serialize normally but do not fit the campaign set up in the constructor: Lumo
    /// is not in its roster, and its last level is 2, not 12.
    /// </summary>
    public static TheoryData<string, SerializedPlayerData> RecordsTheGameCannotTake => new()
    {
        { "a sidekick the game does not know", new(9, "1.0.0", null, null, null, null, 0, [SidekickEnum.Lumo], null, null, null) },
        { "a current level beyond the campaign", new(9, "1.0.0", null, null, null, null, 12, null, null, null, null) },
    };

    [Theory]
    [MemberData(nameof(RecordsTheGameCannotTake))]
    public void A_file_the_game_cannot_take_in_is_kept_aside_and_a_fresh_profile_starts(string what, SerializedPlayerData record)
    {
        byte[] content = SaveFileFormat.ToBytes(record);
        File.WriteAllBytes(SavePath, content);

        var profile = Launch();

        Assert.True(profile.FirstEverLogin, what);
        Assert.Empty(profile.SidekickTeam);
        Assert.False(File.Exists(SavePath));
        // The refused file is moved with its bytes unchanged, so its content is not lost, and no
        // new file takes its place during the load.
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(directory, "PlayerData.dat.damaged-20261222T230000Z")));
        Assert.Contains(log, line => line.Contains("cannot take it in"));
    }
}
