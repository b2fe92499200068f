/*
 * Checks how a badged button chooses its badge, cuts a hole for it in the button image, and
 * handles presses. The constructor builds one 300 by 120 button at the centre of the root, and the
 * tests drive it through amounts, badge text or enabling. Badge size, text visibility and the
 * mask's active state are read together, because they have to change in step.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Pillfall.Tests.Data;
using Pillfall.Tests.Shell;
using UI;

namespace Pillfall.Tests.Widgets;

public sealed class BadgedButtonTests : IDisposable
{
    readonly ShellFixture game = new();
    readonly BadgedButton button;

    public BadgedButtonTests()
    {
        button = BadgedButton.Build("Play", new Vector2(300, 120), game.Root);
        button.Node.Place(new Vector2(0.5f), new Vector2(300, 120));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use; the mask sits on the same node as the button's badged image.
    /// </summary>
    InvertedMask Cut => button.BadgedImage.GetComponent<InvertedMask>()!;

    /// <summary>
    /// Zero or less hides the badge unless forced, a plain 1 gives the small one without text, and
    /// a larger or forced amount gives the full one with its number. So 1 gives size 30, but 1 with
    /// force gives 45 and "1".
    /// </summary>
    [Theory]
    [InlineData(1, false, 30f, null)]
    [InlineData(1, true, 45f, "1")]
    [InlineData(2, false, 45f, "2")]
    [InlineData(1250, false, 45f, "1,250")]
    [InlineData(0, true, 45f, "0")]
    [InlineData(0, false, 0f, null)]
    [InlineData(-3, false, 0f, null)]
    public void The_amount_decides_the_badge(int amount, bool force, float size, string? text)
    {
        button.UpdateAmount(amount, force);

        Assert.Equal(size, button.ShownBadgeSize);
        Assert.Equal(text is not null, button.BadgeText.Node.ActiveInHierarchy);
        // The text is compared only when one is expected; a hidden text may hold anything.
        if (text is not null) Assert.Equal(text, button.BadgeText.Value);
        Assert.Equal(size > 0, Cut.IsActiveAndEnabled);
    }

    [Fact]
    public void A_shown_badge_sits_in_a_hole_half_again_its_size_and_removing_it_restores_the_plain_image()
    {
        // Above 1, so the full 45-unit badge shows and its hole is 67.5 wide.
        button.UpdateAmount(5);
        var hole = Cut.HoleRect!.Value;
        var badge = button.BadgeImage.Node.WorldRect;

        Assert.Equal(45f * 1.5f, hole.Width, 3);
        Assert.Equal(hole.Center, badge.Center);
        var corner = button.Node.WorldRect.Max;
        // The button's centre is at (540, 960), and half its size, (150, 60), reaches this corner.
        Assert.Equal(new Vector2(690, 1020), corner);
        // Three quarters of 67.5 is 50.625, so a quarter of the hole, 16.875 units, sticks out
        // past the corner on both axes.
        Assert.Equal(corner - new Vector2(0.75f * hole.Width), hole.Min);

        button.UpdateAmount(0);
        Assert.False(Cut.IsActiveAndEnabled);
        Assert.False(button.BadgeShown);
    }

    [Fact]
    public void The_badge_and_its_hole_still_press_the_button()
    {
        var presses = 0;
        button.AddBehavior(() => presses++);
        button.UpdateAmount(3);
        game.Host.Step();

        // This tap lands where the image is cut away; the hole must not swallow it.
        game.Host.Tap(button.BadgeImage.Node);
        game.Host.Tap(button.Node);

        Assert.Equal(2, presses);
    }

    [Fact]
    public void Init_with_an_all_zero_colour_keeps_the_default_badge_colour()
    {
        button.Init(new Color(0, 0, 0, 0));
        Assert.Equal(new Color(1f, 0f, 0.35f, 1f), button.BadgeImage.Color);

        // Opaque black differs from the ignored colour only in alpha, so black itself can still be
        // chosen.
        button.Init(new Color(0, 0, 0, 1));
        Assert.Equal(new Color(0, 0, 0, 1), button.BadgeImage.Color);
    }

    [Fact]
    public void A_disabled_button_fades_its_icon_and_text_and_ignores_presses()
    {
        var presses = 0;
        button.AddBehavior(() => presses++);

        button.Disable();
        game.Host.Tap(button.Node);
        // The count is part of the tuple, so the tap on the disabled button must have added
        // nothing.
        Assert.Equal((0.5f, 0.6f, 0), (button.Icon.Alpha, button.Text.Alpha, presses));

        button.Enable(true);
        game.Host.Tap(button.Node);
        Assert.Equal((1f, 1f, 1), (button.Icon.Alpha, button.Text.Alpha, presses));
    }

    [Fact]
    public void Show_badge_if_and_badge_text_pick_the_small_or_full_badge()
    {
        button.ShowBadgeIf(true);
        Assert.Equal(30f, button.ShownBadgeSize);
        // Setting a text turns the small badge already shown into the full one.
        button.UpdateBadgeText("NEW");
        Assert.Equal((45f, "NEW"), (button.ShownBadgeSize, button.BadgeText.Value));
        button.ShowBadgeIf(false);
        Assert.False(button.BadgeShown);
    }
}
