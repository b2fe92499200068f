using Engine.Resources;
using Player;
using UI;
using Utils;

namespace Singletons;

/// <summary>
/// Knows the current language (the player's preference) and tells the bound text fields to
/// refresh when it changes. One instance for the whole application; the shell may wrap
/// <see cref="Instance"/> in its singleton machinery.
/// </summary>
public sealed class TextTranslator
{
    public const string IconPathFormat = "Images/Icons/{0} Icon";

    static TextTranslator? instance;

    List<Action> onLanguageUpdated = [];

    /// <summary>The single translator, made on first use.</summary>
    public static TextTranslator Instance => instance ??= new TextTranslator();

    /// <summary>Read from the player's preferences at every call, so a toggle shows at once.</summary>
    public static Language Language => PlayerDataContainer.Preferences.Language;

    public static Sprite Icon => ResourceStore.Current.Load<Sprite>(string.Format(IconPathFormat, Language));

    public static string LangDiminutive => GetDiminutive(Language);

    /// <summary>The language's name in lower case without its last letter: en, fr.</summary>
    public static string GetDiminutive(Language language)
    {
        var name = language.ToString().ToLowerInvariant();
        return name[..^1];
    }

    public static string GetText(TranslatableText text) => text[Language];

    public static string GetText(TranslatableTextPool pool) => pool.GetRandom(Language);

    public static void Subscribe(TranslatableTextManager manager) => Instance.onLanguageUpdated.Add(manager.UpdateText);

    /// <summary>Removes the manager's refresh; nothing happens when it is not subscribed (any more).</summary>
    public static void Unsubscribe(TranslatableTextManager manager) => Instance.onLanguageUpdated.Remove(manager.UpdateText);

    /// <summary>How many fields a language change would refresh now.</summary>
    public static int SubscriptionCount => Instance.onLanguageUpdated.Count;

    /// <summary>Drops every subscription; the scene being left owns the subscribed fields.</summary>
    public static void UnsubscribeAll() => Instance.onLanguageUpdated = [];

    /// <summary>Refreshes every subscribed field, in subscription order.</summary>
    public static void OnLanguageUpdated()
    {
        foreach (var refresh in Instance.onLanguageUpdated.ToList()) refresh();
    }

    /// <summary>Forgets the instance when the application quits.</summary>
    public static void Release() => instance = null;
}
