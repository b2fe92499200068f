using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Serializable.Nrbf;

/// <summary>How an object that the stream holds once, under an id, writes its record.</summary>
public abstract class NrbfObjectShape
{
    internal abstract void WriteRecord(NrbfGraphWriter writer, object value, int id);
}

/// <summary>
/// A class: a class record whose member values <c>writeMembers</c> writes in layout order and
/// <c>readMembers</c> turns back into an object.
/// </summary>
public sealed class NrbfClassShape<T>(
    NrbfClassLayout layout, Action<NrbfGraphWriter, T> writeMembers, Func<NrbfMembers, T> readMembers) : NrbfObjectShape
    where T : class
{
    public NrbfClassLayout Layout { get; } = layout;

    public NrbfMemberType MemberType { get; } = layout.Library is { } library
        ? NrbfMemberType.Class(layout.Name, library)
        : NrbfMemberType.SystemClass(layout.Name);

    internal override void WriteRecord(NrbfGraphWriter writer, object value, int id)
    {
        writer.ClassRecord(Layout, id);
        writeMembers(writer, (T)value);
    }

    internal T Read(NrbfMembers members) => readMembers(members);
}

/// <summary>
/// An enumeration: written inline wherever it is used, as a class record of its own with the
/// single member <c>value__</c>.
/// </summary>
public sealed class NrbfEnumType<TEnum> where TEnum : struct, Enum
{
    public const string ValueMember = "value__";

    public NrbfEnumType(string name, NrbfLibrary library)
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(int))
            throw new ArgumentException($"Enumeration '{name}' must be stored as a 32-bit integer");
        Layout = new NrbfClassLayout(name, library, new NrbfMember(ValueMember, NrbfMemberType.Int32));
        MemberType = NrbfMemberType.Class(name, library, isValueType: true);
    }

    public NrbfClassLayout Layout { get; }
    public NrbfMemberType MemberType { get; }

    internal static int ValueOf(TEnum value) => Unsafe.As<TEnum, int>(ref value);

    /// <summary>The member of that value, or null when the enumeration has none.</summary>
    public TEnum? FromValue(int value)
    {
        var member = Unsafe.As<int, TEnum>(ref value);
        return Enum.IsDefined(member) ? member : null;
    }

    internal TEnum Read(NrbfGraphReader reader, SerializationRecord? record, NrbfPlace where)
    {
        if (record is not ClassRecord value) throw new NrbfFormatException($"{where}: expected {Layout.Name}");
        reader.Expect(value, Layout, where);
        int raw;
        try
        {
            raw = value.GetInt32(ValueMember);
        }
        catch (InvalidOperationException)
        {
            throw new NrbfFormatException($"{where}: {Layout.Name} holds no 32-bit integer");
        }
        return FromValue(raw) ?? throw new NrbfFormatException($"{where}: {raw} is no {Layout.Name}");
    }
}

/// <summary>An array of <typeparamref name="T"/>: a list's backing store.</summary>
public abstract class NrbfArrayShape<T> : NrbfObjectShape
{
    /// <summary>The element type with its library, as the list class names its generic argument.</summary>
    public abstract string ElementQualifiedName { get; }

    /// <summary>The declared type of a member holding such an array.</summary>
    public abstract NrbfMemberType ArrayMemberType { get; }

    /// <summary>Appends the first <paramref name="count"/> elements of the array record to the list.</summary>
    internal abstract void ReadInto(NrbfGraphReader reader, ArrayRecord array, int count, List<T> list, NrbfPlace where);

    /// <summary>The elements of an array of records (a class's array), nulls included.</summary>
    private protected static SerializationRecord?[] Records(ArrayRecord array, NrbfPlace where) =>
        array is SZArrayRecord<SerializationRecord> records
            ? records.GetArray()
            : throw new NrbfFormatException($"{where}: expected an array of records, found {array.TypeName.FullName}");
}

public sealed class NrbfInt32ArrayShape : NrbfArrayShape<int>
{
    public static readonly NrbfInt32ArrayShape Instance = new();

    NrbfInt32ArrayShape() { }

    public override string ElementQualifiedName => "System.Int32, " + NrbfLibrary.StandardLibraryName;
    public override NrbfMemberType ArrayMemberType { get; } = NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32);

    internal override void WriteRecord(NrbfGraphWriter writer, object value, int id) => writer.Int32ArrayRecord((int[])value, id);

    internal override void ReadInto(NrbfGraphReader reader, ArrayRecord array, int count, List<int> list, NrbfPlace where)
    {
        if (array is not SZArrayRecord<int> values)
            throw new NrbfFormatException($"{where}: expected an array of 32-bit integers, found {array.TypeName.FullName}");
        list.AddRange(new ReadOnlySpan<int>(values.GetArray(), 0, count));
    }
}

public sealed class NrbfEnumArrayShape<TEnum>(NrbfEnumType<TEnum> type) : NrbfArrayShape<TEnum>
    where TEnum : struct, Enum
{
    public override string ElementQualifiedName => type.Layout.QualifiedName;
    public override NrbfMemberType ArrayMemberType { get; } = NrbfMemberType.Class(type.Layout.Name + "[]", type.Layout.Library!);

    internal override void WriteRecord(NrbfGraphWriter writer, object value, int id)
    {
        var array = (TEnum[])value;
        writer.ClassArrayRecord(type.Layout, array.Length, id);
        foreach (var element in array) writer.Enum(type, element);
    }

    internal override void ReadInto(NrbfGraphReader reader, ArrayRecord array, int count, List<TEnum> list, NrbfPlace where)
    {
        var records = Records(array, where);
        for (int i = 0; i < count; i++) list.Add(type.Read(reader, records[i], where.At(i)));
    }
}

public sealed class NrbfClassArrayShape<T>(NrbfClassShape<T> element) : NrbfArrayShape<T>
    where T : class
{
    public override string ElementQualifiedName => element.Layout.QualifiedName;

    public override NrbfMemberType ArrayMemberType { get; } = element.Layout.Library is { } library
        ? NrbfMemberType.Class(element.Layout.Name + "[]", library)
        : throw new ArgumentException($"Arrays of the standard library's '{element.Layout.Name}' are not supported");

    internal override void WriteRecord(NrbfGraphWriter writer, object value, int id)
    {
        var array = (T?[])value;
        writer.ClassArrayRecord(element.Layout, array.Length, id);
        int nulls = 0;
        foreach (var item in array)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            writer.Nulls(nulls);
            nulls = 0;
            writer.Object(item, element);
        }
        writer.Nulls(nulls);
    }

    internal override void ReadInto(NrbfGraphReader reader, ArrayRecord array, int count, List<T> list, NrbfPlace where)
    {
        var records = Records(array, where);
        for (int i = 0; i < count; i++)
        {
            if (records[i] is not ClassRecord record)
                throw new NrbfFormatException($"{where.At(i)}: expected {element.Layout.Name}");
            list.Add(reader.Object(record, element, where.At(i)));
        }
    }
}

/// <summary>
/// The standard generic list on an element type, written as the standard library lays it out:
/// its whole backing array (spare slots included), its count and its change counter.
/// </summary>
public sealed class NrbfListShape<T> : NrbfObjectShape
{
    public NrbfListShape(NrbfArrayShape<T> items)
    {
        Items = items;
        Layout = new NrbfClassLayout(
            $"System.Collections.Generic.List`1[[{items.ElementQualifiedName}]]",
            null,
            new NrbfMember("_items", items.ArrayMemberType),
            new NrbfMember("_size", NrbfMemberType.Int32),
            new NrbfMember("_version", NrbfMemberType.Int32));
        MemberType = NrbfMemberType.SystemClass(Layout.Name);
    }

    public NrbfClassLayout Layout { get; }
    public NrbfMemberType MemberType { get; }
    public NrbfArrayShape<T> Items { get; }

    internal override void WriteRecord(NrbfGraphWriter writer, object value, int id)
    {
        var list = (List<T>)value;
        writer.ClassRecord(Layout, id);
        writer.Object(ListFields<T>.Items(list), Items);
        writer.Int32(list.Count);
        writer.Int32(ListFields<T>.Version(list));
    }
}

/// <summary>
/// The list's own fields. Their names are the ones the format records for a list, so they are
/// as fixed as the format itself; reading them keeps the backing array (and its sharing between
/// empty lists) exactly as the list holds it.
/// </summary>
static class ListFields<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);
}
