using Engine.Resources;

namespace Data;

/// <summary>
/// The two outside addresses of the main menu: the community chat server's invite and the game's
/// website, read from "Data/Links". An empty address is a place the game does not have yet: its
/// button says so instead of opening anything.
/// </summary>
public sealed record OutsideLinks(string Community, string Website)
{
    public const string ResourcePath = "Data/Links";

    /// <summary>The addresses of the current resource store.</summary>
    public static OutsideLinks Get()
    {
        var store = ResourceStore.Current;
        store.RegisterReader(DataFileException.Guarded(Read));
        return store.Load<OutsideLinks>(ResourcePath);
    }

    static OutsideLinks Read(TextAsset asset)
    {
        var f = JsonFields.Parse(asset);
        var links = new OutsideLinks(Address(f, "community"), Address(f, "website"));
        f.EnsureAllRead();
        return links;
    }

    /// <summary>Empty, or a whole web address: anything else could send the player somewhere else than meant.</summary>
    static string Address(JsonFields f, string field)
    {
        var text = f.String(field).Trim();
        if (text.Length == 0) return text;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            throw f.Error(field, $"expected an empty text or a web address starting with https://, found \"{text}\"");
        return uri.AbsoluteUri;
    }
}
