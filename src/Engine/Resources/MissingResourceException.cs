namespace Engine.Resources;

/// <summary>A resource path that neither a file nor a provider could answer: an error of the data.</summary>
public sealed class MissingResourceException(string path, Type type)
    : Exception($"Missing resource '{path}' ({type.Name}): no file under Resources/ and no provider makes it.")
{
    public string Path { get; } = path;
    public Type ResourceType { get; } = type;
}
