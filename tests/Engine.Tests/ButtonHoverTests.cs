/*
 * Checks that the default button colours give a visible hover on dark, coloured and white images.
 * Feed queues the pointer move, and Run plays the frames that react to it.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Tests;

public class ButtonHoverTests
{
    [Theory]
    [InlineData(0.1f, 0.2f, 0.4f, true)]    // a dark key lightens
    [InlineData(0.3f, 0.85f, 0.6f, true)]   // a coloured key lightens
    [InlineData(1f, 1f, 1f, false)]         // a white picture (a flag) darkens
    public void A_button_under_the_mouse_changes_clearly_and_goes_back_when_the_mouse_leaves(float r, float g, float b, bool lighter)
    {
        var f = new Fixture(1f / 60f);
        var node = f.Box("Key", 100, 100, 300, 150);
        var image = node.GetComponent<Image>()!;
        image.Color = new Color(r, g, b);
        node.AddComponent<Button>();
        f.Host.Step();
        // Draws afresh at each call, and Single fails unless the node gives exactly one command.
        Color Drawn() => f.Host.Draw().Commands.Single(c => c.Source == node).Color;
        var normal = Drawn();

        // The middle of the box, which spans 100 to 400 by 100 to 250.
        f.Loop.Feed.PointerMove(0, new Vector2(250, 175));
        f.Host.Run(0.3f);
        var hovered = Drawn();
        var change = (hovered.R + hovered.G + hovered.B) - (normal.R + normal.G + normal.B);
        Assert.True(lighter ? change > 0.25f : change < -0.25f, $"hover changed the colour by {change}");

        // Outside the box, so the colour must return exactly.
        f.Loop.Feed.PointerMove(0, new Vector2(900, 900));
        f.Host.Run(0.3f);
        Assert.Equal(normal, Drawn());
    }
}
