/*
 * Checks how a stored record becomes a profile and how a profile becomes a record again. Some
 * tests call LoadDataFrom directly on records built by Record or taken from ToSerializedData. The
 * others go through the static PlayerDataContainer with an in-memory store that counts its saves,
 * which shows when a load writes back. The container outlives a test, so LoadThrough clears it
 * before handing it another store.
 */
using Data;
using Engine.Hosting;
using Pillfall.Tests.Data;
using Player;
using Serializable;

namespace Pillfall.Tests.Profile;

public class ProfileLoadingTests
{
    static GameDataScope Campaign()
    {
        var scope = new GameDataScope();
        scope.UseRoot([0, 1, 2], Sidekicks.Active(SidekickEnum.Orrin), Sidekicks.Passive(SidekickEnum.Garrow), Sidekicks.Random());
        return scope;
    }

    /// <summary>
    /// Builds a record whose current level is 1 and whose omitted parts are null, so a test names
    /// only what it is about and the load has to supply the rest.
    /// </summary>
    static SerializedPlayerData Record(
        List<LevelData>? levels = null, List<SidekickEnum>? team = null, PlayerPreferences? preferences = null, int loginCount = 5) =>
        new(loginCount, "0.9.0", null, null, null, preferences, 1, team, null, null, levels);

    [Fact]
    public void A_saved_record_fills_in_what_it_lacks()
    {
        using var scope = Campaign();
        var cleared = new LevelData(0, unlocked: true) { highScore = 120 };
        var profile = new PlayerData();
        // The record has no inventory, statistics or achievements, and its preferences carry a
        // null booster set. The load turns these into usable defaults, such as an empty set, seven
        // booster entries and a pill minimum of -1.
        profile.LoadDataFrom(Record([cleared], [SidekickEnum.Garrow, SidekickEnum.Random], new PlayerPreferences { boosterSet = null }));

        Assert.Equal(5, profile.LoginCount);
        Assert.Equal("0.9.0", profile.CurrentVersion);
        Assert.Equal(1, profile.CurrentMissionNum);
        Assert.Empty(profile.Preferences.BoosterSet);
        Assert.NotNull(profile.Preferences.boosterSet);
        Assert.Equal(7, profile.Inventory.boosters.Count);
        Assert.Equal(-1, profile.Statistics.minPillsToComplete);
        // Level 1 follows a cleared level, level 2 does not.
        Assert.Equal([true, true, false], profile.MissionInfo.Values.Select(l => l.Unlocked));
        // The random entry is kept in the team as it was saved, but it has no entry in
        // SidekickInfo, which lists real sidekicks.
        Assert.Equal([SidekickEnum.Garrow, SidekickEnum.Random], profile.SidekickTeam.Select(s => s.Serial));
        Assert.Equal([SidekickEnum.Orrin, SidekickEnum.Garrow], profile.SidekickInfo.Keys);
        Assert.Equal(19, profile.Achievements.Count);
    }

    [Fact]
    public void A_record_with_an_unknown_team_member_or_a_doubled_level_fails_to_load()
    {
        using var scope = Campaign();
        // Lumo is not in this campaign's roster, so the team member cannot be resolved. The
        // doubled level is refused with an error that names it, instead of one entry silently
        // winning.
        Assert.Throws<KeyNotFoundException>(() => new PlayerData().LoadDataFrom(Record(team: [SidekickEnum.Lumo])));
        var error = Assert.Throws<InvalidDataException>(() => new PlayerData().LoadDataFrom(Record([new LevelData(1), new LevelData(1)])));
        Assert.Contains("level 1", error.Message);
    }

    [Fact]
    public void Saving_then_loading_gives_the_same_profile()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        profile.ResetData();
        profile.SetTeam([FullGameData.GetSidekick(SidekickEnum.Orrin)]);
        // Clearing moves the profile from level 0 to 1, so the score of 300 is looked up under
        // level 0 in the copy and not under its current level.
        profile.OnLevelCleared(300, [SidekickEnum.Orrin]);
        profile.Statistics.UpdateCombo(6);

        var copy = new PlayerData();
        copy.LoadDataFrom(profile.ToSerializedData);
        Assert.Equal(profile.CurrentMissionNum, copy.CurrentMissionNum);
        Assert.Equal(300, copy.MissionInfo[0].HighScore);
        Assert.Equal([SidekickEnum.Orrin], copy.SidekickTeam.Select(s => s.Serial));
        Assert.Equal(6, copy.Statistics.highestCombo);
        Assert.Equal(1, copy.SidekickInfo[SidekickEnum.Orrin].Victories);
    }

    [Fact]
    public void A_first_launch_starts_a_fresh_profile_that_asks_for_the_language_and_is_not_saved_yet()
    {
        using var scope = Campaign();
        // Nothing was ever saved in this store, which counts as a first launch: the profile is set
        // up in memory and the store stays untouched.
        var store = new InMemoryPlayerDataStore();
        var profile = LoadThrough(store);
        Assert.True(profile.FirstEverLogin);
        Assert.True(profile.CurrentMission.Unlocked);
        Assert.Equal(0, store.SaveCount);
    }

    [Fact]
    public void An_empty_save_resets_the_profile_and_saves_it_at_once()
    {
        using var scope = Campaign();
        // Here a save exists but holds nothing. Unlike a missing save, it leads to a reset profile
        // that is written straight away.
        var store = new InMemoryPlayerDataStore(emptySave: true);
        var profile = LoadThrough(store);
        Assert.Equal(1, profile.LoginCount);
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(1, store.Saved!.LoginCount);
    }

    [Fact]
    public void A_saved_profile_is_loaded_and_written_back_when_the_run_ends()
    {
        using var scope = Campaign();
        var store = new InMemoryPlayerDataStore();
        store.Save(Record(loginCount: 8));
        var profile = LoadThrough(store);
        Assert.Equal(8, profile.LoginCount);
        profile.IncrementLogin();
        // Release writes the container's profile to the store, so the stored login count goes from
        // 8 to 9.
        PlayerDataContainer.Release();
        Assert.Equal(9, store.Saved!.LoginCount);
    }

    /// <summary>
    /// Forget has to come before the read, or the container could hand back the profile of an
    /// earlier load. Reading PlayerData then loads through the store just put in place. Callers
    /// open a Campaign first, since loading needs its levels and sidekicks.
    /// </summary>
    static PlayerData LoadThrough(IPlayerDataStore store)
    {
        PlayerDataContainer.Forget();
        GameServices.Current.Replace(store);
        return PlayerDataContainer.PlayerData;
    }
}
