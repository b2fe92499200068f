namespace Serializable.Nrbf;

/// <summary>
/// A code library named in the stream. Classes of the standard library are written without one
/// (as system classes); every other class names the library that holds it.
/// </summary>
public sealed class NrbfLibrary(string fullName)
{
    /// <summary>The standard library as old streams name it, for generic arguments such as List`1[[System.Int32, ...]].</summary>
    public const string StandardLibraryName = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public string FullName { get; } = fullName;
}
