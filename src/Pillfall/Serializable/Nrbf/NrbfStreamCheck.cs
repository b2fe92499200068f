using System.Buffers.Binary;

namespace Serializable.Nrbf;

/// <summary>How much a stream may hold, checked before anything is decoded.</summary>
/// <param name="MaxRecords">Records of every kind (nulls, references and libraries included).</param>
/// <param name="MaxDepth">How deep records may sit inside other records' member values or array slots.</param>
/// <param name="MaxArrayLength">The most slots an array may claim.</param>
public readonly record struct NrbfLimits(int MaxRecords, int MaxDepth, int MaxArrayLength);

/// <summary>What a stream that passed the check holds: its records and how deep they nest.</summary>
public readonly record struct NrbfStreamSize(int Records, int Depth);

/// <summary>
/// A walk over the raw bytes of a stream before it is decoded, so that a hostile file costs no
/// more than the walk: the stream must hold only the record kinds and member kinds the save file
/// uses, no more records than the limits allow, nested no deeper, no longer arrays, and every
/// record must be reachable from the root (a record nothing refers to is a record no profile
/// wrote). The walk keeps a few small tables and never recurses deeper than the depth limit.
/// Anything else is an <see cref="NrbfFormatException"/> saying what and where.
/// </summary>
public sealed class NrbfStreamCheck
{
    /// <summary>How a member's value is laid out: in place, or as a record of its own.</summary>
    enum Value : byte { Boolean, Int32, Single, Record }

    readonly byte[] content;
    readonly NrbfLimits limits;
    int position;
    int records;
    int deepest;

    /// <summary>Member layouts of the class records read so far, by the id of the record that told them.</summary>
    readonly Dictionary<int, Value[]> classes = [];

    /// <summary>Every id met, with the top-level record that holds it (itself when it stands alone).</summary>
    readonly Dictionary<int, int> owners = [];

    readonly List<int> topLevel = [];
    readonly HashSet<int> classRecords = [];
    readonly HashSet<int> libraries = [];
    readonly HashSet<int> usedLibraries = [];
    readonly List<(int From, int To)> references = [];

    NrbfStreamCheck(byte[] content, NrbfLimits limits)
    {
        this.content = content;
        this.limits = limits;
    }

    /// <summary>Throws <see cref="NrbfFormatException"/> unless the stream keeps within the limits and refers to every record it holds.</summary>
    public static NrbfStreamSize Check(byte[] content, NrbfLimits limits)
    {
        var check = new NrbfStreamCheck(content, limits);
        check.Walk();
        return new(check.records, check.deepest);
    }

    void Walk()
    {
        if (Byte() != (byte)NrbfRecordType.SerializedStreamHeader) throw Damaged("the stream does not start with its header");
        int rootId = Int32();
        Int32(); // the header object, which the save file never has
        if (Int32() != 1 || Int32() != 0) throw Damaged("the stream is not of format version 1.0");

        while (true)
        {
            int start = position;
            byte kind = Byte();
            if (kind == (byte)NrbfRecordType.MessageEnd) break;
            int id = Record(kind, start, depth: 0, owner: null, inArray: false, out _);
            if (id != 0) topLevel.Add(id);
        }
        if (position != content.Length) throw Damaged($"{content.Length - position} bytes follow the end of the stream");

        CheckEveryRecordIsReached(rootId);
    }

    /// <summary>
    /// One record, starting at its kind byte (already read); returns the id it defines (0 for none).
    /// <paramref name="owner"/> is the top-level record it sits in, null for a top-level record.
    /// <paramref name="slots"/> is how many array slots it fills (null runs fill many).
    /// </summary>
    int Record(byte kind, int start, int depth, int? owner, bool inArray, out int slots)
    {
        slots = 1;
        if (depth > limits.MaxDepth) throw Damaged($"records nested more than {limits.MaxDepth} deep", start);
        deepest = Math.Max(deepest, depth);
        bool isValue = owner is not null;
        while (true)
        {
            Count(start);
            if (kind != (byte)NrbfRecordType.BinaryLibrary) break;
            libraries.Add(Id(start, owner));
            String();
            if (!isValue) return 0;
            // In a member or a slot, a library only comes before the record that needs it.
            start = position;
            kind = Byte();
        }

        switch ((NrbfRecordType)kind)
        {
            case NrbfRecordType.ClassWithId:
            {
                int id = Id(start, owner);
                int metadata = Int32();
                if (!classes.TryGetValue(metadata, out var members))
                    throw Damaged($"a record of the class of record {metadata}, which tells no class", start);
                classRecords.Add(id);
                Members(members, depth, owner ?? id);
                return id;
            }
            case NrbfRecordType.SystemClassWithMembersAndTypes:
            case NrbfRecordType.ClassWithMembersAndTypes:
            {
                int id = Id(start, owner);
                String(); // the class name, checked by the reader against the class expected
                var members = ClassMembers(start);
                if (kind == (byte)NrbfRecordType.ClassWithMembersAndTypes) UseLibrary(Int32(), start);
                classes[id] = members;
                classRecords.Add(id);
                Members(members, depth, owner ?? id);
                return id;
            }
            case NrbfRecordType.BinaryObjectString:
            {
                int id = Id(start, owner);
                String();
                return id;
            }
            case NrbfRecordType.BinaryArray:
            {
                int id = Id(start, owner);
                if (Byte() != 0) throw Damaged("an array that is not a plain one-dimensional one", start);
                if (Int32() != 1) throw Damaged("an array of more than one dimension", start);
                int length = ArrayLength(start);
                if (Byte() != (byte)NrbfBinaryType.Class) throw Damaged("an array of a kind the save file never holds", start);
                String();
                UseLibrary(Int32(), start);
                for (int left = length; left > 0;)
                {
                    int element = position;
                    Record(Byte(), element, depth + 1, owner ?? id, inArray: true, out int filled);
                    if (filled > left) throw Damaged($"an array of {length} slots given more", element);
                    left -= filled;
                }
                return id;
            }
            case NrbfRecordType.ArraySinglePrimitive:
            {
                int id = Id(start, owner);
                int length = ArrayLength(start);
                if (Byte() != (byte)NrbfPrimitiveType.Int32) throw Damaged("an array of numbers of a kind the save file never holds", start);
                Skip(length * sizeof(int));
                return id;
            }
            case NrbfRecordType.MemberReference when isValue:
                references.Add((owner!.Value, Int32()));
                return 0;
            case NrbfRecordType.ObjectNull when isValue:
                return 0;
            case NrbfRecordType.ObjectNullMultiple256 when inArray:
                slots = NullRun(Byte(), start);
                return 0;
            case NrbfRecordType.ObjectNullMultiple when inArray:
                slots = NullRun(Int32(), start);
                return 0;
            default:
                throw Damaged($"a record of kind {kind}, which the save file never holds there", start);
        }
    }

    /// <summary>The member list of a class record: names, then kinds, then each kind's details.</summary>
    Value[] ClassMembers(int start)
    {
        int count = Int32();
        // Each member takes at least two bytes (an empty name and its kind), so a count the rest of
        // the stream cannot hold is refused before anything is made for it.
        if (count < 0 || count > (content.Length - position) / 2) throw Damaged($"a class of {count} members", start);
        for (int i = 0; i < count; i++) String();
        var kinds = new NrbfBinaryType[count];
        for (int i = 0; i < count; i++) kinds[i] = (NrbfBinaryType)Byte();
        var members = new Value[count];
        for (int i = 0; i < count; i++)
        {
            switch (kinds[i])
            {
                case NrbfBinaryType.Primitive:
                    members[i] = (NrbfPrimitiveType)Byte() switch
                    {
                        NrbfPrimitiveType.Boolean => Value.Boolean,
                        NrbfPrimitiveType.Int32 => Value.Int32,
                        NrbfPrimitiveType.Single => Value.Single,
                        _ => throw Damaged("a member of a kind of number the save file never holds", start),
                    };
                    break;
                case NrbfBinaryType.String:
                    members[i] = Value.Record;
                    break;
                case NrbfBinaryType.SystemClass:
                    String();
                    members[i] = Value.Record;
                    break;
                case NrbfBinaryType.Class:
                    String();
                    UseLibrary(Int32(), start);
                    members[i] = Value.Record;
                    break;
                case NrbfBinaryType.PrimitiveArray:
                    if (Byte() != (byte)NrbfPrimitiveType.Int32) throw Damaged("an array member of a kind the save file never holds", start);
                    members[i] = Value.Record;
                    break;
                default:
                    throw Damaged($"a member of kind {(byte)kinds[i]}, which the save file never holds", start);
            }
        }
        return members;
    }

    void Members(Value[] members, int depth, int owner)
    {
        foreach (var member in members)
        {
            switch (member)
            {
                case Value.Boolean:
                    Skip(1);
                    break;
                case Value.Int32:
                case Value.Single:
                    Skip(4);
                    break;
                default:
                    int start = position;
                    Record(Byte(), start, depth + 1, owner, inArray: false, out _);
                    break;
            }
        }
    }

    /// <summary>The root and everything it refers to, on and on: any record left over was written by no profile.</summary>
    void CheckEveryRecordIsReached(int rootId)
    {
        if (!owners.TryGetValue(rootId, out int rootOwner) || rootOwner != rootId || !classRecords.Contains(rootId))
            throw Unreached($"the root, record {rootId}, is not an object record of the stream");

        var edges = new Dictionary<int, List<int>>();
        foreach (var (from, to) in references)
        {
            if (!owners.TryGetValue(to, out int target) || libraries.Contains(to))
                throw Unreached($"a reference to record {to}, which is not an object of the stream");
            if (!edges.TryGetValue(from, out var list)) edges[from] = list = [];
            list.Add(target);
        }

        var reached = new HashSet<int> { rootId };
        var pending = new Stack<int>();
        pending.Push(rootId);
        while (pending.TryPop(out int next))
            if (edges.TryGetValue(next, out var targets))
                foreach (int target in targets)
                    if (reached.Add(target)) pending.Push(target);

        foreach (int id in topLevel)
            if (!reached.Contains(id)) throw Unreached($"record {id}, which nothing refers to");
        foreach (int id in libraries)
            if (!usedLibraries.Contains(id)) throw Unreached($"library {id}, which no class is of");
    }

    void Count(int start)
    {
        if (++records > limits.MaxRecords) throw Damaged($"more than {limits.MaxRecords} records", start);
    }

    int Id(int start, int? owner)
    {
        int id = Int32();
        if (id == 0) throw Damaged("a record of id 0", start);
        if (!owners.TryAdd(id, owner ?? id)) throw Damaged($"two records of id {id}", start);
        return id;
    }

    void UseLibrary(int id, int start)
    {
        if (!libraries.Contains(id)) throw Damaged($"a class of library {id}, which the stream has not named", start);
        usedLibraries.Add(id);
    }

    int ArrayLength(int start)
    {
        int length = Int32();
        if (length < 0 || length > limits.MaxArrayLength) throw Damaged($"an array of {length} slots", start);
        return length;
    }

    int NullRun(int count, int start) => count >= 1 ? count : throw Damaged($"a run of {count} nulls", start);

    /// <summary>A length-prefixed string, skipped.</summary>
    void String()
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28) throw Damaged("a string of an impossible length");
            byte part = Byte();
            length |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0) break;
        }
        if (length < 0) throw Damaged("a string of an impossible length");
        Skip(length);
    }

    byte Byte()
    {
        Need(1);
        return content[position++];
    }

    int Int32()
    {
        Need(4);
        int value = BinaryPrimitives.ReadInt32LittleEndian(content.AsSpan(position));
        position += 4;
        return value;
    }

    void Skip(long count)
    {
        Need(count);
        position += (int)count;
    }

    void Need(long count)
    {
        if (count > content.Length - position) throw Damaged("the stream ends in the middle of a record");
    }

    NrbfFormatException Damaged(string problem, int? at = null) =>
        new($"not a readable object graph ({problem}, at byte {at ?? position})");

    /// <summary>A fault of the whole graph, found once every record is read: it has no one place.</summary>
    static NrbfFormatException Unreached(string problem) => new($"not a readable object graph ({problem})");
}
