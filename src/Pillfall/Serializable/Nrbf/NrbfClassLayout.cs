using System.Reflection.Metadata;

namespace Serializable.Nrbf;

/// <summary>
/// The metadata of a class record: the class name (namespace, dot, class name; generic arguments
/// in brackets), its library (null for the standard library) and its members in order. The writer
/// sends it once per stream and refers to it afterwards; the reader checks records against it.
/// </summary>
public sealed class NrbfClassLayout
{
    public NrbfClassLayout(string name, NrbfLibrary? library, params NrbfMember[] members)
    {
        Name = name;
        Library = library;
        Members = members;
        MemberNames = Array.ConvertAll(members, m => m.Name);
        memberNames = [.. MemberNames];
    }

    readonly HashSet<string> memberNames;

    public bool HasMember(string name) => memberNames.Contains(name);

    public string Name { get; }
    public NrbfLibrary? Library { get; }
    public IReadOnlyList<NrbfMember> Members { get; }
    public IReadOnlyList<string> MemberNames { get; }

    /// <summary>The name with its library, as a generic argument or a type reader wants it.</summary>
    public string QualifiedName => $"{Name}, {Library?.FullName ?? NrbfLibrary.StandardLibraryName}";

    internal TypeName ExpectedTypeName => expectedTypeName ??= TypeName.Parse(QualifiedName);

    TypeName? expectedTypeName;
}
