namespace Serializable.Nrbf;

/// <summary>
/// Writes one object graph as a binary object-graph stream: a header, the root's record, then
/// every object it refers to, breadth first, each once under an id, and the end marker.
/// Ids are numbered the way the standard binary formatter numbers them (one count for every
/// object, string, library and inline value met, the same object met twice in a row counting
/// once; inline values get the count negated), so both write the same bytes for the same graph.
/// </summary>
public sealed class NrbfGraphWriter
{
    readonly NrbfOutput output = new();
    readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> metadataIds = [];
    readonly Dictionary<NrbfLibrary, int> libraryIds = new(ReferenceEqualityComparer.Instance);
    readonly Queue<(object Value, NrbfObjectShape Shape, int Id)> pending = new();
    int nextId = 1;
    object? previous;
    int previousId;

    NrbfGraphWriter() { }

    /// <summary>The whole stream for the graph under <paramref name="root"/>.</summary>
    public static byte[] ToBytes<T>(T root, NrbfClassShape<T> shape) where T : class =>
        Build(root, shape).output.Written.ToArray();

    public static void Write<T>(Stream destination, T root, NrbfClassShape<T> shape) where T : class =>
        destination.Write(Build(root, shape).output.Written);

    static NrbfGraphWriter Build<T>(T root, NrbfClassShape<T> shape) where T : class
    {
        var writer = new NrbfGraphWriter();
        int rootId = writer.IdOf(root, out _);
        writer.Header(rootId);
        writer.pending.Enqueue((root, shape, rootId));
        while (writer.pending.TryDequeue(out var next)) next.Shape.WriteRecord(writer, next.Value, next.Id);
        writer.output.Byte((byte)NrbfRecordType.MessageEnd);
        return writer;
    }

    public void Int32(int value) => output.Int32(value);

    public void Boolean(bool value) => output.Boolean(value);

    public void Single(float value) => output.Single(value);

    /// <summary>A string member: inline the first time, a reference to it afterwards.</summary>
    public void String(string? value)
    {
        if (value is null)
        {
            Nulls(1);
            return;
        }
        int id = IdOf(value, out bool isNew);
        if (!isNew)
        {
            Reference(id);
            return;
        }
        output.Byte((byte)NrbfRecordType.BinaryObjectString);
        output.Int32(id);
        output.String(value);
    }

    /// <summary>An enumeration value: a small class record written in place.</summary>
    public void Enum<TEnum>(NrbfEnumType<TEnum> type, TEnum value) where TEnum : struct, Enum
    {
        ClassRecord(type.Layout, -nextId++);
        output.Int32(NrbfEnumType<TEnum>.ValueOf(value));
    }

    /// <summary>A member holding an object: a reference, the object itself following later (once).</summary>
    public void Object<T>(T? value, NrbfObjectShape shape) where T : class
    {
        if (value is null)
        {
            Nulls(1);
            return;
        }
        int id = IdOf(value, out bool isNew);
        if (isNew) pending.Enqueue((value, shape, id));
        Reference(id);
    }

    public void Object<T>(T? value, NrbfClassShape<T> shape) where T : class => Object(value, (NrbfObjectShape)shape);

    public void List<T>(List<T>? value, NrbfListShape<T> shape) => Object(value, shape);

    /// <summary>A class record: its metadata in full the first time the class appears, a reference to it afterwards.</summary>
    internal void ClassRecord(NrbfClassLayout layout, int id)
    {
        if (metadataIds.TryGetValue(layout.Name, out int metadataId))
        {
            output.Byte((byte)NrbfRecordType.ClassWithId);
            output.Int32(id);
            output.Int32(metadataId);
            return;
        }
        metadataIds.Add(layout.Name, id);

        int libraryId = layout.Library is null ? 0 : LibraryId(layout.Library);
        foreach (var member in layout.Members)
            if (member.Type.Library is { } memberLibrary) LibraryId(memberLibrary);

        output.Byte((byte)(libraryId == 0 ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
        output.Int32(id);
        output.String(layout.Name);
        output.Int32(layout.Members.Count);
        foreach (var member in layout.Members) output.String(member.Name);
        foreach (var member in layout.Members) output.Byte((byte)member.Type.Kind);
        foreach (var member in layout.Members) MemberTypeInfo(member.Type);
        if (libraryId != 0) output.Int32(libraryId);
    }

    internal void Int32ArrayRecord(int[] values, int id)
    {
        output.Byte((byte)NrbfRecordType.ArraySinglePrimitive);
        output.Int32(id);
        output.Int32(values.Length);
        output.Byte((byte)NrbfPrimitiveType.Int32);
        output.Int32s(values);
    }

    /// <summary>The head of a one-dimensional, zero-based array of a game class; its elements follow.</summary>
    internal void ClassArrayRecord(NrbfClassLayout element, int length, int id)
    {
        int libraryId = LibraryId(element.Library!);
        output.Byte((byte)NrbfRecordType.BinaryArray);
        output.Int32(id);
        output.Byte(0); // single-dimensional, lower bound 0
        output.Int32(1);
        output.Int32(length);
        output.Byte((byte)NrbfBinaryType.Class);
        output.String(element.Name);
        output.Int32(libraryId);
    }

    /// <summary>A run of null array elements (or one null member), in the shortest record.</summary>
    internal void Nulls(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            output.Byte((byte)NrbfRecordType.ObjectNull);
        }
        else if (count < 256)
        {
            output.Byte((byte)NrbfRecordType.ObjectNullMultiple256);
            output.Byte((byte)count);
        }
        else
        {
            output.Byte((byte)NrbfRecordType.ObjectNullMultiple);
            output.Int32(count);
        }
    }

    void Header(int rootId)
    {
        output.Byte((byte)NrbfRecordType.SerializedStreamHeader);
        output.Int32(rootId);
        output.Int32(-1); // no header object
        output.Int32(1);  // format version 1.0
        output.Int32(0);
    }

    void Reference(int id)
    {
        output.Byte((byte)NrbfRecordType.MemberReference);
        output.Int32(id);
    }

    void MemberTypeInfo(NrbfMemberType type)
    {
        switch (type.Kind)
        {
            case NrbfBinaryType.Primitive:
            case NrbfBinaryType.PrimitiveArray:
                output.Byte((byte)type.Primitive);
                break;
            case NrbfBinaryType.SystemClass:
                output.String(type.ClassName!);
                break;
            case NrbfBinaryType.Class:
                output.String(type.ClassName!);
                output.Int32(libraryIds[type.Library!]);
                break;
        }
    }

    /// <summary>The library's id, writing its record the first time it is needed.</summary>
    int LibraryId(NrbfLibrary library)
    {
        if (libraryIds.TryGetValue(library, out int id)) return id;
        id = nextId++;
        previous = library;
        previousId = id;
        libraryIds.Add(library, id);
        output.Byte((byte)NrbfRecordType.BinaryLibrary);
        output.Int32(id);
        output.String(library.FullName);
        return id;
    }

    int IdOf(object value, out bool isNew)
    {
        if (ReferenceEquals(value, previous))
        {
            isNew = false;
            return previousId;
        }
        int candidate = nextId++;
        isNew = objectIds.TryAdd(value, candidate);
        previous = value;
        previousId = isNew ? candidate : objectIds[value];
        return previousId;
    }
}
