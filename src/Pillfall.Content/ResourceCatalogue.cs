using System.Collections.Concurrent;
using Engine.Resources;

namespace Pillfall.Content;

/// <summary>
/// Resource paths of one type, each with the recipe that makes it. Nothing is made until asked
/// for and nothing is kept: the engine's resource store caches what it loads. <see cref="Prepare"/>
/// can make a folder ahead of time on every core, <see cref="PrepareInBackground"/> some paths off
/// the main thread; each prepared resource is handed out once.
/// </summary>
public abstract class ResourceCatalogue<T> : IResourceProvider, IPreparingProvider where T : class
{
    readonly Dictionary<string, Func<string, T>> recipes = new(StringComparer.Ordinal);
    readonly List<string> order = [];
    readonly ConcurrentDictionary<string, Lazy<T>> prepared = new(StringComparer.Ordinal);

    protected void Add(string path, Func<string, T> make)
    {
        if (!recipes.TryAdd(path, make)) throw new InvalidOperationException($"Resource '{path}' is declared twice.");
        order.Add(path);
    }

    public bool TryProvide(string path, Type type, out object? resource)
    {
        if (type != typeof(T)) { resource = null; return false; }
        // A resource being made in the background is waited for, not made a second time.
        resource = prepared.TryRemove(path, out var ready) ? ready.Value : recipes.TryGetValue(path, out var make) ? make(path) : null;
        return resource is not null;
    }

    /// <summary>
    /// Makes every resource of the folder in parallel (the sound bank loads all sounds at once at
    /// start-up); they wait here until asked for once.
    /// </summary>
    public void Prepare(string folder = "") =>
        System.Threading.Tasks.Parallel.ForEach(Queue(List(folder, typeof(T))), lazy => _ = lazy.Value);

    public void PrepareInBackground(IEnumerable<string> paths, Type type)
    {
        if (type != typeof(T)) return;
        var queued = Queue(paths.Where(recipes.ContainsKey));
        if (queued.Count > 0) System.Threading.Tasks.Task.Run(() => System.Threading.Tasks.Parallel.ForEach(queued, lazy => _ = lazy.Value));
    }

    /// <summary>A waiting slot for each path not prepared yet; the ones this call added.</summary>
    List<Lazy<T>> Queue(IEnumerable<string> paths)
    {
        var added = new List<Lazy<T>>();
        foreach (var path in paths.ToList())
        {
            var make = recipes[path];
            var lazy = new Lazy<T>(() => make(path), LazyThreadSafetyMode.ExecutionAndPublication);
            if (prepared.TryAdd(path, lazy)) added.Add(lazy);
        }
        return added;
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
