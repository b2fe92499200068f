using System.Numerics;

namespace Level;

/// <summary>
/// A set of tiles of one grid as a bit mask (bit = column × height + row): the working form of
/// matches while they are found and merged, where overlap, union and equality must be cheap.
/// </summary>
readonly struct TileSet : IEquatable<TileSet>
{
    readonly ulong[] words;

    TileSet(ulong[] words) => this.words = words;

    public static TileSet Empty(int tileCount) => new(new ulong[(tileCount + 63) / 64]);

    public TileSet With(int tile)
    {
        var copy = (ulong[])words.Clone();
        copy[tile >> 6] |= 1UL << (tile & 63);
        return new TileSet(copy);
    }

    public bool Overlaps(TileSet other)
    {
        for (var i = 0; i < words.Length; i++)
            if ((words[i] & other.words[i]) != 0) return true;
        return false;
    }

    public TileSet Union(TileSet other)
    {
        var union = new ulong[words.Length];
        for (var i = 0; i < words.Length; i++) union[i] = words[i] | other.words[i];
        return new TileSet(union);
    }

    /// <summary>The tiles of the set in increasing order.</summary>
    public IEnumerable<int> Tiles
    {
        get
        {
            for (var i = 0; i < words.Length; i++)
            {
                for (var word = words[i]; word != 0; word &= word - 1)
                    yield return i * 64 + BitOperations.TrailingZeroCount(word);
            }
        }
    }

    public bool Equals(TileSet other) => words.AsSpan().SequenceEqual(other.words);

    public override bool Equals(object? obj) => obj is TileSet other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var word in words) hash.Add(word);
        return hash.ToHashCode();
    }
}
