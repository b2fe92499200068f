/*
 * Drives the confirm/cancel dialog in a headless game, from its opening slide to its destruction.
 * Each test builds a dialog through DialogController, usually with Open, then advances the host
 * clock and reads positions, colours, texts or the shared list of pressed actions. Taps go through
 * the host's input, so they are made only after the opening animation has had time to finish. The
 * fixture holds the game loop the dialog lives in and is disposed after each test.
 */
using System.Numerics;
using Engine;
using Pillfall.Tests.Data;
using Singletons;
using UI;
using Utils;

namespace Pillfall.Tests.Shell;

public sealed class DialogTests : IDisposable
{
    static readonly TranslatableText Message = new("Exit the game ?", "Quitter le jeu ?");
    static readonly TranslatableText Cancel = new("cancel", "annuler");

    /// <summary>
    /// Steps of 0.05 s, half the fixture's default, give the short animations several frames: 0.2 s
    /// is four steps.
    /// </summary>
    readonly ShellFixture game = new(step: 0.05f);
    /// <summary>
    /// Button actions append here in order, and the tests compare the whole list, so a repeated or
    /// wrong action fails as surely as a missing one.
    /// </summary>
    readonly List<string> pressed = [];

    public DialogTests() => game.Language = Language.Eng;

    public void Dispose() => game.Dispose();

    DialogButton Confirm(string label = "cya !", Color color = default) =>
        new(new TranslatableText(label, label), () => pressed.Add("confirm"), color);

    /// <summary>
    /// Buttons left null get actions that record "confirm" or "cancel" in the pressed list; a test
    /// passes its own only when the label or colour matters.
    /// </summary>
    DialogController Open(DialogButton? confirm = null, DialogButton? cancel = null)
    {
        var dialog = DialogController.Create();
        dialog.Show(Message, confirm ?? Confirm(), cancel ?? new DialogButton(Cancel, () => pressed.Add("cancel"), default));
        return dialog;
    }

    [Theory]
    [InlineData(19, 0f)]
    [InlineData(20, 6f)]
    [InlineData(27, 6f)]
    public void Labels_of_twenty_characters_or_more_get_a_font_six_points_smaller(int length, float shrink)
    {
        var defaultSize = DialogController.Create().ConfirmButton.Text.FontSize;

        // The line break counts toward the length: 19 letters plus the break make 20 and shrink
        // the font by 6, while 18 plus the break make 19 and leave it alone.
        var dialog = Open(Confirm(new string('x', length - 1) + "\n"));

        Assert.Equal(defaultSize - shrink, dialog.ConfirmButton.Text.FontSize);
        Assert.Equal(defaultSize, dialog.CancelButton.Text.FontSize);
    }

    [Fact]
    public void A_transparent_colour_leaves_the_buttons_own_and_another_colour_replaces_it()
    {
        // Read from a dialog that was never shown, so this is the template's colour, before Show
        // could replace it.
        var own = DialogController.Create().CancelButton.BadgedImage.Color;
        var error = new Color(0.9f, 0.1f, 0.4f);

        // White with zero alpha: only the alpha marks it as "no colour", since its other channels
        // are full.
        var dialog = Open(Confirm(color: error), new DialogButton(Cancel, null, new Color(1, 1, 1, 0)));

        Assert.Equal(error, dialog.ConfirmButton.BadgedImage.Color);
        Assert.Equal(own, dialog.CancelButton.BadgedImage.Color);
    }

    [Fact]
    public void The_message_and_labels_show_in_the_current_language()
    {
        game.Language = Language.Fra;

        var dialog = DialogController.Create();
        dialog.Show(Message, Confirm(), Cancel);

        Assert.Equal("Quitter le jeu ?", dialog.DialogText.Value);
        Assert.Equal("annuler", dialog.CancelButton.Text.Value);
        Assert.Equal("cya !", dialog.ConfirmButton.Text.Value);
    }

    [Fact]
    public void The_panel_rises_from_one_backdrop_height_below_while_the_backdrop_darkens()
    {
        var dialog = Open();
        var backdrop = dialog.ParentImg!;
        var rest = Vector2.Zero;

        // Checked before any step, so Show itself must place the panel 1920 units down and clear
        // the backdrop; otherwise the first frame would flash the finished dialog.
        Assert.Equal(rest - new Vector2(0, 1920), dialog.Rect.AnchoredPosition);
        Assert.Equal(0f, backdrop.Alpha);

        // The backdrop finishes first: at 0.2 s it has its full alpha while the panel is still
        // below its rest, which it reaches by 0.5 s.
        game.Host.Run(0.2f);
        Assert.Equal(DialogScreen.BackdropColor.A, backdrop.Alpha, 3);
        Assert.True(dialog.Rect.AnchoredPosition.Y < rest.Y);

        game.Host.Run(0.3f);
        Assert.Equal(rest, dialog.Rect.AnchoredPosition);
    }

    [Fact]
    public void Confirming_runs_the_action_once_then_the_dialog_bounces_away_and_is_destroyed()
    {
        var dialog = Open();
        var destroyed = 0;
        dialog.OnCanvasDestroy.Add(() => destroyed++);
        game.Host.Run(0.6f);

        game.Host.Tap(dialog.ConfirmButton.Node);
        Assert.Equal(["confirm"], pressed);
        var top = float.MinValue;
        // Samples before each step, so the highest point of the bounce is caught over 0.2 s,
        // during which the dialog must still exist; 0.3 s later it must be gone.
        for (var i = 0; i < 4; i++) { top = MathF.Max(top, dialog.Rect.AnchoredPosition.Y); game.Host.Step(); }

        Assert.True(top > 50f, $"the panel bounced up to {top}");
        Assert.False(dialog.Parent.IsDestroyed);
        game.Host.Run(0.3f);

        Assert.True(dialog.Parent.IsDestroyed);
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1, destroyed);
        Assert.Equal(["confirm"], pressed);
    }

    [Fact]
    public void A_press_on_the_backdrop_runs_the_cancel_action_and_keeps_the_dialog()
    {
        var dialog = Open();
        game.Host.Run(0.6f);

        // The first tap lands on the backdrop near a corner and the second on the panel, 150 units
        // above its centre. Only the first may cancel, hence a single entry from two taps.
        game.Host.Tap(new Vector2(40, 40));
        game.Host.Tap(dialog.Rect.WorldRect.Center + new Vector2(0, 150));
        game.Host.Run(1f);

        Assert.Equal(["cancel"], pressed);
        Assert.False(dialog.IsDestroyed);
    }

    [Fact]
    public void The_cancel_button_runs_its_action_and_closes()
    {
        var dialog = Open();
        game.Host.Run(0.6f);

        game.Host.Tap(dialog.CancelButton.Node);
        game.Host.Run(0.5f);

        Assert.Equal(["cancel"], pressed);
        Assert.True(dialog.Parent.IsDestroyed);
    }

    [Fact]
    public void A_scene_change_during_the_close_ends_it_at_once()
    {
        var dialog = Open();
        var destroyed = 0;
        dialog.OnCanvasDestroy.Add(() => destroyed++);
        game.Host.Run(0.6f);
        // One step after Close puts the closing animation under way, so the scene load interrupts
        // it rather than preceding it. The destroy callback must still run exactly once, and the
        // sequence must not outlive its panel.
        dialog.Close();
        game.Host.Step();

        game.Host.LoadScene("Other");

        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1, destroyed);
        Assert.False(dialog.TweenSeq!.IsActive);
    }

    [Fact]
    public void Resize_sets_the_panel_height()
    {
        var dialog = DialogController.Create();

        dialog.Resize(420f);

        Assert.Equal(420f, dialog.Rect.Height);
    }
}
