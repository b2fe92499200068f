namespace Utils;

/// <summary>
/// A list of callbacks run in the order they were added. Every event starts with one callback
/// that does nothing, so raising it never needs an emptiness test. Raising works on the list as
/// it stood when the raise began: callbacks added meanwhile wait for the next raise.
/// Events are held in plain fields so that <c>e += h</c> adds in place; the binary operators (which
/// return the same event) serve events held in settable properties.
/// </summary>
public sealed class GameEvent
{
    static readonly Action Nothing = () => { };
    // Shared by every event until its first change: the lists are replaced, never written into.
    static readonly Action[] Initial = [Nothing];
    Action[] handlers = Initial;

    public int Count => handlers.Length;

    public void Add(Action handler) => handlers = [.. handlers, handler];

    /// <summary>Removes the last registration of the handler, as a C# event would.</summary>
    public void Remove(Action handler) => handlers = EventLists.WithoutLast(handlers, handler);

    public void Invoke()
    {
        foreach (var handler in handlers) handler();
    }

    /// <summary>Appends every callback of another event (its leading no-op excepted).</summary>
    public void AddAllFrom(GameEvent other) => handlers = [.. handlers, .. other.handlers.Skip(1)];

    public void operator +=(Action handler) => Add(handler);
    public void operator -=(Action handler) => Remove(handler);

    public static GameEvent operator +(GameEvent e, Action handler)
    {
        e.Add(handler);
        return e;
    }

    public static GameEvent operator -(GameEvent e, Action handler)
    {
        e.Remove(handler);
        return e;
    }
}

/// <inheritdoc cref="GameEvent"/>
public sealed class GameEvent<T>
{
    static readonly Action<T> Nothing = _ => { };
    static readonly Action<T>[] Initial = [Nothing];
    Action<T>[] handlers = Initial;

    public int Count => handlers.Length;

    public void Add(Action<T> handler) => handlers = [.. handlers, handler];

    public void Remove(Action<T> handler) => handlers = EventLists.WithoutLast(handlers, handler);

    public void Invoke(T arg)
    {
        foreach (var handler in handlers) handler(arg);
    }

    /// <summary>Appends every callback of another event (its leading no-op and the given ones excepted).</summary>
    public void AddAllFrom(GameEvent<T> other, params ReadOnlySpan<Action<T>> except)
    {
        var taken = other.handlers.AsSpan(1);
        var count = 0;
        foreach (var handler in taken)
            if (!except.Contains(handler)) count++;
        if (count == 0) return;
        var joined = new Action<T>[handlers.Length + count];
        handlers.CopyTo(joined, 0);
        var next = handlers.Length;
        foreach (var handler in taken)
            if (!except.Contains(handler)) joined[next++] = handler;
        handlers = joined;
    }

    public void operator +=(Action<T> handler) => Add(handler);
    public void operator -=(Action<T> handler) => Remove(handler);

    public static GameEvent<T> operator +(GameEvent<T> e, Action<T> handler)
    {
        e.Add(handler);
        return e;
    }

    public static GameEvent<T> operator -(GameEvent<T> e, Action<T> handler)
    {
        e.Remove(handler);
        return e;
    }
}

/// <inheritdoc cref="GameEvent"/>
public sealed class GameEvent<T1, T2>
{
    static readonly Action<T1, T2> Nothing = (_, _) => { };
    static readonly Action<T1, T2>[] Initial = [Nothing];
    Action<T1, T2>[] handlers = Initial;

    public int Count => handlers.Length;

    public void Add(Action<T1, T2> handler) => handlers = [.. handlers, handler];

    public void Remove(Action<T1, T2> handler) => handlers = EventLists.WithoutLast(handlers, handler);

    public void Invoke(T1 first, T2 second)
    {
        foreach (var handler in handlers) handler(first, second);
    }

    public void AddAllFrom(GameEvent<T1, T2> other) => handlers = [.. handlers, .. other.handlers.Skip(1)];

    public void operator +=(Action<T1, T2> handler) => Add(handler);
    public void operator -=(Action<T1, T2> handler) => Remove(handler);

    public static GameEvent<T1, T2> operator +(GameEvent<T1, T2> e, Action<T1, T2> handler)
    {
        e.Add(handler);
        return e;
    }

    public static GameEvent<T1, T2> operator -(GameEvent<T1, T2> e, Action<T1, T2> handler)
    {
        e.Remove(handler);
        return e;
    }
}

static class EventLists
{
    /// <summary>The list without the last occurrence of handler; the leading no-op is never removed.</summary>
    public static TDelegate[] WithoutLast<TDelegate>(TDelegate[] handlers, TDelegate handler) where TDelegate : Delegate
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index <= 0) return handlers;
        return [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
    }
}
