/*
 * Checks how a Sprite takes, hands out and releases its RGBA pixels, 4 bytes each. A sprite made
 * from an array keeps that array, while one made from a reader calls it on demand, and the tests
 * follow this by counting reads.
 */
using Engine.Resources;

namespace Engine.Tests;

public class SpriteTests
{
    [Fact]
    public void A_sprite_refuses_pixels_that_do_not_fit_its_size()
    {
        // 2 × 2 pixels need 16 bytes, so 15 is one short.
        var ex = Assert.Throws<ArgumentException>(() => new Sprite("Sprites/x", 2, 2, new byte[15]));
        Assert.Contains("Sprites/x", ex.Message);
    }
}

public class SpritePixelTests
{
    /// <summary>A 2 × 1 picture whose reader counts its reads.</summary>
    static (Sprite Sprite, Func<int> Reads) Readable()
    {
        var reads = 0;
        var sprite = new Sprite("Sprites/read", 2, 1, rgba =>
        {
            reads++;
            for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i + 1);
        });
        // The count goes out as a function because a plain int would be fixed at 0 here.
        return (sprite, () => reads);
    }

    [Fact]
    public void A_readable_picture_is_copied_out_without_being_held_and_held_only_until_let_go_of()
    {
        var (sprite, reads) = Readable();
        var upload = new byte[8];
        // The first read goes straight into the caller's buffer and is not kept, so the Pixels
        // call below has to read a second time.
        sprite.CopyPixelsTo(upload);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, upload);

        var held = sprite.Pixels;
        Assert.Same(held, sprite.Pixels);
        Assert.Equal(2, reads());
        sprite.CopyPixelsTo(upload); // from what is held, not read again
        Assert.Equal(2, reads());

        sprite.LetGoOfPixels();
        Assert.Equal(upload, sprite.Pixels);
        Assert.Equal(3, reads());
    }

    [Fact]
    public void A_picture_made_from_an_array_keeps_it_and_a_copy_of_the_wrong_size_is_refused()
    {
        var pixels = new byte[8];
        var sprite = new Sprite("Sprites/array", 2, 1, pixels);
        // With no reader to fetch the pixels again, letting go must leave the array in place.
        sprite.LetGoOfPixels();
        Assert.Same(pixels, sprite.Pixels);
        // The length must be exactly 8: one too few fails here, one too many fails below.
        Assert.Throws<ArgumentException>(() => sprite.CopyPixelsTo(new byte[7]));
        Assert.Throws<ArgumentException>(() => Readable().Sprite.CopyPixelsTo(new byte[9]));
    }
}
