namespace Engine.Resources;

/// <summary>
/// Resources by path. A file under the resources folder wins; otherwise the registered providers
/// are asked in order. Text files become <see cref="TextAsset"/>s; a typed data asset is a text
/// asset turned into its record by a reader registered with <see cref="RegisterReader{T}"/>
/// (a reader answers null for a text that is not of its type). Loaded resources are cached.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] TextExtensions = [".json", ".txt", ".level", ""];

    readonly string? root;
    readonly List<IResourceProvider> providers = [];
    readonly Dictionary<Type, Func<TextAsset, object?>> readers = [];
    readonly Dictionary<(string, Type), object> cache = [];
    readonly Dictionary<(string, int, Type), object> numbered = [];

    public ResourceStore(string? rootDirectory, params IEnumerable<IResourceProvider> providers)
    {
        root = rootDirectory;
        this.providers.AddRange(providers);
    }

    static ResourceStore application = new(Path.Combine(AppContext.BaseDirectory, "Resources"));

    /// <summary>
    /// The store the running game uses: the current loop's own when it was given one, otherwise the
    /// application's (Resources/ beside the executable until the host sets another). Set with a loop
    /// running, it becomes that loop's store.
    /// </summary>
    public static ResourceStore Current
    {
        get => Hosting.GameLoop.CurrentOrNull?.Resources ?? application;
        set
        {
            if (Hosting.GameLoop.CurrentOrNull is { } loop) loop.Resources = value;
            else application = value;
        }
    }

    /// <summary>The resources folder whose files win over the providers (null: providers only).</summary>
    public string? RootDirectory => root;

    public void AddProvider(IResourceProvider provider) => providers.Add(provider);

    public void RegisterReader<T>(Func<TextAsset, T?> read) where T : class => readers[typeof(T)] = read;

    public T Load<T>(string path) where T : class =>
        TryLoad<T>(path, out var resource) ? resource! : throw new MissingResourceException(path, typeof(T));

    public bool TryLoad<T>(string path, out T? resource) where T : class
    {
        path = Normalize(path);
        var key = (path, typeof(T));
        if (cache.TryGetValue(key, out var hit)) { resource = (T)hit; return true; }
        resource = FromFile<T>(path) ?? FromProviders<T>(path);
        if (resource is null) return false;
        cache[key] = resource;
        return true;
    }

    /// <summary>
    /// The numbered resources <paramref name="prefix"/> + "0" … + (<paramref name="count"/> − 1), each
    /// loaded as by <see cref="Load{T}"/>. The list is kept: an animation started again and again (an
    /// effect per match) names its frames once.
    /// </summary>
    public IReadOnlyList<T> LoadNumbered<T>(string prefix, int count) where T : class
    {
        var key = (prefix, count, typeof(T));
        if (numbered.TryGetValue(key, out var kept)) return (T[])kept;
        var items = new T[Math.Max(0, count)];
        for (var i = 0; i < items.Length; i++) items[i] = Load<T>(prefix + i);
        numbered[key] = items;
        return items;
    }

    /// <summary>
    /// Every resource of <typeparamref name="T"/> in <paramref name="folder"/> and below: files first,
    /// in ordinal path order, then what the providers list that no file already gave.
    /// </summary>
    public IReadOnlyList<T> LoadAll<T>(string folder) where T : class => LoadAll<T>(folder, _ => true);

    /// <summary>
    /// The resources of <typeparamref name="T"/> in <paramref name="folder"/> whose path passes
    /// <paramref name="wanted"/>, in the order of <see cref="List{T}"/>; nothing else is made. What
    /// only the providers make is made on every core at once (they make each path independently).
    /// </summary>
    public IReadOnlyList<T> LoadAll<T>(string folder, Func<string, bool> wanted) where T : class
    {
        var paths = List<T>(folder).Where(wanted).ToList();
        var made = new T?[paths.Count];
        var toMake = new List<int>();
        for (var i = 0; i < paths.Count; i++)
        {
            if (cache.TryGetValue((paths[i], typeof(T)), out var hit)) made[i] = (T)hit;
            else if (FromFile<T>(paths[i]) is { } file) made[i] = file;
            else toMake.Add(i);
        }
        if (toMake.Count > 1) System.Threading.Tasks.Parallel.ForEach(toMake, i => made[i] = FromProviders<T>(paths[i]));
        else foreach (var i in toMake) made[i] = FromProviders<T>(paths[i]);

        var found = new List<T>(paths.Count);
        for (var i = 0; i < paths.Count; i++)
        {
            if (made[i] is not { } resource) continue;
            cache[(paths[i], typeof(T))] = resource;
            found.Add(resource);
        }
        return found;
    }

    /// <summary>
    /// The paths of every resource of <typeparamref name="T"/> in <paramref name="folder"/> and below,
    /// without making any: files first, in ordinal order, then what the providers list besides.
    /// </summary>
    public IReadOnlyList<string> List<T>(string folder) where T : class
    {
        folder = Normalize(folder);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return FilePaths(folder).Concat(providers.SelectMany(p => p.List(folder, typeof(T)))).Where(seen.Add).ToList();
    }

    /// <summary>
    /// Has the providers start making <paramref name="paths"/> in the background (what a screen about
    /// to open will need); paths already loaded, or given by files, are left alone.
    /// </summary>
    public void Prepare<T>(IEnumerable<string> paths) where T : class
    {
        var wanted = paths.Select(Normalize).Where(p => !cache.ContainsKey((p, typeof(T)))).ToList();
        if (wanted.Count == 0) return;
        foreach (var provider in providers.OfType<IPreparingProvider>()) provider.PrepareInBackground(wanted, typeof(T));
    }

    /// <summary>
    /// Forgets a resource shown once and not soon again (a tutorial's slides, a few megabytes each):
    /// the next load makes it anew, and a picture is marked released so the drawing backend frees
    /// its copy. Whoever still holds it may go on using it.
    /// </summary>
    public void Release<T>(string path) where T : class
    {
        if (cache.Remove((Normalize(path), typeof(T)), out var resource) && resource is Sprite sprite) sprite.MarkReleased();
    }

    public void ClearCache()
    {
        cache.Clear();
        numbered.Clear();
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    IEnumerable<string> FilePaths(string folder)
    {
        if (root is null) return [];
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null)!.Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    T? FromFile<T>(string path) where T : class
    {
        if (root is null) return null;
        if (typeof(T) != typeof(TextAsset) && !readers.ContainsKey(typeof(T))) return null;
        var files = TextExtensions.Select(ext => Path.Combine(root, path + ext)).Where(File.Exists).ToList();
        if (files.Count == 0) return null;
        // Two files answering one path ("level1.txt" and "level1.json") would hide one of them.
        if (files.Count > 1)
            throw new InvalidDataException($"Resource '{path}' is given by more than one file: {string.Join(", ", files.Select(Path.GetFileName))}.");
        var asset = new TextAsset(path, File.ReadAllText(files[0]));
        return typeof(T) == typeof(TextAsset) ? asset as T : readers[typeof(T)](asset) as T;
    }

    T? FromProviders<T>(string path) where T : class
    {
        foreach (var provider in providers)
        {
            if (provider.TryProvide(path, typeof(T), out var made) && made is T typed) return typed;
        }
        return null;
    }
}
