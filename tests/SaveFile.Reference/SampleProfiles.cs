extern alias game;
using game::Controls;
using game::Game;
using game::Level;
using game::Level.Items;
using game::Menu;
using game::Player;
using game::Serializable;
using game::Singletons;

namespace SaveFile.Reference;

/// <summary>Saved records that exercise every part of the save file.</summary>
public static class SampleProfiles
{
    public const int FullLevels = 100;

    /// <summary>
    /// Every field away from its default; lists with spare slots (one, a short run, a run of
    /// more than 255), a stale value in a spare slot, the first level without a team, one team
    /// list shared by two levels apart and by two levels in a row, and a long non-ASCII version.
    /// </summary>
    public static SerializedPlayerData Rich()
    {
        var inventory = new ItemInventory { money = 1250, research = -3, boosters = [3, 0, 7, 1, 2, 9, 4, 5] };
        inventory.boosters.RemoveAt(7); // leaves a stale 5 in the spare slot

        var parameters = new LevelParameters
        {
            sfxVolume = 0.35f,
            sensitivity = 0.8f,
            defaultRotation = Rotation.CounterClockwise,
            flipMode = FlipMode.SplitScreen,
            gravity = GridGravity.Top,
            additionalControls = ControlType.Joystick,
            enableSwipe = false,
            showPreview = false,
            showGridHints = true,
            screenShakes = false,
            vibrations = true,
        };

        var statistics = new PlayerStatistics();
        int n = 1;
        foreach (var field in typeof(PlayerStatistics).GetFields())
            if (field.FieldType == typeof(int)) field.SetValue(statistics, 1000 + n++);
        statistics.maxSdkAttacksTeam = new List<SidekickEnum>(5) { SidekickEnum.Wisp, SidekickEnum.Orrin };
        statistics.maxHitsSidekick = SidekickEnum.Ondry;
        statistics.maxObjDestroyedSidekick = SidekickEnum.Quill;
        statistics.maxGermsKilledSidekick = SidekickEnum.Random;

        var preferences = new PlayerPreferences
        {
            language = Language.Eng,
            sidekickSortCriterion = Criterion.Color,
            discordChecked = true,
            profileChecked = true,
            achievementsChecked = true,
            boosterSet = [BoosterType.ColorBomb, BoosterType.Axis, BoosterType.CancelHammer],
        };

        var achievements = new List<AchievementProgression>(32);
        foreach (var label in Enum.GetValues<AchievementLabel>())
        {
            int i = (int)label;
            achievements.Add(new AchievementProgression(label) { unlocked = i % 2 == 0, @checked = i % 3 == 0, progression = i * 7 });
        }

        var sidekicks = new List<SidekickInfo>(300);
        foreach (var serial in Enum.GetValues<SidekickEnum>().Where(s => s != SidekickEnum.Random))
        {
            int i = (int)serial;
            sidekicks.Add(new SidekickInfo(serial)
            {
                favorite = i % 4 == 0,
                unlocked = i != 5,
                endlessGames = i,
                victories = 2 * i,
                defeats = 3 * i,
                lastUse = 40 - i,
            });
        }

        var levels = new List<LevelData>(9);
        var sharedTeam = new List<SidekickEnum> { SidekickEnum.Garrow, SidekickEnum.Random };
        var pairTeam = new List<SidekickEnum>(2) { SidekickEnum.Zeph, SidekickEnum.Lumo };
        for (int level = 0; level < 8; level++)
        {
            levels.Add(new LevelData(level, unlocked: level < 6)
            {
                highScore = level * 1111,
                defeats = level,
                victories = level + 1,
                skipTutorial = level % 2 == 1,
                team = level switch
                {
                    0 or 7 => null,
                    2 or 4 => sharedTeam,
                    5 or 6 => pairTeam,
                    _ => [SidekickEnum.Varrik, (SidekickEnum)level],
                },
            });
        }

        var team = new List<SidekickEnum>(4) { SidekickEnum.Kestrel, SidekickEnum.Random, SidekickEnum.Random };
        return new SerializedPlayerData(
            loginCount: 42,
            currentVersion: "2.0.1 — édition spéciale des germes « Radioactivv » et de leurs amis, pour tester une chaîne de plus de cent vingt-sept octets",
            inventory, parameters, statistics, preferences,
            currentLevel: 5,
            team, achievements, sidekicks, levels);
    }

    /// <summary>A profile as a first launch makes it: defaults, empty lists (one shared backing array per element type), no version.</summary>
    public static SerializedPlayerData Fresh() => new(
        -1, null, new ItemInventory(), new LevelParameters(), new PlayerStatistics(), new PlayerPreferences(), 0,
        [], [new AchievementProgression(AchievementLabel.Combo5)], [new SidekickInfo(SidekickEnum.Orrin)], [new LevelData(0, unlocked: true)]);

    /// <summary>A record with every object and list absent.</summary>
    public static SerializedPlayerData Sparse() => new(1, null, null, null, null, null, 0, null, null, null, null);

    /// <summary>A long-played profile: 100 levels with teams, every sidekick and achievement.</summary>
    public static SerializedPlayerData Full()
    {
        var record = Rich();
        record.unlockedLevels!.Clear();
        for (int level = 0; level < FullLevels; level++)
        {
            record.unlockedLevels.Add(new LevelData(level, unlocked: true)
            {
                highScore = 5000 + level * 37,
                defeats = level % 5,
                victories = 1 + level % 3,
                team = [(SidekickEnum)(level % 15), SidekickEnum.Tivvet],
            });
        }
        return record;
    }
}
