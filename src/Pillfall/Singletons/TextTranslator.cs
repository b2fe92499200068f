using Engine.Hosting;
using Engine.Resources;
using Utils;

namespace Singletons;

/// <summary>
/// Knows the current language (the player's preference) and tells the bound text fields to
/// refresh when it changes. One per running game: the composition root gives the game one that
/// reads the profile; a game started without one, or no game at all, reads English.
/// </summary>
public sealed class TextTranslator(Func<Language> language)
{
    public const string IconPathFormat = "Images/Icons/{0} Icon";

    static readonly TextTranslator English = new(() => Language.Eng);

    readonly Func<Language> language = language;
    List<ILanguageListener> onLanguageUpdated = [];

    /// <summary>The running game's translator.</summary>
    public static TextTranslator Instance => GameServices.CurrentOrNull?.GetOrAdd(() => new TextTranslator(() => Language.Eng)) ?? English;

    /// <summary>Read from the player's preferences at every call, so a toggle shows at once.</summary>
    public static Language Language => Instance.language();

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

    public static void Subscribe(ILanguageListener listener) => Instance.onLanguageUpdated.Add(listener);

    /// <summary>Removes the listener; nothing happens when it is not subscribed (any more).</summary>
    public static void Unsubscribe(ILanguageListener listener) => Instance.onLanguageUpdated.Remove(listener);

    /// <summary>How many fields a language change would refresh now.</summary>
    public static int SubscriptionCount => Instance.onLanguageUpdated.Count;

    /// <summary>Drops every subscription; the scene being left owns the subscribed fields.</summary>
    public static void UnsubscribeAll() => Instance.onLanguageUpdated = [];

    /// <summary>Refreshes every subscribed field, in subscription order.</summary>
    public static void OnLanguageUpdated()
    {
        foreach (var listener in Instance.onLanguageUpdated.ToList()) listener.UpdateText();
    }
}
