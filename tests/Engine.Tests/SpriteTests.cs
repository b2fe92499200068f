using Engine.Resources;

namespace Engine.Tests;

public class SpriteTests
{
    [Fact]
    public void A_sprite_refuses_pixels_that_do_not_fit_its_size()
    {
        var ex = Assert.Throws<ArgumentException>(() => new Sprite("Sprites/x", 2, 2, new byte[15]));
        Assert.Contains("Sprites/x", ex.Message);
    }
}
