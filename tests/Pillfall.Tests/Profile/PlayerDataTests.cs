/*
 * Exercises PlayerData in memory: level progress, team choice, sidekick history, login counting
 * and the endless mode. Most tests open a scope through Campaign, which installs a data root of
 * chosen levels and four sidekick entries. They then build a PlayerData and call ResetData, which
 * fills the level and sidekick tables that the assertions read. The using declaration disposes the
 * scope when the test ends, and no save store takes part.
 */
using Data;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using Player;
using Serializable;

namespace Pillfall.Tests.Profile;

public class PlayerDataTests
{
    static readonly SidekickData Orrin = Sidekicks.Active(SidekickEnum.Orrin);
    static readonly SidekickData Garrow = Sidekicks.Passive(SidekickEnum.Garrow);
    static readonly SidekickData Wemba = Sidekicks.Active(SidekickEnum.Wemba);
    static readonly RandomSidekickData Random = Sidekicks.Random();

    /// <summary>
    /// Called without arguments, levels is an empty array and the root gets levels 0 to 3. The
    /// caller owns the returned scope and has to dispose it.
    /// </summary>
    static GameDataScope Campaign(params int[] levels)
    {
        var scope = new GameDataScope();
        scope.UseRoot(levels.Length > 0 ? levels : [0, 1, 2, 3], Orrin, Garrow, Wemba, Random);
        return scope;
    }

    [Fact]
    public void A_reset_profile_starts_on_level_zero_with_the_rest_locked()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        profile.ResetData();

        Assert.Equal(1, profile.LoginCount);
        Assert.False(profile.FirstEverLogin);
        Assert.Equal(0, profile.CurrentMissionNum);
        Assert.Equal([true, false, false, false], profile.MissionInfo.Values.Select(l => l.Unlocked));
        // The root was given Orrin, Garrow, Wemba and the random entry. The two active sidekicks
        // come out ahead of the passive one, and the random entry gets no record of its own.
        Assert.Equal([SidekickEnum.Orrin, SidekickEnum.Wemba, SidekickEnum.Garrow], profile.SidekickInfo.Keys);
        Assert.Equal(Enum.GetValues<AchievementLabel>(), profile.Achievements.Keys);
    }

    [Fact]
    public void Clearing_a_level_records_it_and_moves_on_but_the_last_level_stays_current()
    {
        using var scope = Campaign(0, 1, 3);
        var profile = new PlayerData();
        profile.ResetData();

        profile.OnLevelCleared(500, [SidekickEnum.Orrin, SidekickEnum.Garrow]);
        Assert.Equal(1, profile.CurrentMissionNum);
        Assert.True(profile.CurrentMission.Unlocked);
        Assert.Equal([SidekickEnum.Orrin, SidekickEnum.Garrow], profile.MissionInfo[0].Team);
        Assert.Equal(1, profile.SidekickInfo[SidekickEnum.Garrow].Victories);

        // Level 2 is missing: the campaign goes on with level 3, its last level.
        profile.OnLevelCleared(10, []);
        // The next level is looked up in the campaign rather than computed as current plus one:
        // from 1 the profile goes to 3, not to 2.
        Assert.Equal(3, profile.CurrentMissionNum);
        Assert.True(profile.OnLastMission);

        profile.OnLevelCleared(900, [SidekickEnum.Wemba]);
        profile.OnLevelCleared(100, [SidekickEnum.Wemba]);
        Assert.Equal(3, profile.CurrentMissionNum);
        // With no level after 3, both clears count there, giving two victories. The later score of
        // 100 does not replace 900, while the team is that of the latest clear.
        Assert.Equal(2, profile.CurrentMission.Victories);
        Assert.Equal(900, profile.CurrentMission.HighScore);
        Assert.Equal([SidekickEnum.Wemba], profile.CurrentMission.Team);
    }

    [Fact]
    public void A_lost_level_counts_a_defeat_for_it_and_for_each_sidekick()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        profile.ResetData();
        // The defeat goes to the current level, 0 after a reset, and to the sidekicks passed in;
        // Garrow was not passed, so his count stays 0.
        profile.OnMissionFailed([SidekickEnum.Orrin]);
        Assert.Equal(1, profile.CurrentMission.Defeats);
        Assert.Equal(1, profile.SidekickInfo[SidekickEnum.Orrin].Defeats);
        Assert.Equal(0, profile.SidekickInfo[SidekickEnum.Garrow].Defeats);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void The_selected_level_never_goes_below_zero(int asked, int selected)
    {
        // No campaign is installed here, so the bound at zero holds without any level data. Asked
        // for -3, the profile selects 0 and a decrement leaves it there; asked for 2, it steps
        // down to 1.
        var profile = new PlayerData();
        profile.SetCurrentLevel(asked);
        Assert.Equal(selected, profile.CurrentMissionNum);
        profile.DecrementLevel();
        Assert.Equal(Math.Max(0, selected - 1), profile.CurrentMissionNum);
    }

    [Fact]
    public void History_resets_for_the_team_and_grows_for_the_others()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        profile.ResetData();
        // After this call Wemba stands at 0 and the other two at 1. The next call sets Orrin to 0
        // and raises Wemba to 1 and Garrow to 2.
        profile.UpdateHistory([SidekickEnum.Wemba]);
        profile.UpdateHistory([SidekickEnum.Orrin]);
        Assert.Equal(0, profile.SidekickInfo[SidekickEnum.Orrin].GamesSinceLastUse);
        Assert.Equal(1, profile.SidekickInfo[SidekickEnum.Wemba].GamesSinceLastUse);
        Assert.Equal(2, profile.SidekickInfo[SidekickEnum.Garrow].GamesSinceLastUse);
    }

    [Fact]
    public void Random_team_entries_become_different_real_sidekicks()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        profile.ResetData();
        // Orrin holds the middle slot, so the two random slots have to become Garrow and Wemba in
        // either order. Running 40 seeds makes a draw that repeats a sidekick very likely to show.
        for (var seed = 0; seed < 40; seed++)
        {
            Utils.RandomUtils.Seed(seed);
            profile.SetTeam([Random, Orrin, Random]);
            var team = profile.StartingSidekicks.Select(s => s.Serial).ToList();
            Assert.Equal(3, team.Count);
            Assert.Equal(SidekickEnum.Orrin, team[1]);
            Assert.DoesNotContain(SidekickEnum.Random, team);
            Assert.Equal(team.Count, team.Distinct().Count());
        }
    }

    [Fact]
    public void A_team_that_the_roster_cannot_fill_with_different_sidekicks_is_refused()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        // Four slots face a roster of three real sidekicks. SetTeam accepts the team; the
        // exception comes from reading StartingSidekicks, where the random entries are resolved.
        profile.SetTeam([Random, Random, Random, Random]);
        Assert.Throws<InvalidOperationException>(() => profile.StartingSidekicks);
    }

    [Fact]
    public void After_an_update_the_next_launch_counts_one_and_shows_the_log_once()
    {
        using var scope = Campaign();
        var profile = new PlayerData();
        profile.ResetData();
        profile.IncrementLogin();
        profile.IncrementLogin();
        Assert.False(profile.FirstLoginSinceUpdate);

        // The login count is 3 by now: 1 from the reset and two increments. After the version
        // update the next increment gives 1 instead of 4 and raises the flag, which the increment
        // after that clears.
        profile.UpdateVersion();
        Assert.Equal("1.0.0", profile.CurrentVersion);
        profile.IncrementLogin();
        Assert.Equal(1, profile.LoginCount);
        Assert.True(profile.FirstLoginSinceUpdate);
        profile.IncrementLogin();
        Assert.False(profile.FirstLoginSinceUpdate);
    }

    [Fact]
    public void The_endless_mode_opens_from_level_twenty()
    {
        using var scope = Campaign(Enumerable.Range(0, 22).ToArray());
        var profile = new PlayerData();
        profile.ResetData();
        // Unlocking directly leaves the current level at 0 and levels 1 to 18 locked.
        // HighestMissionReached still gives 20, so it follows the unlocked levels, not the current
        // one or an unbroken run.
        profile.MissionInfo[19].Unlock();
        Assert.False(profile.EndlessUnlocked);
        profile.MissionInfo[20].Unlock();
        Assert.True(profile.EndlessUnlocked);
        Assert.Equal(20, profile.HighestMissionReached);
    }
}
