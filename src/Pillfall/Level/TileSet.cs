namespace Level;

/// <summary>
/// A set of tiles as a bit mask, one bit per tile number: the working form of matches while they are
/// merged, where overlap, union and equality must be cheap.
/// </summary>
readonly struct TileSet : IEquatable<TileSet>
{
    readonly ulong[] words;

    TileSet(ulong[] words) => this.words = words;

    public static TileSet Of(int tileCount, ReadOnlySpan<int> tiles)
    {
        var words = new ulong[(tileCount + 63) / 64];
        foreach (var tile in tiles) words[tile >> 6] |= 1UL << (tile & 63);
        return new TileSet(words);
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

    public bool Equals(TileSet other) => words.AsSpan().SequenceEqual(other.words);

    public override bool Equals(object? obj) => obj is TileSet other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var word in words) hash.Add(word);
        return hash.ToHashCode();
    }
}
