using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Serializable.Nrbf;

/// <summary>
/// Reads a binary object-graph stream into objects of known shapes only. The stream is decoded
/// into records (nothing named by the stream is ever instantiated), then every record is checked
/// against the layout expected where it stands and mapped by the shape's own code. Anything else
/// (a truncated or foreign stream, another class, a missing or unknown member, an impossible
/// value) is an <see cref="NrbfFormatException"/> saying what and where.
/// </summary>
public sealed class NrbfGraphReader
{
    /// <summary>
    /// The longest backing array a list may have. A stream can claim billions of empty slots in a
    /// few bytes; reading them would take all the memory there is.
    /// </summary>
    public const int MaxListLength = 1 << 16;

    readonly Dictionary<SerializationRecord, object> mapped = new(ReferenceEqualityComparer.Instance);

    /// <summary>Type names already found to be of a layout; records of one class share theirs.</summary>
    readonly Dictionary<TypeName, NrbfClassLayout> checkedTypes = new(ReferenceEqualityComparer.Instance);

    NrbfGraphReader() { }

    public static T Read<T>(Stream source, NrbfClassShape<T> rootShape) where T : class
    {
        // The decoder resolves references as members are read, so it can fail during the mapping
        // too. Whatever it throws on bytes it cannot make sense of (a cast of a record of the wrong
        // kind, a bad name, a missing record...) means the same thing here: the stream is damaged.
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(source, leaveOpen: true);
            return new NrbfGraphReader().Object(root, rootShape, NrbfPlace.Root);
        }
        catch (Exception e) when (e is not NrbfFormatException)
        {
            throw new NrbfFormatException($"not a readable object graph ({e.GetType().Name}: {e.Message})", e);
        }
    }

    internal T Object<T>(ClassRecord record, NrbfClassShape<T> shape, NrbfPlace where) where T : class
    {
        if (mapped.TryGetValue(record, out var known)) return Shared<T>(known, shape.Layout, where);
        Expect(record, shape.Layout, where);
        var value = shape.Read(new NrbfMembers(this, record, shape.Layout));
        mapped[record] = value;
        return value;
    }

    internal List<T> List<T>(ClassRecord record, NrbfListShape<T> shape, NrbfPlace where)
    {
        if (mapped.TryGetValue(record, out var known)) return Shared<List<T>>(known, shape.Layout, where);
        Expect(record, shape.Layout, where);
        var members = new NrbfMembers(this, record, shape.Layout);
        var items = members.Array("_items");
        int size = members.Int32("_size");
        members.Int32("_version"); // present as a count, its value is of no use
        if (items.Rank != 1 || items.Lengths[0] > MaxListLength)
            throw new NrbfFormatException($"{where}: a list backed by an array of {string.Join(" × ", items.Lengths.ToArray())} slots");
        int length = items.Lengths[0];
        if (size < 0 || size > length)
            throw new NrbfFormatException($"{where}: a list of {size} items in an array of {length}");
        var list = new List<T>(length);
        shape.Items.ReadInto(this, items, size, list, where);
        mapped[record] = list;
        return list;
    }

    /// <summary>An object met before, now referred to again: it must be of the class expected here too.</summary>
    static T Shared<T>(object known, NrbfClassLayout layout, NrbfPlace where) =>
        known is T value ? value : throw new NrbfFormatException($"{where}: expected {layout.Name}, found a reference to another object");

    /// <summary>Checks the record is of the layout's class, with no member it does not know and every one it needs.</summary>
    internal void Expect(ClassRecord record, NrbfClassLayout layout, NrbfPlace where)
    {
        var typeName = record.TypeName;
        if (checkedTypes.TryGetValue(typeName, out var known) && known == layout) return;
        if (!SameType(typeName, layout.ExpectedTypeName))
            throw new NrbfFormatException($"{where}: expected {layout.Name}, found {record.TypeName.AssemblyQualifiedName}");
        foreach (var name in record.MemberNames)
            if (!layout.HasMember(name))
                throw new NrbfFormatException($"{where}: {layout.Name} has no member '{name}'");
        foreach (var member in layout.Members)
            if (!member.MayBeMissing && !record.HasMember(member.Name))
                throw new NrbfFormatException($"{where}: {layout.Name} lacks its member '{member.Name}'");
        checkedTypes[typeName] = layout;
    }

    /// <summary>Same name and same library (by simple name: library versions are not compared).</summary>
    static bool SameType(TypeName actual, TypeName expected)
    {
        if (actual.IsConstructedGenericType != expected.IsConstructedGenericType || actual.IsArray != expected.IsArray)
            return false;
        if (actual.IsConstructedGenericType)
        {
            var actualArguments = actual.GetGenericArguments();
            var expectedArguments = expected.GetGenericArguments();
            if (actualArguments.Length != expectedArguments.Length) return false;
            for (int i = 0; i < actualArguments.Length; i++)
                if (!SameType(actualArguments[i], expectedArguments[i])) return false;
            return SameType(actual.GetGenericTypeDefinition(), expected.GetGenericTypeDefinition());
        }
        return actual.FullName == expected.FullName && SameLibrary(actual.AssemblyName?.Name, expected.AssemblyName?.Name);
    }

    static bool SameLibrary(string? actual, string? expected) =>
        actual == expected || (IsStandardLibrary(actual) && IsStandardLibrary(expected));

    static bool IsStandardLibrary(string? name) => name is null or "mscorlib" or "System.Private.CoreLib";
}

/// <summary>The members of one record, read by name and type for a shape's reading code.</summary>
public readonly struct NrbfMembers
{
    readonly NrbfGraphReader reader;
    readonly ClassRecord record;
    readonly NrbfClassLayout layout;

    internal NrbfMembers(NrbfGraphReader reader, ClassRecord record, NrbfClassLayout layout)
    {
        this.reader = reader;
        this.record = record;
        this.layout = layout;
    }

    public int Int32(string name) => Get(name, "a 32-bit integer", static (r, n) => r.GetInt32(n));

    public bool Boolean(string name) => Get(name, "a boolean", static (r, n) => r.GetBoolean(n));

    public float Single(string name) => Get(name, "a 32-bit float", static (r, n) => r.GetSingle(n));

    /// <summary>A string member; null when null or missing.</summary>
    public string? String(string name) =>
        record.HasMember(name) ? Get(name, "a string", static (r, n) => r.GetString(n)) : null;

    public TEnum Enum<TEnum>(string name, NrbfEnumType<TEnum> type) where TEnum : struct, Enum =>
        type.Read(reader, Get(name, type.Layout.Name, static (r, n) => r.GetSerializationRecord(n)), Where(name));

    /// <summary>An object member; null when null or missing.</summary>
    public T? Object<T>(string name, NrbfClassShape<T> shape) where T : class
    {
        var value = Nullable(name, shape.Layout.Name);
        return value is null ? null : reader.Object(value, shape, Where(name));
    }

    /// <summary>A list member; null when null or missing.</summary>
    public List<T>? List<T>(string name, NrbfListShape<T> shape)
    {
        var value = Nullable(name, shape.Layout.Name);
        return value is null ? null : reader.List(value, shape, Where(name));
    }

    /// <summary>A broken rule of the game's data: the stream holds an impossible value.</summary>
    public NrbfFormatException Damaged(string name, string problem) => new($"{Where(name)}: {problem}");

    internal ArrayRecord Array(string name) =>
        Get(name, "an array", static (r, n) => r.GetArrayRecord(n)) ?? throw Damaged(name, "holds no array");

    ClassRecord? Nullable(string name, string expected) =>
        record.HasMember(name) ? Get(name, expected, static (r, n) => r.GetClassRecord(n)) : null;

    NrbfPlace Where(string name) => new(layout.Name, name);

    T Get<T>(string name, string expected, Func<ClassRecord, string, T> read)
    {
        try
        {
            return read(record, name);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            throw Damaged(name, $"expected {expected}");
        }
    }
}
