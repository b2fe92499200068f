using System.Buffers;

namespace Engine;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a component that adds or removes
/// others when it is enabled, a child destroyed with its parent), held in a rented array so that
/// walking a tree every frame leaves no garbage. Dispose it to give the array back.
/// </summary>
internal readonly ref struct ListSnapshot<T> where T : class
{
    readonly T[] items;

    public ListSnapshot(List<T> list)
    {
        Count = list.Count;
        items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(items);
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public void Dispose()
    {
        if (Count == 0) return;
        // The pool keeps the array: it must not keep the nodes alive.
        Array.Clear(items, 0, Count);
        ArrayPool<T>.Shared.Return(items);
    }
}
