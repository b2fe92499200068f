namespace Engine.Platform;

static class StorageNames
{
    /// <summary>A file name must stay inside the data directory: no folders, no "..", no rooted paths.</summary>
    public static string Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
            throw new ArgumentException($"'{name}' is not a plain file name of the data directory.", nameof(name));
        return name;
    }
}
