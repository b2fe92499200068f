using System.Text;

namespace Utils;

/// <summary>Half-open ranges, random picks, orderings and iteration over sequences.</summary>
public static class CollectionUtils
{
    /// <summary>0, 1, …, max − 1.</summary>
    public static IEnumerable<int> Range(int max) => Range(0, max);

    /// <summary>min, …, max − 1; empty when max ≤ min.</summary>
    public static IEnumerable<int> Range(int min, int max)
    {
        for (var i = min; i < max; i++) yield return i;
    }

    /// <summary>The indices of the collection.</summary>
    public static IEnumerable<int> Range<T>(IReadOnlyCollection<T> collection) => Range(collection.Count);

    public static IEnumerable<int> InclusiveRange(int max) => Range(0, max + 1);

    public static IEnumerable<int> InclusiveRange(int min, int max) => Range(min, max + 1);

    /// <summary>Every (x, y): x is the outer loop, y the inner one.</summary>
    public static IEnumerable<(int x, int y)> Range2D(int width, int height)
    {
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                yield return (x, y);
    }

    /// <summary>A uniformly chosen element; an empty list is an index error.</summary>
    public static T GetRandom<T>(this IList<T> list) => list[RandomUtils.RandomInt(list.Count)];

    public static T GetRandom<T>(this IEnumerable<T> sequence) => GetRandom((IList<T>)sequence.ToList());

    /// <summary>A uniformly chosen element, or nothing (without touching the generator) for an empty sequence.</summary>
    public static Optional<T> GetOptionalRandom<T>(this IEnumerable<T> sequence)
    {
        var list = sequence.ToList();
        return list.Count == 0 ? new Optional<T>() : new Optional<T>(GetRandom((IList<T>)list));
    }

    /// <summary>The element with the greatest key; the last of equal candidates wins.</summary>
    public static T GetMax<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> key) where TKey : IComparable<TKey> =>
        Best(sequence, key, c => c >= 0);

    /// <summary>The element with the smallest key; the last of equal candidates wins.</summary>
    public static T GetMin<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> key) where TKey : IComparable<TKey> =>
        Best(sequence, key, c => c <= 0);

    static T Best<T, TKey>(IEnumerable<T> sequence, Func<T, TKey> key, Func<int, bool> replaces) where TKey : IComparable<TKey>
    {
        using var e = sequence.GetEnumerator();
        if (!e.MoveNext()) throw new ArgumentException("Can't get max of an empty collection.");
        var best = e.Current;
        var bestKey = key(best);
        while (e.MoveNext())
        {
            var k = key(e.Current);
            if (replaces(k.CompareTo(bestKey)))
            {
                best = e.Current;
                bestKey = k;
            }
        }
        return best;
    }

    public static List<T> Sorted<T>(this IEnumerable<T> sequence)
    {
        var list = sequence.ToList();
        list.Sort();
        return list;
    }

    public static Queue<T> ToQueue<T>(this IEnumerable<T> sequence) => new(sequence);

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var e in sequence) action(e);
    }

    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T, int> action)
    {
        var i = 0;
        foreach (var e in sequence) action(e, i++);
    }

    /// <summary>The same sequence, running the action on each element as it is read.</summary>
    public static IEnumerable<T> Peek<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var e in sequence)
        {
            action(e);
            yield return e;
        }
    }

    /// <summary>"[ a, b ]", or one element per line when carriage is set.</summary>
    public static string Stringified<T>(this IEnumerable<T> sequence, bool carriage = false)
    {
        var text = new StringBuilder("[ ");
        text.AppendJoin(carriage ? ",\n" : ", ", sequence.Select(e => e?.ToString() ?? "null"));
        return text.Append(" ]").ToString();
    }

    public static T[] EnumValues<T>() where T : struct, Enum => Enum.GetValues<T>().Order().ToArray();
}
