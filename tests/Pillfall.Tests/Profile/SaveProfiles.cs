using Data;
using Game;
using Level.Items;
using Player;
using Serializable;

namespace Pillfall.Tests.Profile;

/// <summary>Profiles made by the game itself over the shipped data root, as the save file gets them.</summary>
static class SaveProfiles
{
    /// <summary>A profile some way into the campaign: a team, a few levels cleared and lost, an update seen.</summary>
    public static PlayerData Played()
    {
        var profile = new PlayerData();
        profile.ResetData();
        profile.UpdateVersion();
        var roster = RealSidekicks();
        profile.SetTeam([FullGameData.GetSidekick(roster[0]), FullGameData.GetSidekick(roster[1])]);
        for (int level = 0; level < 12; level++)
        {
            profile.UpdateHistory([roster[0], roster[1]]);
            if (level % 4 == 3) profile.OnMissionFailed([roster[0], roster[1]]);
            profile.OnLevelCleared(1000 + 37 * level, [roster[0], roster[1]]);
        }
        profile.Statistics.UpdateCombo(7);
        profile.Statistics.UpdatePillMinimum(31, 4);
        profile.Preferences.ToggleLanguage();
        return profile;
    }

    /// <summary>
    /// The largest profile the game can make: every level cleared with a full team of its own,
    /// every sidekick and achievement with the widest counts, every booster in the deck, the
    /// statistics' team set, and lists with spare room as they grow.
    /// </summary>
    public static PlayerData Largest()
    {
        var profile = new PlayerData();
        profile.ResetData();
        profile.UpdateVersion();
        var roster = RealSidekicks();
        int teamSize = Menu.SidekickTeamController.MaxTeamSize;
        var team = Enumerable.Range(0, teamSize).Select(i => roster[i % roster.Count]).ToList();
        profile.SetTeam(team.Select(FullGameData.GetSidekick));
        foreach (int level in FullGameData.LevelGrids.Keys.Order())
        {
            profile.SetCurrentLevel(level);
            profile.OnMissionFailed(team);
            profile.OnLevelCleared(int.MaxValue - level, team);
            profile.CurrentMission.HideTutorial();
        }
        foreach (var info in profile.SidekickInfo.Values)
        {
            info.ToggleFavorite();
            info.endlessGames = info.victories = info.defeats = info.lastUse = int.MaxValue;
        }
        foreach (var achievement in profile.Achievements.Values)
        {
            achievement.unlocked = achievement.@checked = true;
            achievement.progression = int.MaxValue;
        }
        foreach (var field in typeof(PlayerStatistics).GetFields().Where(f => f.FieldType == typeof(int)))
            field.SetValue(profile.Statistics, int.MaxValue);
        profile.Statistics.maxSdkAttacksTeam = [.. team];
        profile.Statistics.maxSdkAttacksTeam.Add(team[0]); // grown by one: spare room in its array
        profile.Statistics.maxSdkAttacksTeam.RemoveAt(teamSize);
        profile.Preferences.boosterSet = [.. Enum.GetValues<BoosterType>()];
        profile.Inventory.boosters.AddRange(Enumerable.Repeat(int.MaxValue, 9)); // room for booster kinds to come
        return profile;
    }

    /// <summary>Levels 0 to 100: the whole campaign as it is planned, more than the data holds today.</summary>
    public const int CampaignLevels = 101;

    /// <summary>
    /// The largest profile's record grown to the whole planned campaign and every sidekick there is
    /// a serial for, each level cleared with a full team of its own.
    /// </summary>
    public static SerializedPlayerData LargestRecord()
    {
        var profile = Largest();
        var record = profile.ToSerializedData;
        var team = record.unlockedLevels![0].team!;
        for (int level = record.unlockedLevels.Count; level < CampaignLevels; level++)
        {
            record.unlockedLevels.Add(new LevelData(level, unlocked: true)
            {
                highScore = int.MaxValue, defeats = int.MaxValue, victories = int.MaxValue, skipTutorial = true, team = [.. team],
            });
        }
        foreach (var serial in Enum.GetValues<SidekickEnum>().Where(s => s != SidekickEnum.Random))
        {
            if (record.sidekickInfo!.Any(s => s.serial == serial)) continue;
            record.sidekickInfo!.Add(new SidekickInfo(serial)
            {
                favorite = true, endlessGames = int.MaxValue, victories = int.MaxValue, defeats = int.MaxValue, lastUse = int.MaxValue,
            });
        }
        return record;
    }

    public static byte[] Bytes(PlayerData profile) => SaveFileFormat.ToBytes(profile.ToSerializedData);

    static List<SidekickEnum> RealSidekicks() =>
        FullGameData.SidekickList.Where(s => !s.IsRandom).Select(s => s.Serial).ToList();
}
