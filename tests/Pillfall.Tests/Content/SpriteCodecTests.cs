/*
 * Checks that a drawn sprite comes back from disk unchanged, and that a kept file with bad content
 * is refused by the codec and replaced by a new drawing. Catalogues over the same folder play the
 * part of successive runs, with Made telling a drawing from a read. The helpers at the end take an
 * encoded sprite apart and rebuild it with wrong pixels or a wrong width.
 */
using System.Numerics;
using Engine.Resources;
using Pillfall.Content;
using Pillfall.Content.Caching;

namespace Pillfall.Tests.Content;

/// <summary>Drawn pictures kept on disk between runs: read back exactly, and damage means drawing again.</summary>
public sealed class SpriteCodecTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("sprite-cache").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>One picture that counts how often it is drawn, kept on disk like the game's art.</summary>
    sealed class CountingSprites : CountingCatalogue<Sprite>
    {
        public CountingSprites() => AddCounted("Sprites/UI/panel", path =>
        {
            var pixels = new byte[3 * 2 * 4];
            // The 24 bytes all differ, since multiplying by the odd number 37 repeats nothing
            // modulo 256; the last, 23 * 37 = 851, wraps to 83. A swapped or shifted byte
            // therefore shows in the comparison.
            for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37);
            return new Sprite(path, 3, 2, pixels) { Pivot = new Vector2(0.25f, 1f), Border = new Vector4(1, 0, 2, 1) };
        });

        protected override byte[] Encode(Sprite sprite) => SpriteCodec.Encode(sprite);
        protected override Sprite Decode(string path, byte[] bytes) => SpriteCodec.Decode(bytes);

        public Sprite Get() => Get("Sprites/UI/panel");
    }

    ContentCache Cache => new(Path.Combine(root, "v1"));

    [Fact]
    public void A_later_run_reads_the_picture_pixel_for_pixel_with_its_pivot_and_borders()
    {
        var drawn = new CountingSprites { Cache = Cache }.Get();
        var later = new CountingSprites { Cache = Cache };
        var read = later.Get();

        Assert.Equal(0, later.Made);
        Assert.Equal((drawn.Name, drawn.Width, drawn.Height, drawn.Pivot, drawn.Border), (read.Name, read.Width, read.Height, read.Pivot, read.Border));
        Assert.Equal(drawn.Pixels, read.Pixels);
    }

    public static TheoryData<string> Damages => ["pixels cut short", "pixels added", "impossible size", "not deflate"];

    /// <summary>Files whose sum is right but whose picture is not whole (an older layout, a bug): refused, then drawn again.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_kept_picture_that_is_not_whole_is_refused_and_drawn_again(string damage)
    {
        // No cache is set here, so the sprite is drawn and this leaves nothing on disk.
        var good = SpriteCodec.Encode(new CountingSprites().Get());
        var header = good.Length - Packed(good).Length;
        // A whole picture is 3 * 2 * 4 = 24 bytes, so the first two cases unpack to 23 and 25. The
        // "is var one" pattern matches whatever Encode returns and merely names it for Resize,
        // which then claims a width of 100,000 over 4 bytes of pixels.
        var bad = damage switch
        {
            "pixels cut short" => Pack(good[..header], new byte[3 * 2 * 4 - 1]),
            "pixels added" => Pack(good[..header], new byte[3 * 2 * 4 + 1]),
            "impossible size" => SpriteCodec.Encode(new Sprite("x", 1, 1, new byte[4])) is var one ? Resize(one, 100_000) : one,
            _ => [.. good[..header], 1, 2, 3, 4, 5, 6, 7, 8],
        };
        Assert.Throws<InvalidDataException>(() => SpriteCodec.Decode(bad));

        // Writing through the cache gives the bad bytes a valid sum, so only the decoder can
        // refuse them. The key must be the one the catalogue uses for this path; under another key
        // the sprite would be drawn simply because nothing was found.
        Cache.Write("Sprite:Sprites/UI/panel", bad);
        var again = new CountingSprites { Cache = Cache };
        Assert.Equal(3, again.Get().Width);
        Assert.Equal(1, again.Made);
    }

    /// <summary>
    /// Returns the deflated pixels after the header. "Sprites/UI/panel" has 16 characters, so 1 +
    /// 16 + 8 + 24 = 49 bytes are skipped. The length is read from a single byte, which suits the
    /// short names used here.
    /// </summary>
    static byte[] Packed(byte[] encoded)
    {
        // The header is the name (length-prefixed), two sizes and six floats.
        var nameLength = encoded[0];
        return encoded[(1 + nameLength + 2 * 4 + 6 * 4)..];
    }

    static byte[] Pack(byte[] header, byte[] pixels)
    {
        using var stream = new MemoryStream();
        stream.Write(header);
        // The deflate stream writes its last block when disposed, so its using must end before
        // ToArray; leaveOpen keeps the memory stream usable after that.
        using (var deflate = new System.IO.Compression.DeflateStream(stream, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(pixels);
        return stream.ToArray();
    }

    static byte[] Resize(byte[] encoded, int width)
    {
        var copy = (byte[])encoded.Clone();
        // The width follows the name directly, at offset 2 for the one-letter name "x". The copy
        // leaves the caller's array untouched.
        BitConverter.GetBytes(width).CopyTo(copy, 1 + encoded[0]);
        return copy;
    }
}
