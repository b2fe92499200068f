/*
 * Checks widgets by what they draw or write: a skewed image, texts sheared by a skew manager, and
 * a text made of two layers. Box places each node under the fixture's root or a given parent. The
 * drawing tests pick their command out of the host's draw list and compare its geometry with
 * figures worked out by hand.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using UI;

namespace Pillfall.Tests.Widgets;

public sealed class DrawnWidgetTests : IDisposable
{
    readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    Node Box(string name, Vector2 size, Node? parent = null) =>
        new Node(name, parent ?? game.Root).Place(Vector2.Zero, size, new Vector2(100, 100));

    [Fact]
    public void A_skewed_image_draws_one_quad_with_its_corners_shifted_in_opposite_ways()
    {
        var node = Box("Skewed", new Vector2(200, 100));
        // With the pivot at the lower left corner, the unskewed rectangle runs from (100, 100) to
        // (300, 200).
        node.Pivot = Vector2.Zero;
        node.AnchoredPosition = new Vector2(100, 100);
        var image = node.AddComponent<SkewedImage>();
        image.skewX = 10;
        image.skewY = 4;
        image.Color = Color.Red;

        var quad = Assert.Single(game.Host.Draw().Commands, c => c.Source == node);

        // skewX moves the lower corners 10 left and the upper ones 10 right; skewY moves the left
        // corners 4 down and the right ones 4 up. So (100, 100) becomes (90, 96) and (300, 200)
        // becomes (310, 204).
        Assert.Equal(new Quad(new(90, 96), new(110, 196), new(310, 204), new(290, 104)), quad.Quad);
        Assert.Equal(DrawCommand.FullUv, quad.Uv);
        Assert.Equal(Color.Red, quad.Color);
    }

    [Fact]
    public void A_skew_manager_shears_the_texts_below_it_from_the_next_frame_on()
    {
        var holder = Box("Title", new Vector2(400, 200));
        holder.AddComponent<SkewManager>().skewY = 0.5f;
        var label = Box("Label", new Vector2(400, 100), holder);
        label.Pivot = new Vector2(0.5f);
        label.AddComponent<Text>().Value = "PILLFALL";
        // Drawn before any step, so this is the unsheared text that the later draw is compared
        // with.
        var before = Assert.Single(game.Host.Draw().Commands, c => c.Kind == DrawKind.Text).Text!;

        game.Host.Step();
        var after = Assert.Single(game.Host.Draw().Commands, c => c.Kind == DrawKind.Text).Text!;

        // The text's left edge lies 200 left of its centre: the shear lowers it by half that.
        Assert.Equal("PILLFALL", after.Glyphs);
        Assert.Equal(before.Position.X, after.Position.X, 3);
        // 200 units times a skew of 0.5 is 100.
        Assert.Equal(before.Position.Y - 100f, after.Position.Y, 3);
        // The slope becomes an angle in degrees: the arctangent of 0.5 is about 26.57.
        Assert.Equal(MathF.Atan(0.5f) * 180f / MathF.PI, after.Rotation, 3);
        // Each axis is shifted by the other's original value: (10, 40) becomes (20, 45).
        Assert.Equal(new Vector2(10 + 40 * 0.25f, 40 + 10 * 0.5f), new ShearedText { skewX = 0.25f, skewY = 0.5f }.Shear(new Vector2(10, 40)));
    }

    [Fact]
    public void A_layered_text_writes_both_copies_and_colours_them_apart()
    {
        var back = Box("Back", new Vector2(300, 80));
        back.AddComponent<Text>();
        // The front text is a child of the back one, and both exist before the layered text is
        // added.
        Box("Front", new Vector2(300, 80), back).AddComponent<Text>();
        var layered = back.AddComponent<LayeredText>();

        layered.SetText("Level 4");
        layered.SetColors(Color.White, Color.Black);
        Assert.Equal(("Level 4", "Level 4"), (layered.Back.Value, layered.Front.Value));
        // The first colour goes to the front copy and the second to the back.
        Assert.Equal((Color.White, Color.Black), (layered.Front.Color, layered.Back.Color));

        // Writing to the back text directly leaves the front to be updated by RefreshText, which
        // copies from back to front.
        layered.Back.Value = "Level 5";
        layered.RefreshText();
        Assert.Equal("Level 5", layered.Front.Value);
    }
}
