using Data;
using Engine.Resources;
using Game;
using Level.Sidekicks;
using Player;
using Serializable;
using Singletons;
using Utils;

namespace Menu;

/// <summary>
/// What each sort order of the sidekick grid means: its label, its icon and the two keys the grid is
/// sorted by, both ascending (ties on both keep the game's roster order).
/// </summary>
public static class CriterionMethods
{
    public const string IconPathFormat = "Images/Icons/{0} Icon";

    /// <summary>The primary key of a criterion.</summary>
    public static Func<SidekickData, IComparable> OrderFunction(Criterion crit) => crit switch
    {
        Criterion.Name => s => s.Name,
        Criterion.Favorites => s => !Info(s).Favorite,
        Criterion.Recent => s => Info(s).GamesSinceLastUse,
        Criterion.Uses => s => -Info(s).TotalUses,
        Criterion.Passive => s => s is not PassiveSidekickData,
        Criterion.Aiming => s => !s.UserInput,
        Criterion.Grade => s => -s.Grade.Value,
        Criterion.Damage => s => -s.ComputeGrade(Stat.Damage).Value,
        Criterion.Range => s => -s.AttackData.ComputeMaxRange(SidekickData.DefaultGridWidth, SidekickData.DefaultGridHeight),
        Criterion.Precision => s => -s.Precision,
        Criterion.Speed => Fuel,
        Criterion.Color => ColorIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(crit), crit, null),
    };

    /// <summary>The key that orders sidekicks equal on the primary key.</summary>
    public static Func<SidekickData, IComparable> SecondaryOrderFunction(Criterion crit) => crit switch
    {
        Criterion.Name => s => s.Name,
        Criterion.Favorites => s => -Info(s).TotalUses,
        Criterion.Recent => s => -Info(s).TotalUses,
        Criterion.Uses => s => Info(s).GamesSinceLastUse,
        Criterion.Passive => Fuel,
        Criterion.Aiming => s => -s.Precision,
        Criterion.Grade => s => -s.HighestGrade,
        Criterion.Damage or Criterion.Range or Criterion.Precision or Criterion.Speed => s => -s.Grade.Value,
        Criterion.Color => s => s.Name,
        _ => throw new ArgumentOutOfRangeException(nameof(crit), crit, null),
    };

    /// <summary>The label in both languages, as written; screens show it upper-cased.</summary>
    public static TranslatableText LabelText(Criterion crit) => crit switch
    {
        Criterion.Name => new("By name", "Par nom"),
        Criterion.Favorites => new("Favorites", "Favoris"),
        Criterion.Recent => new("Recently used", "Joués récemments"),
        Criterion.Uses => new("Number of uses", "Nombre de parties"),
        Criterion.Passive => new("Passive First", "Passifs d'abord"),
        Criterion.Aiming => new("With aiming", "Avec visée"),
        Criterion.Grade => new("By Grade", "Par Note"),
        Criterion.Damage => new("By Damage", "Par Dégâts"),
        Criterion.Range => new("By Range", "Par Portée"),
        Criterion.Precision => new("By Precision", "Par Précision"),
        Criterion.Speed => new("By Speed", "Par Vitesse"),
        Criterion.Color => new("By Color!", "Par Couleur!"),
        _ => throw new ArgumentOutOfRangeException(nameof(crit), crit, null),
    };

    /// <summary>The label in the current language, upper-cased.</summary>
    public static string Label(Criterion crit) => LabelText(crit)[TextTranslator.Language].ToUpper(Culture);

    /// <summary>The icon's name in "Images/Icons/{name} Icon".</summary>
    public static string IconName(Criterion crit) => crit switch
    {
        Criterion.Name => "Sidekicks",
        // Each criterion has its own picture, so two never look alike in the list.
        Criterion.Favorites => "Full Star",
        Criterion.Grade => "Grade",
        Criterion.Recent => "Replay",
        Criterion.Uses => "Fire Class",
        Criterion.Passive => "Cooldown",
        Criterion.Speed => "Speed",
        Criterion.Aiming => "Target",
        Criterion.Damage => "Melee Class",
        Criterion.Range => "Match",
        Criterion.Precision => "Firearm Class",
        Criterion.Color => "Brush Class",
        _ => throw new ArgumentOutOfRangeException(nameof(crit), crit, null),
    };

    public static Sprite Icon(Criterion crit) => ResourceStore.Current.Load<Sprite>(string.Format(IconPathFormat, IconName(crit)));

    /// <summary>
    /// The sidekicks in the criterion's order: ascending by the primary key, then by the secondary
    /// key; the sort is stable, so full ties keep the order they came in.
    /// </summary>
    public static List<SidekickData> Sort(IEnumerable<SidekickData> sidekicks, Criterion crit)
    {
        var primary = OrderFunction(crit);
        var secondary = SecondaryOrderFunction(crit);
        return sidekicks.OrderBy(primary, KeyComparer.Instance).ThenBy(secondary, KeyComparer.Instance).ToList();
    }

    static readonly System.Globalization.CultureInfo Culture = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>The profile's record of a sidekick; a sidekick without one is a broken profile.</summary>
    static SidekickInfo Info(SidekickData s) => PlayerDataContainer.PlayerData.SidekickInfo[s.Serial];

    /// <summary>What the sidekick waits for: the mana of an active one, the cooldown of a passive one.</summary>
    static IComparable Fuel(SidekickData s) => s.IfActiveElse(a => a.Mana, p => p.Cooldown);

    /// <summary>Where the sidekick's colour stands in the game's colour record; −1 when it is not there.</summary>
    static IComparable ColorIndex(SidekickData s)
    {
        var colors = FullGameData.ColorRecord;
        for (var i = 0; i < colors.Count; i++)
            if (colors[i].Serial == s.ColorSerial) return i;
        return -1;
    }

    /// <summary>Strings by ordinal code (alphabetical for the roster's names), false before true, numbers numerically.</summary>
    sealed class KeyComparer : IComparer<IComparable>
    {
        public static readonly KeyComparer Instance = new();

        public int Compare(IComparable? x, IComparable? y) => x is string a && y is string b
            ? string.CompareOrdinal(a, b)
            : Comparer<IComparable>.Default.Compare(x, y);
    }
}
