using Engine.Resources;
using Pillfall.Content;

namespace Pillfall.Tests.Content;

/// <summary>A catalogue that counts how often it makes a resource, to tell made from read back.</summary>
abstract class CountingCatalogue<T> : ResourceCatalogue<T> where T : class
{
    int made;
    public int Made => made;

    protected void AddCounted(string path, Func<string, T> make) => Add(path, p =>
    {
        Interlocked.Increment(ref made);
        return make(p);
    });

    public T Get(string path) => TryProvide(path, typeof(T), out var resource) ? (T)resource! : throw new MissingResourceException(path, typeof(T));
}
