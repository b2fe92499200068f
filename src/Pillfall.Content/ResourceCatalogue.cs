using System.Collections.Concurrent;
using Engine.Resources;
using Pillfall.Content.Caching;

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

    /// <summary>Where made resources are kept between runs (for kinds that can be written down); null keeps nothing.</summary>
    public ContentCache? Cache { get; init; }

    /// <summary>The resource as bytes for the disk cache; null when this kind is not kept.</summary>
    protected virtual byte[]? Encode(T resource) => null;

    /// <summary>A resource read back from <see cref="Encode"/>'s bytes; null or an error when they do not make one.</summary>
    protected virtual T? Decode(string path, byte[] bytes) => null;

    /// <summary>From the disk cache when it holds a sound copy, otherwise made (and kept there).</summary>
    T Make(string path)
    {
        var key = $"{typeof(T).Name}:{path}";
        if (Cache?.Read(key) is { } bytes)
        {
            try
            {
                if (Decode(path, bytes) is { } kept) return kept;
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or EndOfStreamException)
            {
                // A file of an older layout under this version's name: made again below.
            }
        }
        var made = recipes[path](path);
        if (Cache is not null && Encode(made) is { } encoded) Cache.Write(key, encoded);
        return made;
    }

    protected void Add(string path, Func<string, T> make)
    {
        if (!recipes.TryAdd(path, make)) throw new InvalidOperationException($"Resource '{path}' is declared twice.");
        order.Add(path);
    }

    public bool TryProvide(string path, Type type, out object? resource)
    {
        if (type != typeof(T)) { resource = null; return false; }
        // A resource being made in the background is waited for, not made a second time.
        resource = prepared.TryRemove(path, out var ready) ? ready.Value : recipes.ContainsKey(path) ? Make(path) : null;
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
            var lazy = new Lazy<T>(() => Make(path), LazyThreadSafetyMode.ExecutionAndPublication);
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
