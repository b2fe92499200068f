using Level.Items;
using Menu;
using Singletons;

namespace Serializable;

/// <summary>The player's preferences; saved under these field names, in this order.</summary>
public sealed class PlayerPreferences
{
    public Language language = Language.Fra;
    public Criterion sidekickSortCriterion = Criterion.Name;

    /// <summary>The community chat link was opened once; the main menu's badge stays hidden.</summary>
    public bool discordChecked;
    public bool profileChecked;
    public bool achievementsChecked;

    /// <summary>Boosters shown in the level's deck; absent in profiles saved before it existed.</summary>
    public List<BoosterType>? boosterSet = [];

    public Language Language => language;
    public IReadOnlyList<BoosterType> BoosterSet => UpToDate().boosterSet!;

    /// <summary>Gives an older record the fields it lacks; returns the same object.</summary>
    public PlayerPreferences UpToDate()
    {
        boosterSet ??= [];
        return this;
    }

    public void ToggleLanguage() => language = language == Language.Eng ? Language.Fra : Language.Eng;
}
