/*
 * Copies a game record into a parallel set of classes and passes the result to the platform's
 * binary formatter, so its bytes can be compared or read back. From starts one private instance
 * per record; Root fills the top object and sends nested objects through Copy and lists through
 * List. List itself goes through Copy, for the list and again for its backing array, so both keep
 * their sharing. Serialize and Deserialize share no state with the copying; Deserialize uses a
 * binder to turn the game library's type names into the reference classes.
 */
extern alias game;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization.Formatters.Binary;
using Saved = game::Serializable;
using Mirror = global::Serializable;

namespace SaveFile.Reference;

/// <summary>
/// The standard binary formatter's stream for a game record: the record is copied into the
/// reference classes object for object (shared objects stay shared) and list for list (same
/// backing array length and content, spare slots included, same count and change counter),
/// then written by the formatter.
/// </summary>
public sealed class ReferenceGraph
{
    /// <summary>
    /// Keyed by object identity, not equality, so two lists with the same content get separate
    /// copies while one list reached twice gets one. Records' nested objects, lists and backing
    /// arrays are all kept here.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Private, so that From gives each record an empty map. A reused instance would hand back
    /// copies made for an earlier record.
    /// </summary>
    ReferenceGraph() { }

    /// <summary>The copy of the record in the reference classes.</summary>
    public static object From(Saved.SerializedPlayerData record) => new ReferenceGraph().Root(record);

    /// <summary>
    /// The formatter writes an object once and refers back to it by id afterwards, so any sharing
    /// lost while copying would change these bytes.
    /// </summary>
    public static byte[] Serialize(object graph)
    {
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    /// <summary>The formatter's reading of a stream, into the reference classes.</summary>
    public static object Deserialize(byte[] content) =>
        new BinaryFormatter { Binder = new ToReferenceClasses() }.Deserialize(new MemoryStream(content));

    /// <summary>Finds the game library's classes among the reference classes.</summary>
    sealed class ToReferenceClasses : System.Runtime.Serialization.SerializationBinder
    {
        /// <summary>
        /// The formatter writes a class under the assembly named in this attribute instead of its
        /// real one, so this is the name found in the streams. A reference class without the
        /// attribute would fail here, when the binder is first used.
        /// </summary>
        static readonly string GameLibrary = typeof(Mirror.SerializedPlayerData).GetCustomAttribute<TypeForwardedFromAttribute>()!.AssemblyFullName;
        static readonly string Here = typeof(Mirror.SerializedPlayerData).Assembly.FullName!;

        /// <summary>
        /// Both names need the replacement: a generic list belongs to the core library, but its
        /// type name holds the full assembly name of its element class. Names without the game
        /// library pass through unchanged, and a type that cannot be found throws instead of
        /// returning null, which would send the formatter to its own lookup.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName) =>
            Type.GetType($"{typeName.Replace(GameLibrary, Here)}, {assemblyName.Replace(GameLibrary, Here)}", throwOnError: true)!;
    }

    /// <summary>
    /// Enums pass through int, so a number with no name in the enum is carried over as it is. The
    /// lambdas given to Copy run only for a source that is present, so an absent member stays null.
    /// </summary>
    Mirror.SerializedPlayerData Root(Saved.SerializedPlayerData r) => new()
    {
        loginCount = r.loginCount,
        currentVersion = r.currentVersion,
        inventory = Copy(r.inventory, v => new Mirror.ItemInventory { money = v.money, research = v.research, boosters = List(v.boosters, x => x) }),
        parameters = Copy(r.parameters, v => new Mirror.LevelParameters
        {
            sfxVolume = v.sfxVolume,
            sensitivity = v.sensitivity,
            defaultRotation = (Level.Rotation)(int)v.defaultRotation,
            flipMode = (global::Game.FlipMode)(int)v.flipMode,
            gravity = (global::Game.GridGravity)(int)v.gravity,
            additionalControls = (Controls.ControlType)(int)v.additionalControls,
            enableSwipe = v.enableSwipe,
            showPreview = v.showPreview,
            showGridHints = v.showGridHints,
            screenShakes = v.screenShakes,
            vibrations = v.vibrations,
        }),
        statistics = Copy(r.statistics, v => new Mirror.PlayerStatistics
        {
            objectsDestroyed = v.objectsDestroyed,
            germsKilled = v.germsKilled,
            highestCombo = v.highestCombo,
            levelPillsSpawned = v.levelPillsSpawned,
            totalPillsSpawned = v.totalPillsSpawned,
            minPillsToComplete = v.minPillsToComplete,
            minPillsLevel = v.minPillsLevel,
            lineMatches = v.lineMatches,
            columnMatches = v.columnMatches,
            crossMatches = v.crossMatches,
            classicMatches = v.classicMatches,
            bigMatches = v.bigMatches,
            hugeMatches = v.hugeMatches,
            superMatches = v.superMatches,
            biggestMatch = v.biggestMatch,
            totalSdkAttacks = v.totalSdkAttacks,
            simultaneousSdkAttacks = v.simultaneousSdkAttacks,
            maxSdkAttacks = v.maxSdkAttacks,
            maxSdkAttacksTeam = Team(v.maxSdkAttacksTeam),
            maxHitsInOneAttack = v.maxHitsInOneAttack,
            maxDestructionsInOneAttack = v.maxDestructionsInOneAttack,
            maxKillsInOneAttack = v.maxKillsInOneAttack,
            maxHitsSidekick = (Mirror.SidekickEnum)(int)v.maxHitsSidekick,
            maxObjDestroyedSidekick = (Mirror.SidekickEnum)(int)v.maxObjDestroyedSidekick,
            maxGermsKilledSidekick = (Mirror.SidekickEnum)(int)v.maxGermsKilledSidekick,
            endlessHighScore = v.endlessHighScore,
        }),
        preferences = Copy(r.preferences, v => new Mirror.PlayerPreferences
        {
            language = (Singletons.Language)(int)v.language,
            sidekickSortCriterion = (Menu.Criterion)(int)v.sidekickSortCriterion,
            discordChecked = v.discordChecked,
            profileChecked = v.profileChecked,
            achievementsChecked = v.achievementsChecked,
            boosterSet = List(v.boosterSet, x => (Level.Items.BoosterType)(int)x),
        }),
        currentLevel = r.currentLevel,
        sidekickTeam = Team(r.sidekickTeam),
        achProgressions = List(r.achProgressions, a => Copy(a, v => new Mirror.AchievementProgression
        {
            label = (Player.AchievementLabel)(int)v.label,
            unlocked = v.unlocked,
            @checked = v.@checked,
            progression = v.progression,
        })!),
        sidekickInfo = List(r.sidekickInfo, s => Copy(s, v => new Mirror.SidekickInfo
        {
            serial = (Mirror.SidekickEnum)(int)v.serial,
            favorite = v.favorite,
            unlocked = v.unlocked,
            endlessGames = v.endlessGames,
            victories = v.victories,
            defeats = v.defeats,
            lastUse = v.lastUse,
        })!),
        unlockedLevels = List(r.unlockedLevels, l => Copy(l, v => new Mirror.LevelData
        {
            levelNum = v.levelNum,
            highScore = v.highScore,
            defeats = v.defeats,
            victories = v.victories,
            unlocked = v.unlocked,
            skipTutorial = v.skipTutorial,
            team = Team(v.team),
        })!),
    };

    /// <summary>
    /// The root, the statistics and the levels all convert teams here, so a team list that two of
    /// them share is found again in the map with the same target type.
    /// </summary>
    List<Mirror.SidekickEnum>? Team(List<game::Serializable.SidekickEnum>? team) => List(team, s => (Mirror.SidekickEnum)(int)s);

    /// <summary>
    /// Returns null for null, the known copy for an object met before, and otherwise makes and
    /// remembers a new one.
    /// </summary>
    TCopy? Copy<T, TCopy>(T? value, Func<T, TCopy> copy) where T : class where TCopy : class
    {
        if (value is null) return null;
        // The cast holds only while a given source object is always copied to the same target
        // type.
        if (copies.TryGetValue(value, out var known)) return (TCopy)known;
        var made = copy(value);
        // Entered only after the copy is complete, so the source must hold no cycles: an object
        // that led back to itself would be copied again without end.
        copies[value] = made;
        return made;
    }

    /// <summary>
    /// Sets the list's private fields directly, because adding elements one by one would choose its
    /// own capacity and lose what lies in the spare slots. A team of three with capacity 4 gives an
    /// array of 4 and a count of 3; the fourth slot is converted too.
    /// </summary>
    List<TCopy>? List<T, TCopy>(List<T>? list, Func<T, TCopy> copyElement) => Copy(list, source =>
    {
        var items = ListFields<T>.Items(source);
        var copy = new List<TCopy>();
        // An empty list's backing array is the one every empty list of its type shares.
        if (items.Length > 0)
            ListFields<TCopy>.Items(copy) = Copy(items, array => Array.ConvertAll(array, e => e is null ? default! : copyElement(e)))!;
        // Nothing checks this against the array, so it must come from the same source list as the
        // slots above.
        ListFields<TCopy>.Size(copy) = source.Count;
        // The formatter writes the change counter as an ordinary field, so lists with equal
        // elements but different counters would give different bytes.
        ListFields<TCopy>.Version(copy) = ListFields<T>.Version(source);
        return copy;
    });

    /// <summary>
    /// The type parameter sits on the class because the runtime matches an accessor for a generic
    /// type by its declaring class. The names must be exactly those of the list's private fields,
    /// or the call throws.
    /// </summary>
    static class ListFields<T>
    {
        /// <summary>
        /// Returned by reference, so the same accessor both reads the source's array and replaces
        /// the copy's.
        /// </summary>
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
        public static extern ref T[] Items(List<T> list);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
        public static extern ref int Size(List<T> list);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        public static extern ref int Version(List<T> list);
    }
}
