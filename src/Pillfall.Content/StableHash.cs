namespace Pillfall.Content;

/// <summary>A hash of a name that is the same in every run (string.GetHashCode is not), to seed variations.</summary>
public static class StableHash
{
    public static int Of(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return (int)(hash & 0x7FFFFFFF);
    }
}
