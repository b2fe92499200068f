/*
 * Checks the list of draw commands the host builds from the node tree: its order, clips, colours,
 * shapes and text runs. Each test builds nodes with a Fixture, calls Draw and reads the commands
 * by position or kind, so an added or reordered command breaks the indexes. Rectangles are in
 * canvas units with y growing upwards. A test that changes a component afterwards calls Draw again
 * to see the change.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Resources;
using Engine.UI;

namespace Engine.Tests;

public class DrawListTests
{
    /// <summary>
    /// The buffer needs four bytes for each pixel. The default border is zero on all sides.
    /// </summary>
    static Sprite Picture(int w = 10, int h = 10, Vector4 border = default) => new("Sprites/test", w, h, new byte[w * h * 4]) { Border = border };

    [Fact]
    public void Nodes_draw_parents_first_children_in_order_and_skip_inactive_ones_with_masks_around_children()
    {
        var f = new Fixture();
        var panel = f.Box("panel", 0, 0, 500, 500);
        panel.AddComponent<Mask>();
        f.Box("a", 0, 0, 10, 10, parent: panel);
        f.Box("hidden", 0, 0, 10, 10, parent: panel).SetActive(false);
        // Made without an image, so the node gives a Text command and no Quad.
        var label = f.Box("b", 0, 0, 10, 10, parent: panel, image: false).AddComponent<UI.Text>();
        label.Value = "hi";
        f.Box("over", 0, 0, 10, 10);
        var list = f.Host.Draw();
        Assert.Equal(
            [(DrawKind.Quad, "panel"), (DrawKind.PushClip, "panel"), (DrawKind.Quad, "a"), (DrawKind.Text, "b"), (DrawKind.PopClip, "panel"), (DrawKind.Quad, "over")],
            list.Commands.Select(c => (c.Kind, c.Source!.Name)));
        // Index 1 is the PushClip, which carries the rectangle of the node holding the mask.
        Assert.Equal(new Rect(0, 0, 500, 500), list[1].Rect);
        Assert.Equal(["hi"], list.Texts());
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_an_invisible_group_draws_nothing()
    {
        var f = new Fixture();
        var outer = f.Box("outer", 0, 0, 100, 100, image: false);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = f.Box("inner", 0, 0, 10, 10, parent: outer);
        inner.GetComponent<Image>()!.Color = new Color(1, 0, 0, 0.5f);
        // Group 0.5 times image 0.5 gives 0.25. Single also shows that the outer node, having no
        // image, draws nothing itself.
        Assert.Equal(0.25f, f.Host.Draw().Commands.Single().Color.A, 4);
        outer.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Equal(0, f.Host.Draw().Count);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_a_filled_one_shows_its_part()
    {
        var f = new Fixture();
        var sliced = f.Box("sliced", 0, 0, 100, 40).GetComponent<Image>()!;
        sliced.Sprite = Picture(border: new Vector4(2, 2, 2, 2));
        sliced.Type = ImageType.Sliced;
        var quads = f.Host.Draw().Commands;
        // Three columns by three rows. Quad 0 is a 2 by 2 corner, and quad 4 the centre, which
        // takes what the borders leave: 100 - 4 = 96 wide and 40 - 4 = 36 high.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Rect(0, 0, 2, 2), quads[0].Quad.Bounds);
        Assert.Equal(new Rect(2, 2, 96, 36), quads[4].Quad.Bounds);

        sliced.Type = ImageType.Filled;
        sliced.FillMethod = FillMethod.Horizontal;
        // Origin 1 fills from the right here: a quarter of 100 is 25, so the part starts at x 75
        // and its texture at 0.75. The picture is cut, not squeezed.
        sliced.FillOrigin = 1;
        sliced.FillAmount = 0.25f;
        var part = Assert.Single(f.Host.Draw().Commands);
        Assert.Equal(new Rect(75, 0, 25, 40), part.Quad.Bounds);
        Assert.Equal(0.75f, part.Uv.P0.X, 4);
    }

    [Theory]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.625f, 2, false)]   // by angle: half, then the 45° corner triangle
    [InlineData(1f, 0, true)]
    public void A_radial_fill_sweeps_its_share_of_the_turn(float amount, int origin, bool clockwise)
    {
        var f = new Fixture();
        var image = f.Box("pie", 0, 0, 100, 100).GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        // Half the cross product of two edges, which is the area of the triangle P0, P1, P2. P3 is
        // left out, so the sum fits when each command carries one triangle of the pie.
        static float Area(Quad q) => MathF.Abs((q.P1.X - q.P0.X) * (q.P2.Y - q.P0.Y) - (q.P2.X - q.P0.X) * (q.P1.Y - q.P0.Y)) / 2f;
        var area = f.Host.Draw().Commands.Sum(c => Area(c.Quad));
        // For 0.625 the half gives 5000 and the corner triangle 50 × 50 / 2 = 1250, together 6250.
        // The precision of 0 compares whole units.
        Assert.Equal(10000f * amount, area, 0);
    }

    [Fact]
    public void A_cut_out_and_a_blur_panel_emit_their_commands()
    {
        var f = new Fixture();
        // Has no image, so it draws nothing. It serves as the parent whose rectangle the overlay's
        // inverted mask cuts out, as the first command's Rect shows.
        var hole = new Node("hole", f.Root).Place(Vector2.Zero, new(100, 100), new(50, 50));
        hole.Pivot = Vector2.Zero;
        var overlay = f.Box("overlay", 0, 0, 1080, 1920, parent: hole);
        overlay.AddComponent<InvertedMask>();
        var blur = f.Box("blur", 0, 0, 200, 200, image: false).AddComponent<BlurPanel>();
        blur.Strength = 15;
        var c = f.Host.Draw().Commands;
        Assert.Equal([DrawKind.PushInvertedClip, DrawKind.Quad, DrawKind.PopInvertedClip, DrawKind.Blur], c.Select(x => x.Kind));
        Assert.Equal(new Rect(50, 50, 100, 100), c[0].Rect);
        Assert.Equal(15f, c[3].Radius);
    }

    [Fact]
    public void Text_runs_carry_their_style_in_canvas_space_and_inline_sprites_draw_as_quads()
    {
        var f = new Fixture();
        var node = f.Box("label", 100, 100, 400, 100, image: false);
        var text = node.AddComponent<UI.Text>();
        text.FontSize = 20;
        text.SpriteSet = name => name == "Burn" ? Picture() : null;
        text.Value = "<b>hot</b> <color=#FF0000>x</color><sprite name=\"Burn\">";
        // The pivot is the bottom-left corner at (100, 100), so the height of 100 becomes 200 and
        // the top edge lands at y 300. The font size of 20 becomes 40 in the same way.
        node.LocalScale = new Vector2(2, 2);
        var c = f.Host.Draw().Commands;
        var first = c[0].Text!;
        Assert.Equal(("hot", true, 40f), (first.Glyphs, first.Bold, first.FontSize));
        Assert.Equal(new Vector2(100, 300), first.Position);                   // top-left, scaled from the pivot
        Assert.Equal(Color.Red, c.Single(x => x.Text.Glyphs == "x").Color);
        Assert.Equal(DrawKind.Quad, c[^1].Kind);
    }
}
