/*
 * Maps the saved profile's classes to named, ordered members for the binary object graph, and
 * turns the graph back into objects with range and duplicate checks. SaveFileFormat passes Root to
 * the graph writer and reader, and Root reaches the other shapes through its members and lists.
 * Each shape joins a layout, a writer whose calls carry no names and so follow the layout by
 * position, and a reader that fetches members by name; a new member needs a place in all three.
 * Static initializers run from top to bottom, so a descriptor must stand above whatever uses it.
 */
using Controls;
using Game;
using Level;
using Level.Items;
using Menu;
using Player;
using Serializable.Nrbf;
using Singletons;
using Member = Serializable.Nrbf.NrbfMemberType;

namespace Serializable;

/// <summary>
/// The classes of the save file: their names, their members in order, how each is written and
/// how it is read back (with the values a real profile can hold). The names are the file's, not
/// the code's: they stay as they are whatever the code is renamed to.
/// </summary>
public static class SaveFileLayout
{
    /// <summary>
    /// Stays first because the enumeration types and class layouts below take it as a constructor
    /// argument. The text is part of what identifies those types in the save format, so a change
    /// here touches all of them together.
    /// </summary>
    public static readonly NrbfLibrary GameLibrary = new("Pillfall, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");

    /// <summary>
    /// The same descriptor must serve a member in three places: its MemberType in the layout, the
    /// w.Enum call and the m.Enum call. This one also types the elements of SidekickList, so it
    /// covers teams as well as single sidekicks.
    /// </summary>
    public static readonly NrbfEnumType<SidekickEnum> SidekickEnumType = new("Serializable.SidekickEnum", GameLibrary);
    public static readonly NrbfEnumType<AchievementLabel> AchievementLabelType = new("Player.AchievementLabel", GameLibrary);
    public static readonly NrbfEnumType<Rotation> RotationType = new("Level.Rotation", GameLibrary);
    public static readonly NrbfEnumType<FlipMode> FlipModeType = new("Game.FlipMode", GameLibrary);
    public static readonly NrbfEnumType<GridGravity> GridGravityType = new("Game.GridGravity", GameLibrary);
    public static readonly NrbfEnumType<ControlType> ControlTypeType = new("Controls.ControlType", GameLibrary);
    public static readonly NrbfEnumType<Language> LanguageType = new("Singletons.Language", GameLibrary);
    public static readonly NrbfEnumType<Criterion> CriterionType = new("Menu.Criterion", GameLibrary);
    public static readonly NrbfEnumType<BoosterType> BoosterTypeType = new("Level.Items.BoosterType", GameLibrary);

    /// <summary>
    /// A list shape wraps the shape of the array that holds its elements, here plain integers. The
    /// array shape depends on the element kind: integers, enumerations and classes each have their
    /// own.
    /// </summary>
    static readonly NrbfListShape<int> Int32List = new(NrbfInt32ArrayShape.Instance);
    /// <summary>
    /// Shared by the profile's current team, each level's team and the team of the sidekick attack
    /// record, so a change to this shape reaches all three.
    /// </summary>
    static readonly NrbfListShape<SidekickEnum> SidekickList = new(new NrbfEnumArrayShape<SidekickEnum>(SidekickEnumType));
    static readonly NrbfListShape<BoosterType> BoosterList = new(new NrbfEnumArrayShape<BoosterType>(BoosterTypeType));

    /// <summary>
    /// Inventory is built with an object initializer, so its reader names each field. The booster
    /// counts are held as a bare integer list with no booster type beside them, unlike the booster
    /// set in the preferences, which stores enumeration values.
    /// </summary>
    public static readonly NrbfClassShape<ItemInventory> Inventory = new(
        new NrbfClassLayout("Serializable.ItemInventory", GameLibrary,
            new("money", Member.Int32),
            new("research", Member.Int32),
            new("boosters", Int32List.MemberType)),
        (w, v) =>
        {
            // The calls must keep the layout's order: money, research, boosters. The first two are
            // both Int32, so swapping them would store each amount under the other's name without
            // the types giving it away.
            w.Int32(v.money);
            w.Int32(v.research);
            w.List(v.boosters, Int32List);
        },
        m =>
        {
            // A null list is read as an empty one, so the inventory built here has a list to work
            // on even when the file holds none.
            var boosters = m.List("boosters", Int32List) ?? [];
            // One negative entry rejects the whole inventory instead of being corrected: counts of
            // 2, 0, 1 pass, while 2, -1, 1 throws. Zero is a normal count, and an empty list
            // passes because Any finds nothing.
            if (boosters.Any(count => count < 0)) throw m.Damaged("boosters", "a negative booster count");
            return new ItemInventory { money = m.Int32("money"), research = m.Int32("research"), boosters = boosters };
        });

    /// <summary>
    /// The two sliders are read through Ratio, so a value outside 0 to 1 stops the load. The writer
    /// applies no such check, so the fields must already be in range when the profile is saved, or
    /// that save is refused when read back.
    /// </summary>
    public static readonly NrbfClassShape<LevelParameters> Parameters = new(
        new NrbfClassLayout("Serializable.LevelParameters", GameLibrary,
            new("sfxVolume", Member.Single),
            new("sensitivity", Member.Single),
            new("defaultRotation", RotationType.MemberType),
            new("flipMode", FlipModeType.MemberType),
            new("gravity", GridGravityType.MemberType),
            new("additionalControls", ControlTypeType.MemberType),
            new("enableSwipe", Member.Boolean),
            new("showPreview", Member.Boolean),
            new("showGridHints", Member.Boolean),
            new("screenShakes", Member.Boolean),
            new("vibrations", Member.Boolean)),
        (w, v) =>
        {
            w.Single(v.sfxVolume);
            w.Single(v.sensitivity);
            w.Enum(RotationType, v.defaultRotation);
            w.Enum(FlipModeType, v.flipMode);
            w.Enum(GridGravityType, v.gravity);
            w.Enum(ControlTypeType, v.additionalControls);
            // Five booleans follow one another here, and only their position ties each to its
            // name. Insert a new flag at the same place in the layout and in these calls.
            w.Boolean(v.enableSwipe);
            w.Boolean(v.showPreview);
            w.Boolean(v.showGridHints);
            w.Boolean(v.screenShakes);
            w.Boolean(v.vibrations);
        },
        m => new LevelParameters
        {
            sfxVolume = Ratio(m, "sfxVolume"),
            sensitivity = Ratio(m, "sensitivity"),
            defaultRotation = m.Enum("defaultRotation", RotationType),
            flipMode = m.Enum("flipMode", FlipModeType),
            gravity = m.Enum("gravity", GridGravityType),
            additionalControls = m.Enum("additionalControls", ControlTypeType),
            enableSwipe = m.Boolean("enableSwipe"),
            showPreview = m.Boolean("showPreview"),
            showGridHints = m.Boolean("showGridHints"),
            screenShakes = m.Boolean("screenShakes"),
            vibrations = m.Boolean("vibrations"),
        });

    /// <summary>
    /// The numbers are read through Count, which refuses negatives; the pill minimum alone has a
    /// lower floor. The record team falls back to an empty list on null, since its field is not
    /// nullable.
    /// </summary>
    public static readonly NrbfClassShape<PlayerStatistics> Statistics = new(
        new NrbfClassLayout("Serializable.PlayerStatistics", GameLibrary,
            new("objectsDestroyed", Member.Int32),
            new("germsKilled", Member.Int32),
            new("highestCombo", Member.Int32),
            new("levelPillsSpawned", Member.Int32),
            new("totalPillsSpawned", Member.Int32),
            new("minPillsToComplete", Member.Int32),
            new("minPillsLevel", Member.Int32),
            new("lineMatches", Member.Int32),
            new("columnMatches", Member.Int32),
            new("crossMatches", Member.Int32),
            new("classicMatches", Member.Int32),
            new("bigMatches", Member.Int32),
            new("hugeMatches", Member.Int32),
            new("superMatches", Member.Int32),
            new("biggestMatch", Member.Int32),
            new("totalSdkAttacks", Member.Int32),
            new("simultaneousSdkAttacks", Member.Int32),
            new("maxSdkAttacks", Member.Int32),
            new("maxSdkAttacksTeam", SidekickList.MemberType),
            new("maxHitsInOneAttack", Member.Int32),
            new("maxDestructionsInOneAttack", Member.Int32),
            new("maxKillsInOneAttack", Member.Int32),
            new("maxHitsSidekick", SidekickEnumType.MemberType),
            new("maxObjDestroyedSidekick", SidekickEnumType.MemberType),
            new("maxGermsKilledSidekick", SidekickEnumType.MemberType),
            new("endlessHighScore", Member.Int32)),
        (w, v) =>
        {
            w.Int32(v.objectsDestroyed);
            w.Int32(v.germsKilled);
            w.Int32(v.highestCombo);
            w.Int32(v.levelPillsSpawned);
            w.Int32(v.totalPillsSpawned);
            // The value -1 is written as it is and means that no level has been cleared yet. The
            // reader therefore passes min: -1 for this member; with the usual floor of 0, a new
            // player's save would be rejected.
            w.Int32(v.minPillsToComplete);
            w.Int32(v.minPillsLevel);
            w.Int32(v.lineMatches);
            w.Int32(v.columnMatches);
            w.Int32(v.crossMatches);
            w.Int32(v.classicMatches);
            w.Int32(v.bigMatches);
            w.Int32(v.hugeMatches);
            w.Int32(v.superMatches);
            w.Int32(v.biggestMatch);
            w.Int32(v.totalSdkAttacks);
            w.Int32(v.simultaneousSdkAttacks);
            w.Int32(v.maxSdkAttacks);
            w.List(v.maxSdkAttacksTeam, SidekickList);
            w.Int32(v.maxHitsInOneAttack);
            w.Int32(v.maxDestructionsInOneAttack);
            w.Int32(v.maxKillsInOneAttack);
            // UpdateMaxAttackScore sets a record's sidekick only along with a score above the old
            // one. Until then these three hold the enumeration's zero value, Orrin, so a sidekick
            // here means something only when its matching maximum is above 0.
            w.Enum(SidekickEnumType, v.maxHitsSidekick);
            w.Enum(SidekickEnumType, v.maxObjDestroyedSidekick);
            w.Enum(SidekickEnumType, v.maxGermsKilledSidekick);
            w.Int32(v.endlessHighScore);
        },
        m => new PlayerStatistics
        {
            objectsDestroyed = Count(m, "objectsDestroyed"),
            germsKilled = Count(m, "germsKilled"),
            highestCombo = Count(m, "highestCombo"),
            levelPillsSpawned = Count(m, "levelPillsSpawned"),
            totalPillsSpawned = Count(m, "totalPillsSpawned"),
            minPillsToComplete = Count(m, "minPillsToComplete", min: -1),
            minPillsLevel = Count(m, "minPillsLevel"),
            lineMatches = Count(m, "lineMatches"),
            columnMatches = Count(m, "columnMatches"),
            crossMatches = Count(m, "crossMatches"),
            classicMatches = Count(m, "classicMatches"),
            bigMatches = Count(m, "bigMatches"),
            hugeMatches = Count(m, "hugeMatches"),
            superMatches = Count(m, "superMatches"),
            biggestMatch = Count(m, "biggestMatch"),
            totalSdkAttacks = Count(m, "totalSdkAttacks"),
            simultaneousSdkAttacks = Count(m, "simultaneousSdkAttacks"),
            maxSdkAttacks = Count(m, "maxSdkAttacks"),
            maxSdkAttacksTeam = m.List("maxSdkAttacksTeam", SidekickList) ?? [],
            maxHitsInOneAttack = Count(m, "maxHitsInOneAttack"),
            maxDestructionsInOneAttack = Count(m, "maxDestructionsInOneAttack"),
            maxKillsInOneAttack = Count(m, "maxKillsInOneAttack"),
            maxHitsSidekick = m.Enum("maxHitsSidekick", SidekickEnumType),
            maxObjDestroyedSidekick = m.Enum("maxObjDestroyedSidekick", SidekickEnumType),
            maxGermsKilledSidekick = m.Enum("maxGermsKilledSidekick", SidekickEnumType),
            endlessHighScore = Count(m, "endlessHighScore"),
        });

    public static readonly NrbfClassShape<PlayerPreferences> Preferences = new(
        new NrbfClassLayout("Serializable.PlayerPreferences", GameLibrary,
            new("language", LanguageType.MemberType),
            new("sidekickSortCriterion", CriterionType.MemberType),
            new("discordChecked", Member.Boolean),
            new("profileChecked", Member.Boolean),
            new("achievementsChecked", Member.Boolean),
            new("boosterSet", BoosterList.MemberType)),
        (w, v) =>
        {
            w.Enum(LanguageType, v.language);
            w.Enum(CriterionType, v.sidekickSortCriterion);
            w.Boolean(v.discordChecked);
            w.Boolean(v.profileChecked);
            w.Boolean(v.achievementsChecked);
            // Takes the field and not the BoosterSet property: the property calls UpToDate, which
            // would replace a null list inside the record being saved.
            w.List(v.boosterSet, BoosterList);
        },
        // A missing or null booster set stays null here: the profile's UpToDate gives it one.
        m => new PlayerPreferences
        {
            language = m.Enum("language", LanguageType),
            sidekickSortCriterion = m.Enum("sidekickSortCriterion", CriterionType),
            discordChecked = m.Boolean("discordChecked"),
            profileChecked = m.Boolean("profileChecked"),
            achievementsChecked = m.Boolean("achievementsChecked"),
            boosterSet = m.List("boosterSet", BoosterList),
        });

    /// <summary>
    /// The label goes through the constructor and the other members through the initializer. Root
    /// later uses that label as the key that must be unique in the list.
    /// </summary>
    public static readonly NrbfClassShape<AchievementProgression> Achievement = new(
        new NrbfClassLayout("Serializable.AchievementProgression", GameLibrary,
            new("label", AchievementLabelType.MemberType),
            new("unlocked", Member.Boolean),
            new("checked", Member.Boolean),
            new("progression", Member.Int32)),
        (w, v) =>
        {
            w.Enum(AchievementLabelType, v.label);
            w.Boolean(v.unlocked);
            // The @ only lets C# use the keyword as a field name; the member's name in the layout
            // is plain "checked".
            w.Boolean(v.@checked);
            w.Int32(v.progression);
        },
        m => new AchievementProgression(m.Enum("label", AchievementLabelType))
        {
            unlocked = m.Boolean("unlocked"),
            @checked = m.Boolean("checked"),
            progression = Count(m, "progression"),
        });

    /// <summary>
    /// The serial goes through the constructor and identifies the record among the profile's
    /// sidekicks. TotalUses is not stored: SidekickInfo adds it up from victories, defeats and
    /// endless games, so those three are enough to restore it.
    /// </summary>
    public static readonly NrbfClassShape<SidekickInfo> Sidekick = new(
        new NrbfClassLayout("Serializable.SidekickInfo", GameLibrary,
            new("serial", SidekickEnumType.MemberType),
            new("favorite", Member.Boolean),
            new("unlocked", Member.Boolean),
            new("endlessGames", Member.Int32),
            new("victories", Member.Int32),
            new("defeats", Member.Int32),
            new("lastUse", Member.Int32)),
        (w, v) =>
        {
            w.Enum(SidekickEnumType, v.serial);
            w.Boolean(v.favorite);
            w.Boolean(v.unlocked);
            w.Int32(v.endlessGames);
            w.Int32(v.victories);
            w.Int32(v.defeats);
            w.Int32(v.lastUse);
        },
        m => new SidekickInfo(m.Enum("serial", SidekickEnumType))
        {
            favorite = m.Boolean("favorite"),
            unlocked = m.Boolean("unlocked"),
            endlessGames = Count(m, "endlessGames"),
            victories = Count(m, "victories"),
            defeats = Count(m, "defeats"),
            lastUse = Count(m, "lastUse"),
        });

    /// <summary>
    /// The level number and the unlocked flag go through the constructor, the rest through the
    /// initializer. A null team stays null, unlike the record team in the statistics, which becomes
    /// an empty list. In expressions inside this class, the simple name Level means this field and
    /// not the namespace.
    /// </summary>
    public static readonly NrbfClassShape<LevelData> Level = new(
        new NrbfClassLayout("Serializable.LevelData", GameLibrary,
            new("levelNum", Member.Int32),
            new("highScore", Member.Int32),
            new("defeats", Member.Int32),
            new("victories", Member.Int32),
            new("unlocked", Member.Boolean),
            new("skipTutorial", Member.Boolean),
            new("team", SidekickList.MemberType)),
        (w, v) =>
        {
            w.Int32(v.levelNum);
            // The score, defeats and victories are neighbouring Int32 values, so their order here
            // is all that keeps wins from being stored as losses.
            w.Int32(v.highScore);
            w.Int32(v.defeats);
            w.Int32(v.victories);
            w.Boolean(v.unlocked);
            w.Boolean(v.skipTutorial);
            w.List(v.team, SidekickList);
        },
        m => new LevelData(Count(m, "levelNum"), m.Boolean("unlocked"))
        {
            highScore = Count(m, "highScore"),
            defeats = Count(m, "defeats"),
            victories = Count(m, "victories"),
            skipTutorial = m.Boolean("skipTutorial"),
            team = m.List("team", SidekickList),
        });

    /// <summary>
    /// These three lists stand below the class shapes they wrap and above Root, which uses them.
    /// Placed before Achievement, for instance, AchievementList would be given that field's default
    /// value instead of the finished shape.
    /// </summary>
    static readonly NrbfListShape<AchievementProgression> AchievementList = new(new NrbfClassArrayShape<AchievementProgression>(Achievement));
    static readonly NrbfListShape<SidekickInfo> SidekickInfoList = new(new NrbfClassArrayShape<SidekickInfo>(Sidekick));
    static readonly NrbfListShape<LevelData> LevelList = new(new NrbfClassArrayShape<LevelData>(Level));

    /// <summary>
    /// SerializedPlayerData has readonly fields, so the reader passes everything to its constructor
    /// by position. Null objects and lists go through unchanged. The achievements, sidekicks and
    /// levels must be unique by label, serial and level number; sidekickTeam has no such check, so
    /// a repeated sidekick is accepted there. The login count may go down to
    /// PlayerData.NeverLaunched, the current level only to 0.
    /// </summary>
    public static readonly NrbfClassShape<SerializedPlayerData> Root = new(
        new NrbfClassLayout("Serializable.SerializedPlayerData", GameLibrary,
            new("loginCount", Member.Int32),
            new("currentVersion", Member.String),
            new("inventory", Inventory.MemberType),
            new("parameters", Parameters.MemberType),
            new("statistics", Statistics.MemberType),
            new("preferences", Preferences.MemberType),
            new("currentLevel", Member.Int32),
            new("sidekickTeam", SidekickList.MemberType),
            new("achProgressions", AchievementList.MemberType),
            new("sidekickInfo", SidekickInfoList.MemberType),
            new("unlockedLevels", LevelList.MemberType)),
        (w, v) =>
        {
            w.Int32(v.loginCount);
            w.String(v.currentVersion);
            w.Object(v.inventory, Inventory);
            w.Object(v.parameters, Parameters);
            w.Object(v.statistics, Statistics);
            w.Object(v.preferences, Preferences);
            // The current level sits between the nested objects and the lists, in the layout as
            // well as here; grouping it with the login count would break the match by position.
            w.Int32(v.currentLevel);
            w.List(v.sidekickTeam, SidekickList);
            w.List(v.achProgressions, AchievementList);
            w.List(v.sidekickInfo, SidekickInfoList);
            w.List(v.unlockedLevels, LevelList);
        },
        m => new SerializedPlayerData(
            Count(m, "loginCount", min: PlayerData.NeverLaunched),
            m.String("currentVersion"),
            m.Object("inventory", Inventory),
            m.Object("parameters", Parameters),
            m.Object("statistics", Statistics),
            m.Object("preferences", Preferences),
            Count(m, "currentLevel"),
            m.List("sidekickTeam", SidekickList),
            Distinct(m, "achProgressions", m.List("achProgressions", AchievementList), a => a.label),
            Distinct(m, "sidekickInfo", m.List("sidekickInfo", SidekickInfoList), s => s.serial),
            Distinct(m, "unlockedLevels", m.List("unlockedLevels", LevelList), l => l.levelNum)));

    /// <summary>A counter or a number: never below <paramref name="min"/>.</summary>
    static int Count(NrbfMembers members, string name, int min = 0)
    {
        // Reads the member as a plain integer, then compares it with the floor, which is itself
        // allowed. With the default floor, 0 passes and -3 throws with "-3 is below 0"; with min:
        // -1, -1 passes and -2 throws. There is no upper limit.
        int value = members.Int32(name);
        return value >= min ? value : throw members.Damaged(name, $"{value} is below {min}");
    }

    /// <summary>A slider's value, from 0 to 1.</summary>
    static float Ratio(NrbfMembers members, string name)
    {
        // Both ends are allowed, so 0 (silent) and 1 pass while 1.5 throws. NaN is refused too,
        // because it fails both comparisons; a test written as "below 0 or above 1" would let it
        // through.
        float value = members.Single(name);
        return value is >= 0f and <= 1f ? value : throw members.Damaged(name, $"{value} is not between 0 and 1");
    }

    /// <summary>The profile keeps one record per level, sidekick or achievement.</summary>
    static List<T>? Distinct<T, TKey>(NrbfMembers members, string name, List<T>? records, Func<T, TKey> key)
    {
        // Null is returned as null, not as an empty list, so whoever loads the profile can still
        // tell an absent list from one with no records.
        if (records is null) return null;
        var seen = new HashSet<TKey>();
        // Add returns false for a key already in the set, so the second record with that key stops
        // the load. Level numbers 1, 2, 2 throw at the third record with "two records of 2";
        // neither duplicate is dropped or merged, as nothing here tells which one to keep.
        foreach (var record in records)
            if (!seen.Add(key(record))) throw members.Damaged(name, $"two records of {key(record)}");
        // Hands back the very list it was given, in the same order; the set serves only for the
        // check.
        return records;
    }
}
