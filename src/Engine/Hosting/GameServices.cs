namespace Engine.Hosting;

/// <summary>
/// The services of one running game, one per type: the game's composition root adds them, and the
/// game's code finds them through <see cref="Current"/> — the current loop's, or, on a thread with
/// no loop (the data read on a worker while the window opens), the ones that thread was given.
/// Nothing here outlives its game.
/// </summary>
public sealed class GameServices
{
    [ThreadStatic] static GameServices? thread;

    readonly Dictionary<Type, object> services = [];

    /// <summary>The running game's services on this thread: its loop's, or the ones made current here.</summary>
    public static GameServices? CurrentOrNull => GameLoop.CurrentOrNull?.GameServices ?? thread;

    public static GameServices Current =>
        CurrentOrNull ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>This thread, while it has no loop, works for this game.</summary>
    public void MakeCurrent() => thread = this;

    /// <summary>Adds <paramref name="service"/> as this game's <typeparamref name="T"/>; a second one of a type is an error.</summary>
    public T Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"This game already has a {typeof(T).Name}.");
        return service;
    }

    /// <summary>This game's <typeparamref name="T"/>, or null when it has none.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>This game's <typeparamref name="T"/>; a game started without one is an error that names the type.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This game has no {typeof(T).Name}: the game was not started with one.");

    /// <summary>This game's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class => Find<T>() ?? Add(make());

    /// <summary>Puts <paramref name="service"/> in place of this game's <typeparamref name="T"/> (a test changing one part of its game).</summary>
    public T Replace<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>Forgets this game's <typeparamref name="T"/>.</summary>
    public void Remove<T>() where T : class => services.Remove(typeof(T));

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));
}
