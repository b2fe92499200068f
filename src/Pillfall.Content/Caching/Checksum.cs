namespace Pillfall.Content.Caching;

/// <summary>
/// A 64-bit FNV-1a sum: enough to tell a kept file that was cut short or changed on disk from a
/// whole one (any one changed byte changes it), at a fraction of a cryptographic hash's cost and
/// without loading a cryptography library into the game.
/// </summary>
public static class Checksum
{
    const ulong Offset = 14695981039346656037;
    const ulong Prime = 1099511628211;

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var sum = Offset;
        foreach (var b in bytes) sum = (sum ^ b) * Prime;
        return sum;
    }
}
