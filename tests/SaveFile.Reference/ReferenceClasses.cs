// Classes shaped as the save file's, for the standard binary formatter to write the reference
// stream: same namespaces, names, fields and field order, and the game's library name.
// Enumerations only need their names; their values are cast across.
#pragma warning disable CS0649 // fields are set by the converter
using System.Runtime.CompilerServices;

namespace Serializable
{
    /// <summary>
    /// The attribute makes the formatter write the given library name for the type instead of the
    /// assembly it is compiled in. An enum without members still holds any int through a cast, and
    /// that number is what the stream stores.
    /// </summary>
    [TypeForwardedFrom(ReferenceLibrary.Name)] public enum SidekickEnum { }

    /// <summary>
    /// The attribute is written with its namespace because the bare word also names the namespace
    /// around it. The formatter refuses a class without it.
    /// </summary>
    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class SerializedPlayerData
    {
        public int loginCount;
        public string? currentVersion;
        /// <summary>
        /// A null reference is written as a null record, which differs from an empty object or
        /// list, so what the converter leaves unset shows in the stream.
        /// </summary>
        public ItemInventory? inventory;
        public LevelParameters? parameters;
        public PlayerStatistics? statistics;
        public PlayerPreferences? preferences;
        public int currentLevel;
        /// <summary>
        /// A list is written as an object with its backing array, its size and its version counter.
        /// Spare slots in the array are written too: three items added one by one to a new list
        /// leave an array of four, so the way a list is filled changes the bytes.
        /// </summary>
        public List<SidekickEnum>? sidekickTeam;
        public List<AchievementProgression>? achProgressions;
        public List<SidekickInfo>? sidekickInfo;
        public List<LevelData>? unlockedLevels;
    }

    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class ItemInventory
    {
        public int money;
        public int research;
        /// <summary>
        /// The elements are a primitive type, so the backing array is written as plain numbers,
        /// without a record for each element.
        /// </summary>
        public List<int>? boosters;
    }

    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class LevelParameters
    {
        public float sfxVolume;
        public float sensitivity;
        /// <summary>
        /// An enum field is written as a small record of its own that names its type, unlike the
        /// floats and flags around it, which are stored as bare values. Replacing it with an int
        /// would therefore change the stream even though the number is the same.
        /// </summary>
        public Level.Rotation defaultRotation;
        public Game.FlipMode flipMode;
        public Game.GridGravity gravity;
        public Controls.ControlType additionalControls;
        public bool enableSwipe;
        public bool showPreview;
        public bool showGridHints;
        public bool screenShakes;
        public bool vibrations;
    }

    /// <summary>
    /// Member names and types are written into the class record before the values, so renaming,
    /// retyping or moving even one of these counters changes the bytes.
    /// </summary>
    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class PlayerStatistics
    {
        public int objectsDestroyed;
        public int germsKilled;
        public int highestCombo;
        public int levelPillsSpawned;
        public int totalPillsSpawned;
        public int minPillsToComplete;
        public int minPillsLevel;
        public int lineMatches;
        public int columnMatches;
        public int crossMatches;
        public int classicMatches;
        public int bigMatches;
        public int hugeMatches;
        public int superMatches;
        public int biggestMatch;
        public int totalSdkAttacks;
        public int simultaneousSdkAttacks;
        public int maxSdkAttacks;
        /// <summary>
        /// The element type's full name and library are part of the list's own type name in the
        /// stream, so the enum's namespace and attribute matter here as well.
        /// </summary>
        public List<SidekickEnum>? maxSdkAttacksTeam;
        public int maxHitsInOneAttack;
        public int maxDestructionsInOneAttack;
        public int maxKillsInOneAttack;
        public SidekickEnum maxHitsSidekick;
        public SidekickEnum maxObjDestroyedSidekick;
        public SidekickEnum maxGermsKilledSidekick;
        public int endlessHighScore;
    }

    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class PlayerPreferences
    {
        public Singletons.Language language;
        public Menu.Criterion sidekickSortCriterion;
        public bool discordChecked;
        public bool profileChecked;
        public bool achievementsChecked;
        /// <summary>
        /// The enum sits in a nested namespace, and that full name is what the stream carries.
        /// </summary>
        public List<Level.Items.BoosterType>? boosterSet;
    }

    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class AchievementProgression
    {
        public Player.AchievementLabel label;
        public bool unlocked;
        /// <summary>
        /// The @ only lets a C# keyword serve as an identifier; the name in the stream is plain
        /// "checked".
        /// </summary>
        public bool @checked;
        public int progression;
    }

    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class SidekickInfo
    {
        public SidekickEnum serial;
        public bool favorite;
        public bool unlocked;
        public int endlessGames;
        public int victories;
        public int defeats;
        public int lastUse;
    }

    [System.Serializable, TypeForwardedFrom(ReferenceLibrary.Name)]
    public sealed class LevelData
    {
        public int levelNum;
        public int highScore;
        public int defeats;
        public int victories;
        public bool unlocked;
        public bool skipTutorial;
        /// <summary>
        /// Same element type as the profile's own team list, so both carry the same list type name.
        /// </summary>
        public List<SidekickEnum>? team;
    }

    static class ReferenceLibrary
    {
        /// <summary>
        /// It has to be a constant to be usable as an attribute argument. The types here share it,
        /// so a change moves them to another library name in the stream together.
        /// </summary>
        public const string Name = "Pillfall, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    }
}

namespace Player { [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum AchievementLabel { } }
namespace Level { [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum Rotation { } }
namespace Level.Items { [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum BoosterType { } }
namespace Game
{
    /// <summary>
    /// The namespace is part of the type name written to the stream, so these enums have to stay in
    /// Game and not move beside the classes that use them.
    /// </summary>
    [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum FlipMode { }
    [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum GridGravity { }
}
namespace Controls { [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum ControlType { } }
namespace Singletons { [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum Language { } }
namespace Menu { [TypeForwardedFrom(Serializable.ReferenceLibrary.Name)] public enum Criterion { } }
