using Serializable;
using Serializable.Nrbf;

namespace SaveFile.Tests;

/// <summary>Streams that the game never writes, built with the writer from hand-made layouts.</summary>
static class TamperedStreams
{
    public readonly record struct Member(string Name, NrbfMemberType Type, Action<NrbfGraphWriter> Write);

    public static Member Int32(string name, int value) => new(name, NrbfMemberType.Int32, w => w.Int32(value));

    /// <summary>The two members a saved record cannot lack.</summary>
    public static readonly Member[] Required = [Int32("loginCount", 1), Int32("currentLevel", 0)];

    public static byte[] Root(params Member[] members) => Root("Serializable.SerializedPlayerData", SaveFileLayout.GameLibrary, members);

    public static byte[] Root(string className, NrbfLibrary library, params Member[] members) =>
        NrbfGraphWriter.ToBytes(new object(), Shape(className, library, members));

    public static NrbfClassShape<object> Shape(string className, NrbfLibrary? library, params Member[] members) => new(
        new NrbfClassLayout(className, library, members.Select(m => new NrbfMember(m.Name, m.Type)).ToArray()),
        (w, _) =>
        {
            foreach (var member in members) member.Write(w);
        },
        _ => throw new InvalidOperationException("written only"));

    /// <summary>A member holding an object of the hand-made class.</summary>
    public static Member Object(string name, NrbfClassShape<object> shape) => new(name, shape.MemberType, w => w.Object(new object(), shape));
}
