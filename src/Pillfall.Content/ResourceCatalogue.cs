using Engine.Resources;

namespace Pillfall.Content;

/// <summary>
/// Resource paths of one type, each with the recipe that makes it. Nothing is made until asked
/// for and nothing is kept: the engine's resource store caches what it loads.
/// </summary>
public abstract class ResourceCatalogue<T> : IResourceProvider where T : class
{
    readonly Dictionary<string, Func<string, T>> recipes = new(StringComparer.Ordinal);
    readonly List<string> order = [];

    protected void Add(string path, Func<string, T> make)
    {
        if (!recipes.TryAdd(path, make)) throw new InvalidOperationException($"Resource '{path}' is declared twice.");
        order.Add(path);
    }

    /// <summary>Every path this catalogue makes, in declaration order.</summary>
    public IReadOnlyList<string> Paths => order;

    public bool TryProvide(string path, Type type, out object? resource)
    {
        resource = type == typeof(T) && recipes.TryGetValue(path, out var make) ? make(path) : null;
        return resource is not null;
    }

    public IEnumerable<string> List(string folder, Type type)
    {
        if (type != typeof(T)) return [];
        var prefix = folder.Trim('/');
        if (prefix.Length == 0) return order;
        prefix += "/";
        return order.Where(p => p.StartsWith(prefix, StringComparison.Ordinal));
    }
}
