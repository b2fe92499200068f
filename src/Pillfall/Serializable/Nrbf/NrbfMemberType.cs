namespace Serializable.Nrbf;

/// <summary>The declared type of a class member, as its class record tells it.</summary>
public sealed class NrbfMemberType
{
    NrbfMemberType(NrbfBinaryType kind, NrbfPrimitiveType primitive = 0, string? className = null,
        NrbfLibrary? library = null, bool isValueType = false)
    {
        Kind = kind;
        IsValueType = isValueType || kind == NrbfBinaryType.Primitive;
        Primitive = primitive;
        ClassName = className;
        Library = library;
    }

    public static readonly NrbfMemberType Int32 = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);
    public static readonly NrbfMemberType Boolean = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);
    public static readonly NrbfMemberType Single = new(NrbfBinaryType.Primitive, NrbfPrimitiveType.Single);
    public static readonly NrbfMemberType String = new(NrbfBinaryType.String);

    public static NrbfMemberType PrimitiveArray(NrbfPrimitiveType element) => new(NrbfBinaryType.PrimitiveArray, element);

    /// <summary>A class of the standard library, named in full (generic arguments included).</summary>
    public static NrbfMemberType SystemClass(string name) => new(NrbfBinaryType.SystemClass, className: name);

    /// <summary>A class of a library; an enumeration is one too, but a value that is never null.</summary>
    public static NrbfMemberType Class(string name, NrbfLibrary library, bool isValueType = false) =>
        new(NrbfBinaryType.Class, className: name, library: library, isValueType: isValueType);

    public NrbfBinaryType Kind { get; }
    public NrbfPrimitiveType Primitive { get; }
    public string? ClassName { get; }
    public NrbfLibrary? Library { get; }

    /// <summary>Never null; the member must be present in every record of its class.</summary>
    public bool IsValueType { get; }
}

/// <summary>One member of a class record: its name and declared type.</summary>
public readonly record struct NrbfMember(string Name, NrbfMemberType Type)
{
    /// <summary>
    /// A member that may be null may also be missing, as it is from records written before the
    /// member existed; it then reads as null.
    /// </summary>
    public bool MayBeMissing => !Type.IsValueType;
}
